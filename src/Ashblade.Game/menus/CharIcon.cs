using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>One cell of the character grid: the portrait, and for a locked character its price and a lock.</summary>
public sealed class CharIcon : Behaviour
{
    public UiImage? charIcon;
    public UiText? priceTxt;
    public GameObject? lockBtn;

    public int charId;
    public int charPrice;
    public bool hasUnlocked;
    public bool isSelected;

    public Color highlightColor = Color.FromHex("#ffd45c");
    public Color normalColor = Color.White;

    private bool started;

    /// <summary>The store may have been erased since the grid last showed: the lock follows it.</summary>
    protected override void OnEnable()
    {
        if (started)
        {
            ReadLock();
        }
    }

    protected override void Start()
    {
        started = true;
        DataScript? data = DataScript.Instance;
        ReadLock();
        if ((data?.GetCurrentId() ?? 0) == charId)
        {
            isSelected = true;
            Tint(highlightColor);
        }
        else
        {
            Tint(normalColor);
        }
    }

    /// <summary>An unlocked character is selected; a locked one the coins reach is offered for sale first.</summary>
    public void Click()
    {
        CharacterSelectPanel? panel = CharacterSelectPanel.instance;
        DataScript? data = DataScript.Instance;
        SoundManager? sound = SoundManager.Instance;
        if (hasUnlocked)
        {
            panel?.DeselectLastChar();
            Select();
            panel?.currentId = charId;
            sound?.MakeClickSound();
            return;
        }
        if (data is null || data.GetCoin() < charPrice)
        {
            sound?.MakeClickSound();
            Log.Info("Don't have enough coin");
            return;
        }
        if (panel is null)
        {
            Buy();
        }
        else
        {
            panel.AskToBuy(charId, charPrice, Buy);
        }
    }

    /// <summary>Spends the coins and takes the character (the answer Yes to the buy question).</summary>
    public void Buy()
    {
        CharacterSelectPanel? panel = CharacterSelectPanel.instance;
        DataScript? data = DataScript.Instance;
        SoundManager? sound = SoundManager.Instance;
        if (hasUnlocked || data is null || data.GetCoin() < charPrice)
        {
            return;
        }
        data.Unlock(charId);
        HouseAdService.Instance?.HeroBought(charId);
        hasUnlocked = true;
        lockBtn?.SetActive(false);
        Select();
        panel?.DeselectLastChar();
        panel?.currentId = charId;
        sound?.MakeCongratuationSound();
    }

    private void ReadLock()
    {
        DataScript? data = DataScript.Instance;
        charPrice = data?.GetCoinToUnlock(charId) ?? 0;
        hasUnlocked = data?.IsUnlocked(charId) ?? false;
        lockBtn?.SetActive(!hasUnlocked);
        if (!hasUnlocked && priceTxt is not null)
        {
            priceTxt.Text = charPrice.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Select()
    {
        Tint(highlightColor);
        isSelected = true;
    }

    public void DeSelect()
    {
        Tint(normalColor);
        isSelected = false;
    }

    private void Tint(Color color)
    {
        UiImage? cell = GetComponent<UiImage>();
        cell?.Color = color;
    }
}
