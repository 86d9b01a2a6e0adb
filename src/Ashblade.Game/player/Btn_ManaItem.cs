using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The mana item's button: spending one makes every listed skill button ready at once.</summary>
public sealed class Btn_ManaItem : Behaviour
{
    public static Btn_ManaItem? instance;

    /// <summary>The skill buttons a mana item refreshes.</summary>
    public GameObject[] buttons = [];

    public ManaItem? manaItem;

    protected override void Start()
    {
        instance = this;
        manaItem = PlayerLookup.Find()?.GetComponent<ManaItem>();
    }

    /// <summary>
    /// Spends an item to end the skill cooldowns; with none owned, or on a character with no skill buttons (there
    /// is nothing to refresh), only the click plays and nothing is spent.
    /// </summary>
    public void Use()
    {
        if (manaItem is null || !manaItem.CanUseMana() || !HasSkillButtons())
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        manaItem.UseItem();
        RefreshButtons();
    }

    private bool HasSkillButtons()
    {
        foreach (GameObject? button in buttons)
        {
            if (button is { IsDestroyed: false, ActiveSelf: true } && button.GetComponent<AbstractButtonSkill>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The boss's arrival ends the cooldowns for free.</summary>
    public void UseWhenMeetBoss() => RefreshButtons();

    private void RefreshButtons()
    {
        foreach (GameObject? button in buttons)
        {
            AbstractButtonSkill? skill = button?.GetComponent<AbstractButtonSkill>();
            if (skill is null)
            {
                continue;
            }
            skill.coolTime = -1f;
            skill.Refresh();
        }
    }
}
