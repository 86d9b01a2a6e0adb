using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The clip sets of the cast's rigs and their timing. Clips carry no events: game code reads
/// <see cref="StrikeTime"/> and <see cref="ClipLength"/> and passes the events it wants to
/// <see cref="BuildController"/>. Controllers start in "Idle"; the one-shot states hand back to "Idle" when they
/// end, while "Dying" and "Teleport" hold their last pose.
/// </summary>
public static class CastAnimations
{
    public const string DefaultState = "Idle";

    private static readonly Lazy<AnimatorController>[] Plain =
    [
        new(() => Create(RigKind.Humanoid, null), LazyThreadSafetyMode.ExecutionAndPublication),
        new(() => Create(RigKind.Boss, null), LazyThreadSafetyMode.ExecutionAndPublication),
        new(() => Create(RigKind.BombBird, null), LazyThreadSafetyMode.ExecutionAndPublication),
    ];

    /// <summary>State names a rig kind plays, in the order they were added.</summary>
    public static IReadOnlyList<string> StateNames(RigKind kind) => [.. ClipTiming.For(kind).Select(static t => t.State)];

    /// <summary>Seconds into the state's clip where its blow lands; −1 for a state that strikes nothing or does not exist.</summary>
    public static float StrikeTime(string stateName, RigKind kind = RigKind.Humanoid) => Timing(stateName, kind)?.Strike ?? -1f;

    /// <summary>Seconds of one play of the state's clip; 0 for a state that does not exist.</summary>
    public static float ClipLength(string stateName, RigKind kind = RigKind.Humanoid) => Timing(stateName, kind)?.Length ?? 0f;

    /// <summary>True for the states that return to "Idle" when their clip ends.</summary>
    public static bool ReturnsToIdle(string stateName, RigKind kind = RigKind.Humanoid) => Timing(stateName, kind)?.ReturnsToIdle ?? false;

    /// <summary>The shared controller of a rig kind, without events (built once).</summary>
    public static AnimatorController Controller(RigKind kind) => Plain[(int)Kind(kind)].Value;

    /// <summary>
    /// A controller of fresh clips with <paramref name="events"/> added (state name to (time, method) pairs);
    /// without events it is the shared one. Events for unknown states log a line and are left out.
    /// </summary>
    public static AnimatorController BuildController(RigKind kind, IReadOnlyDictionary<string, IReadOnlyList<(float Time, string Function)>>? events = null) =>
        events is null || events.Count == 0 ? Controller(kind) : Create(Kind(kind), events);

    private static RigKind Kind(RigKind kind) => kind is RigKind.Boss or RigKind.BombBird ? kind : RigKind.Humanoid;

    // Read every frame a swing is drawn: walked by index, as a foreach over the list's interface would box its enumerator.
    private static ClipTiming? Timing(string stateName, RigKind kind)
    {
        IReadOnlyList<ClipTiming> timings = ClipTiming.For(kind);
        for (int i = 0; i < timings.Count; i++)
        {
            ClipTiming timing = timings[i];
            if (string.Equals(timing.State, stateName, StringComparison.Ordinal))
            {
                return timing;
            }
        }
        return null;
    }

    private static AnimatorController Create(RigKind kind, IReadOnlyDictionary<string, IReadOnlyList<(float Time, string Function)>>? events)
    {
        PuppetRig layout = kind switch
        {
            RigKind.Boss => HumanoidRig.Layout(HumanoidRig.BossScale),
            RigKind.BombBird => BombBirdRig.Layout(),
            _ => HumanoidRig.Layout(),
        };
        var controller = new AnimatorController(kind.ToString());
        IReadOnlyList<ClipTiming> timings = ClipTiming.For(kind);
        foreach (ClipTiming timing in timings)
        {
            AnimationClip clip = kind == RigKind.BombBird
                ? BombBirdClips.Build(layout, timing)
                : HumanoidClips.Build(layout, timing, kind == RigKind.Boss ? HumanoidRig.BossScale : 1f);
            if (events is not null && events.TryGetValue(timing.State, out IReadOnlyList<(float Time, string Function)>? list) && list is not null)
            {
                foreach ((float time, string function) in list)
                {
                    clip.Event(time, function);
                }
            }
            controller.State(timing.State, clip);
        }
        if (events is not null)
        {
            foreach (string state in events.Keys)
            {
                if (Timing(state, kind) is null)
                {
                    Log.Warning($"cast controller {kind}: events for state \"{state}\" were left out; the rig has no such state");
                }
            }
        }
        controller.Default(DefaultState);
        foreach (ClipTiming timing in timings)
        {
            if (timing.ReturnsToIdle)
            {
                controller.TransitionAtEnd(timing.State, DefaultState);
            }
        }
        return controller;
    }
}
