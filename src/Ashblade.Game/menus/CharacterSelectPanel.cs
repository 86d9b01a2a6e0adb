using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game;

/// <summary>
/// The character grid: one icon per id, the large preview of the selection and the play button. The selection
/// starts from the stored current id on every visit and is not stored back.
/// </summary>
public sealed class CharacterSelectPanel : Behaviour
{
    public static CharacterSelectPanel? instance;

    /// <summary>In id order: the icon at position i is character i.</summary>
    public CharIcon?[] character = [];

    /// <summary>Portraits by character id.</summary>
    public Sprite?[] characterSprites = [];

    /// <summary>The large preview's pictures by character id (the whole figure); without them it shows the portrait.</summary>
    public Sprite?[] previewSprites = [];

    /// <summary>The large preview.</summary>
    public UiImage? currentCharacter;

    public int currentId;

    /// <summary>The selection's name over the preview.</summary>
    public UiText? previewName;

    /// <summary>The selection's kit under the preview.</summary>
    public KitLinesView? previewKit;

    /// <summary>The question asked before coins are spent on a character, with that character's kit.</summary>
    public ConfirmationPanel? buyConfirmation;

    public KitLinesView? buyKit;

    /// <summary>The highest id shown.</summary>
    public int maxId = Roster.LastCharacterId;

    public bool isTestMode;

    protected override void Start()
    {
        currentId = DataScript.Instance?.GetCurrentId() ?? 0;
        IconAt(currentId)?.Select();
        instance = this;
        for (int i = 0; i <= maxId; i++)
        {
            CharIcon? icon = IconAt(i);
            if (icon?.charIcon is not null)
            {
                icon.charIcon.Sprite = PortraitAt(i);
            }
        }
    }

    protected override void Update()
    {
        if (currentCharacter is not null)
        {
            currentCharacter.Sprite = PreviewAt(currentId);
        }
        if (previewKit is not null && previewKit.ShownId != currentId)
        {
            previewKit.Show(currentId);
            previewName?.Text = DisplayName(currentId);
        }
    }

    /// <summary>
    /// Asks before a locked character is bought, naming it, its price and its kit; <paramref name="buy"/> runs on
    /// Yes. Without a question on the panel the purchase goes ahead at once.
    /// </summary>
    public void AskToBuy(int id, int price, Action buy)
    {
        if (buyConfirmation is null)
        {
            buy();
            return;
        }
        SoundManager.Instance?.MakeClickSound();
        buyKit?.Show(id);
        buyConfirmation.Ask($"{DisplayName(id)} for {price.ToString(CultureInfo.InvariantCulture)} coins", buy);
    }

    /// <summary>The name the grid shows: the default character has none in the roster.</summary>
    public static string DisplayName(int id) => id == 0 ? "Ninja" : Roster.NameOf(id);

    public void DeselectLastChar() => IconAt(currentId)?.DeSelect();

    public void Play() => MenuController.instance?.Play(currentId);

    private CharIcon? IconAt(int id) => (uint)id < (uint)character.Length ? character[id] : null;

    private Sprite? PreviewAt(int id) => (uint)id < (uint)previewSprites.Length ? previewSprites[id] : PortraitAt(id);

    private Sprite? PortraitAt(int id) => (uint)id < (uint)characterSprites.Length ? characterSprites[id] : null;
}
