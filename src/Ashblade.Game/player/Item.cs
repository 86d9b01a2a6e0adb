using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A consumable the player carries, counted and stored at every change.</summary>
public class Item : Behaviour
{
    /// <summary>Pick-ups stop adding at this count.</summary>
    public int MAX_NUM = 5;

    protected int currentNum;

    /// <summary>Items owned now.</summary>
    public int CurrentNum => currentNum;

    public virtual void AddItem() { }

    public virtual void UseItem() { }

    public virtual void SaveData(int num) { }

    /// <summary>The live item counts, when the scene has them.</summary>
    protected static ItemData? Counts() => ItemData.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The text of the button tagged <paramref name="tag"/>, on it or among its children.</summary>
    protected static UiText? ButtonText(string tag)
    {
        GameObject? button = SceneObjects.FindWithTag(tag);
        if (button is null)
        {
            Log.Warning($"no object tagged \"{tag}\" for the item count");
            return null;
        }
        return button.GetComponentInChildren<UiText>(includeInactive: true);
    }

    protected static void ShowCount(UiText? text, int num)
    {
        if (text is not null)
        {
            text.Text = num.ToString(CultureInfo.InvariantCulture);
        }
    }
}
