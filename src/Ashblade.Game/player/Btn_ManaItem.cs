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
        manaItem = GameObject.FindWithTag(PlayerTags.PLAYER)?.GetComponent<ManaItem>();
    }

    public void Use()
    {
        if (manaItem is null || !manaItem.CanUseMana())
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        manaItem.UseItem();
        RefreshButtons();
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
