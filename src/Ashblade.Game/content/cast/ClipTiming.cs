namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The beat of one state: its length, when its blow lands (−1 for states that strike nothing), whether it loops,
/// and whether it hands back to "Idle" when it ends. At 60 fps the strikes wind up 4–5 frames, hit in 2,
/// hold a few frames on the impact and recover in 8–10.
/// </summary>
public readonly record struct ClipTiming(string State, float Length, float Strike, bool Loop, bool ReturnsToIdle)
{
    public static IReadOnlyList<ClipTiming> Humanoid { get; } =
    [
        new("Idle", 1.2f, -1f, true, false),
        new("Running", 0.48f, -1f, true, false),
        new("Move", 0.25f, 0.1f, false, true),
        new("Attack1", 0.32f, 0.1f, false, true),
        new("Attack2", 0.34f, 0.11f, false, true),
        new("Attack3", 0.38f, 0.12f, false, true),
        new("Throw", 0.3f, 0.1f, false, true),
        new("Dying", 1.1f, -1f, false, false),
        new("Damaged", 0.28f, -1f, false, true),
        new("Stun", 0.9f, -1f, true, false),
        new("Teleport", 0.32f, -1f, false, false),
        new("Appear", 0.32f, -1f, false, true),
        new("FastMove", 0.22f, 0.1f, false, true),
        new("Skill2", 1.0f, 0.64f, false, true),
        new("Def", 0.45f, -1f, false, true),
    ];

    /// <summary>The boss rig plays the humanoid set and its big cast, "Skill".</summary>
    public static IReadOnlyList<ClipTiming> Boss { get; } = [.. Humanoid, new("Skill", 1.1f, 0.55f, false, true)];

    public static IReadOnlyList<ClipTiming> BombBird { get; } =
    [
        new("Idle", 0.32f, -1f, true, false),
        new("Running", 0.2f, -1f, true, false),
        new("Attack1", 0.4f, 0.16f, false, true),
        new("Dying", 0.9f, -1f, false, false),
    ];

    public static IReadOnlyList<ClipTiming> For(RigKind kind) => kind switch
    {
        RigKind.Boss => Boss,
        RigKind.BombBird => BombBird,
        _ => Humanoid,
    };
}
