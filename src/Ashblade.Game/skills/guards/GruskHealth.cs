using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Grusk's health: while his guard is charged it takes a blow for him (no damage, no blink); otherwise the blow
/// lands as on anyone. The guard needs no press and takes no lock, so it never stops what he is doing.
/// </summary>
public class GruskHealth : Health
{
    public GruskAutoDefObject? autoDefObject;

    /// <summary>Where the guard stands when it rises: in front of the body, turning with it.</summary>
    public Transform? defPoint;

    public override void Dying(string direction, float xForce, float yForce)
    {
        if (!Guards())
        {
            base.Dying(direction, xForce, yForce);
        }
    }

    public override void Dying()
    {
        if (!Guards())
        {
            base.Dying();
        }
    }

    /// <summary>True when the blow is kept off: the player cannot be hit now, or the charged guard takes it.</summary>
    private bool Guards()
    {
        if (isDie || !canGetHit || IsSkillImmune)
        {
            return true;
        }
        if (autoDefObject is { IsGuarding: true })
        {
            // The slab is still up in front of him: this blow lands on it too.
            return true;
        }
        if (autoDefObject is { canDef: true } guard)
        {
            if (defPoint is not null)
            {
                guard.Transform.Position = defPoint.Position;
                guard.Transform.Rotation = defPoint.Rotation;
            }
            guard.Def();
            // The blow was spent on the stone, but the rest of the crowd gets the same moment a landed blow
            // would give it: without it the next walker's blow lands the instant the slab sinks.
            ImmunityCountdown.Begin(ref canGetHit, ref invisibleTime, INVISiBLE_COOLDOWN);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Ends the guard early. The guard never took the one-action lock nor played on the body, so whatever
    /// action runs keeps its lock and its animation.
    /// </summary>
    public void FinishDefend() => autoDefObject?.Hide();
}
