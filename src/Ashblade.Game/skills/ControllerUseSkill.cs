using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one-action lock on the player: a skill, a kunai throw or the boss arrows hold it, and while it is held
/// strikes, throws and other skills are refused.
/// </summary>
public class ControllerUseSkill : Behaviour
{
    public static ControllerUseSkill? Instance;

    public bool isUsingOneSkill;

    protected override void Awake() => Instance = this;

    public bool IsUsingOneSkill() => isUsingOneSkill;

    public void SetUsingOneSkill() => isUsingOneSkill = true;

    public void SetNotUsingOneSKill() => isUsingOneSkill = false;

    /// <summary>Abandons the running skill (a boss appeared); for now that frees the lock.</summary>
    public virtual void CancelSkill() => SetNotUsingOneSKill();
}
