using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A stream of fireballs thrown from the hands, each the way the player faces when it leaves; a tap or an arrow
/// key turns him while the stream runs. A helper the first skill drives, not a skill of its own.
/// </summary>
public class FireBallStream : Behaviour
{
    /// <summary>The ball each throw creates a copy of (an <see cref="ItemFireBallScript"/>).</summary>
    public GameObject? item;

    public Transform? throwPoint;
    public DirectionControl? directionControl;
    public bool isUseSkill;

    /// <summary>The skill the released balls belong to, so abandoning it removes them.</summary>
    public Behaviour? owner;

    protected override void Start() => directionControl ??= GetComponent<DirectionControl>();

    protected override void Update()
    {
        if (!isUseSkill)
        {
            return;
        }
        TapSide side = SkillSteering.Read();
        if (side == TapSide.Right)
        {
            directionControl?.changeDirection(PlayerTags.RIGHT);
        }
        else if (side == TapSide.Left)
        {
            directionControl?.changeDirection(PlayerTags.LEFT);
        }
    }

    public void StartStream()
    {
        isUseSkill = true;
        SoundManager.Instance?.MakeIgnarrSound();
    }

    public void Throw()
    {
        if (!isUseSkill)
        {
            return;
        }
        SoundManager.Instance?.MakeFireSound();
        SkillRelease.WithFacing(owner ?? this, item, throwPoint, Transform, directionControl);
    }

    public void StopStream() => isUseSkill = false;
}
