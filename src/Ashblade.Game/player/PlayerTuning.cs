namespace Ashblade.Game;

/// <summary>
/// The player's authored strike and dash values, tuned for 60 frames a second at the fixed dash speed of
/// 8 units a second, so that a tap made while an enemy is within dash-and-reach always strikes first.
/// </summary>
public static class PlayerTuning
{
    /// <summary>Twelve frames of dash: far enough to close on an enemy half a stage-quarter away, short enough to stay central.</summary>
    public const float DASH_DISTANCE = 1.6f;

    /// <summary>Reach past the body's edge: an enemy this close stops the dash and is struck without running into it.</summary>
    public const float ATTACK_LENGTH = 1.2f;

    /// <summary>A hit already frees the next tap; this only decides when the pose settles back to idle.</summary>
    public const float HIT_DELAY = 0.25f;

    /// <summary>A miss leaves the player open this long: long enough to punish mashing, short enough to recover before a walker arrives.</summary>
    public const float MISS_DELAY = 0.6f;

    /// <summary>The attack animations cycle through states "Attack1" to "Attack3".</summary>
    public const int MIN_TYPE_ATTACK = 1;

    public const int MAX_TYPE_ATTACK = 3;

    /// <summary>The strike lands six frames into each attack clip, before an enemy in reach can close the gap.</summary>
    public const float STRIKE_TIME = 0.1f;

    /// <summary>Length of each attack clip; the next tap after a hit may start before it ends.</summary>
    public const float ATTACK_CLIP_LENGTH = 0.3f;

    public static void Apply(AttackScript attack, MoveScript move)
    {
        attack.minTypeAttack = MIN_TYPE_ATTACK;
        attack.maxTypeAttack = MAX_TYPE_ATTACK;
        attack.attackLength = ATTACK_LENGTH;
        attack.hit_delayTime = HIT_DELAY;
        attack.miss_delayTime = MISS_DELAY;
        move.distanceMove = DASH_DISTANCE;
    }
}
