using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A one-character-at-a-time selector with next and previous buttons. Its pictures come in pairs: for the odd
/// position p, entry p is the unlocked picture and p + 1 the locked picture of roster id (p + 1) / 2.
/// </summary>
public sealed class CharacterIconScript : Behaviour
{
    public static CharacterIconScript? instance;

    public Sprite?[] character = [];

    /// <summary>The image that shows the picture.</summary>
    public UiImage? currentCharacter;

    /// <summary>The selector position p, always odd.</summary>
    public int currentId = 1;

    /// <summary>The upper bound of positions.</summary>
    public int maxId = (Roster.LastCharacterId * 2) + 1;

    public UiText? unlockButtonText;
    public UiButton? unlockButton;

    protected override void Awake()
    {
        instance = this;
        currentCharacter ??= GetComponent<UiImage>();
    }

    /// <summary>
    /// The stored current id is a roster id, so it is turned into that id's odd position (the default id 0,
    /// which has no pair, shows roster id 1).
    /// </summary>
    protected override void Start()
    {
        int storedId = DataScript.Instance?.GetCurrentId() ?? 0;
        currentId = Math.Max(1, (storedId * 2) - 1);
        SetCharacterIcon();
    }

    public void NextCharacter()
    {
        SoundManager.Instance?.MakeClickSound();
        currentId = currentId + 2 < maxId ? currentId + 2 : 1;
        SetCharacterIcon();
    }

    public void PreviousCharacter()
    {
        SoundManager.Instance?.MakeClickSound();
        currentId -= 2;
        if (currentId <= 0)
        {
            currentId = maxId - 2;
        }
        SetCharacterIcon();
    }

    public void SetCharacterIcon()
    {
        DataScript? data = DataScript.Instance;
        int rosterId = (currentId + 1) / 2;
        bool unlocked = data?.IsUnlocked(rosterId) ?? false;
        ShowPicture(unlocked ? currentId : currentId + 1);
        SetInteractButton(!unlocked);
        if (unlockButtonText is not null)
        {
            unlockButtonText.Text = unlocked
                ? Roster.NameOf(rosterId)
                : (data?.GetCoinToUnlock(rosterId) ?? Roster.PriceOf(rosterId)).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetInteractButton(bool canInteract) => unlockButton?.Interactable = canInteract;

    public void Unlock()
    {
        DataScript? data = DataScript.Instance;
        SoundManager? sound = SoundManager.Instance;
        if (data is not null && data.Unlock((currentId + 1) / 2))
        {
            HouseAdService.Instance?.HeroBought((currentId + 1) / 2);
            sound?.MakeCongratuationSound();
        }
        else
        {
            sound?.MakeClickSound();
        }
        SetCharacterIcon();
    }

    public void UnlockAll() => DataScript.Instance?.UnlockAllCharacters();

    private void ShowPicture(int index)
    {
        if (currentCharacter is not null && (uint)index < (uint)character.Length)
        {
            currentCharacter.Sprite = character[index];
        }
    }
}
