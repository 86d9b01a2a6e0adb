namespace Ashblade.Game;

/// <summary>
/// The button of a kit's extra skill (a <see cref="SkillScript"/>): its cooldown cover, and a press that goes
/// to the skill's one press handler, <see cref="SkillScript.UseSkill"/>. Shown only on kits that fill the slot.
/// </summary>
public sealed class ExtraSkillButton : SkillButton
{
    public static ExtraSkillButton? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Start()
    {
        skillScript ??= SkillScript.Instance;
        skillScript?.skillButton ??= this;
        base.Start();
    }

    /// <summary>The UI button's press.</summary>
    public void Press()
    {
        skillScript ??= SkillScript.Instance;
        skillScript?.UseSkill();
    }
}
