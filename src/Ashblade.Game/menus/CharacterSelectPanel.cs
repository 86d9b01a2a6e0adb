using Ashblade.Engine;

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

    /// <summary>The large preview.</summary>
    public UiImage? currentCharacter;

    public int currentId;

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
            currentCharacter.Sprite = PortraitAt(currentId);
        }
    }

    public void DeselectLastChar() => IconAt(currentId)?.DeSelect();

    public void Play() => MenuController.instance?.Play(currentId);

    private CharIcon? IconAt(int id) => (uint)id < (uint)character.Length ? character[id] : null;

    private Sprite? PortraitAt(int id) => (uint)id < (uint)characterSprites.Length ? characterSprites[id] : null;
}
