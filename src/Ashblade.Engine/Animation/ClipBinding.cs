namespace Ashblade.Engine;

/// <summary>
/// A clip bound to one animator's hierarchy: the object each track writes to and the receivers of each event,
/// all resolved once when the animator binds, so playback only reads arrays.
/// </summary>
internal sealed class ClipBinding
{
    private ClipBinding(AnimationClip clip, object?[] targets, EventReceiver[][] receivers, bool complete)
    {
        Clip = clip;
        Tracks = clip.TrackArray;
        Events = clip.EventArray;
        Targets = targets;
        Receivers = receivers;
        Complete = complete;
    }

    public AnimationClip Clip { get; }

    public AnimationTrack[] Tracks { get; }

    public AnimationEvent[] Events { get; }

    /// <summary>Per track: its target, or null when the path or renderer is missing.</summary>
    public object?[] Targets { get; }

    /// <summary>Per event (in the clip's event order): every component that receives it.</summary>
    public EventReceiver[][] Receivers { get; }

    /// <summary>Every track found its target.</summary>
    private bool Complete { get; }

    /// <summary>
    /// Binds a clip. A clip whose tracks drive the same properties of the same paths, in the same order, as one
    /// of <paramref name="earlier"/> (a rig's clips mostly do) shares that one's targets, which playback only reads.
    /// </summary>
    public static ClipBinding Bind(AnimationClip clip, GameObject owner, List<EventReceiver> scratch, List<string>? missingTargets, List<string>? unboundEvents, List<ClipBinding>? earlier = null)
    {
        object?[]? targets = earlier is null ? null : SharedTargets(clip.TrackArray, earlier);
        bool complete = true;
        if (targets is null)
        {
            IReadOnlyList<AnimationTrack> tracks = clip.Tracks;
            targets = new object?[tracks.Count];
            for (int i = 0; i < tracks.Count; i++)
            {
                AnimationTrack track = tracks[i];
                targets[i] = track.ResolveTarget(owner);
                if (targets[i] is null)
                {
                    complete = false;
                    missingTargets?.Add(DescribeMissingTarget(clip, track, owner));
                }
            }
        }
        IReadOnlyList<AnimationEvent> events = clip.Events;
        var receivers = new EventReceiver[events.Count][];
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            scratch.Clear();
            List<Component> components = owner.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (!components[c].IsDestroyed && EventReceiver.TryResolve(components[c], e, out EventReceiver r))
                {
                    scratch.Add(r);
                }
            }
            receivers[i] = scratch.Count == 0 ? [] : [.. scratch];
            if (scratch.Count == 0)
            {
                unboundEvents?.Add(DescribeUnboundEvent(clip, e, owner));
            }
        }
        scratch.Clear();
        return new ClipBinding(clip, targets, receivers, complete);
    }

    // Only complete targets are shared, so every clip with a missing target still reports it.
    private static object?[]? SharedTargets(AnimationTrack[] tracks, List<ClipBinding> earlier)
    {
        for (int e = 0; e < earlier.Count; e++)
        {
            ClipBinding other = earlier[e];
            if (other.Complete && SameTargetsOf(other.Tracks, tracks))
            {
                return other.Targets;
            }
        }
        return null;
    }

    private static bool SameTargetsOf(AnimationTrack[] a, AnimationTrack[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i].Property != b[i].Property || !string.Equals(a[i].Path, b[i].Path, StringComparison.Ordinal))
            {
                return false;
            }
        }
        return true;
    }

    public static string DescribeUnboundEvent(AnimationClip clip, AnimationEvent e, GameObject owner) =>
        $"animation event \"{e.FunctionName}\" of clip \"{clip.Name}\" has no receiver on \"{owner.Name}\"";

    public static string DescribeMissingTarget(AnimationClip clip, AnimationTrack track, GameObject owner)
    {
        string what = track.Property is AnimatedProperty.Sprite or AnimatedProperty.Color ? "a sprite renderer at" : "a child at";
        string path = track.Path.Length == 0 ? "(itself)" : $"\"{track.Path}\"";
        return $"animation clip \"{clip.Name}\" animates {track.Property} but \"{owner.Name}\" has no {what} {path}";
    }
}
