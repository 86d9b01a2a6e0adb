using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Ondrel's second skill: he leaps, hangs in the air while he throws the shadow kunai down, and falls back. His
/// body is dynamic only for the leap and the fall and kinematic again once he stands, as the living player's
/// always is. The skill's buttons stay frozen until the kunai has hidden; a press of either while it is out
/// detonates it.
/// </summary>
public class OndrelSkill2 : Skill2
{
    /// <summary>The leap's push: up, and (for a non-zero x) along his facing.</summary>
    public float xForce;

    public float yForce = 270f;

    /// <summary>The helper that throws the kunai, and the kunai's entry in it.</summary>
    public SkillHelper? skillHelper;

    public int kunaiIndex;

    private bool airborne;
    private float groundY;

    /// <summary>True from the leap until he stands on the ground again.</summary>
    public bool IsAirborne => airborne;

    /// <summary>True while the shadow kunai is out.</summary>
    public bool KunaiOut => skillHelper is not null && skillHelper.IsOut(kunaiIndex);

    /// <summary>The leap: the body takes its weight and the push, and blows pass him by.</summary>
    public void Jump()
    {
        Rigidbody2D? body = Body();
        if (body is null || airborne)
        {
            return;
        }
        airborne = true;
        groundY = Transform.Position.Y;
        body.BodyType = BodyType2D.Dynamic;
        body.FreezeRotation = true;
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(xForce * SkillRay.Heading(Transform).X, yForce));
        SkillStarts.MakeImmune(this);
    }

    /// <summary>He hangs where he is while he throws.</summary>
    public void StandInAir()
    {
        Rigidbody2D? body = Body();
        if (body is null || !airborne)
        {
            return;
        }
        body.BodyType = BodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
    }

    /// <summary>The fall: the body takes its weight again and blows reach him once more.</summary>
    public void FallDown()
    {
        Rigidbody2D? body = Body();
        if (body is null || !airborne)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        SkillStarts.EndImmunity(this);
    }

    /// <summary>
    /// He stands again: the body is kinematic on the ground line, strikes and throws come back, and the buttons
    /// count down again unless the kunai is still out (it gives them back when it hides). Once per use.
    /// </summary>
    public void FinishFlySkill()
    {
        Stand();
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        if (!KunaiOut)
        {
            ActiveSkillButton2();
        }
    }

    /// <summary>A press while the kunai is out: it explodes at once. True when there was a kunai to detonate.</summary>
    public bool Detonate()
    {
        if (!KunaiOut)
        {
            return false;
        }
        skillHelper!.SumonShadowKunai(kunaiIndex);
        return true;
    }

    /// <summary>A boss walked in or he died: he stands where he was leaping from; a dead body is left to fall.</summary>
    public override void FinishSkillAttackWhenMissBoss() => Stand();

    private void Stand()
    {
        if (!airborne)
        {
            return;
        }
        airborne = false;
        Rigidbody2D? body = Body();
        if (body is null || (Health.Instance?.isDie ?? false))
        {
            return;
        }
        body.BodyType = BodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, groundY, p.Z);
    }

    private Rigidbody2D? Body() => rig2D ??= GetComponent<Rigidbody2D>();
}
