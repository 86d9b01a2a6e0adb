using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// A timed animation: keyed tracks on the animated hierarchy plus events. Built once in content code with the
/// fluent methods, e.g.
/// <code>new AnimationClip("Attack1", 0.25f).Sprites("", (0f, s1), (0.08f, s2)).Rotation("Body/ArmR", (0f, -20f), (0.1f, 80f)).Event(0.1f, "Attack")</code>
/// Once an animator uses it the clip is shared by every copy and no longer changes; later edits are refused with a log line.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private AnimationTrack[]? _trackArray;
    private AnimationEvent[]? _eventArray;

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = string.IsNullOrEmpty(name) ? "Clip" : name;
        if (!float.IsFinite(length) || length < 0f)
        {
            Log.Warning($"animation clip \"{Name}\" has length {length}; using 0");
            length = 0f;
        }
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    public bool Loop { get; private set; }

    /// <summary>True once an animator bound it; from then on it is shared and fixed.</summary>
    public bool IsLocked { get; private set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Looping(bool loop = true)
    {
        if (CanEdit("looping"))
        {
            Loop = loop;
        }
        return this;
    }

    /// <summary>Sprite frames of the <see cref="SpriteRenderer"/> at <paramref name="path"/>; each frame holds until the next key.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys) => AddTrack(path, keys, static (p, k) => new SpriteTrack(p, k));

    /// <summary>Local position of the object at <paramref name="path"/>, linear between keys.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Position)[] keys) => AddTrack(path, keys, static (p, k) => new PositionTrack(p, k));

    /// <summary>Local z rotation in degrees of the object at <paramref name="path"/>, linear between keys.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) => AddTrack(path, keys, static (p, k) => new RotationTrack(p, k));

    /// <summary>Local scale of the object at <paramref name="path"/>, linear between keys.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Scale)[] keys) => AddTrack(path, keys, static (p, k) => new ScaleTrack(p, k));

    /// <summary>Colour of the <see cref="SpriteRenderer"/> at <paramref name="path"/>, linear between keys.</summary>
    public AnimationClip Tint(string path, params (float Time, Color Color)[] keys) => AddTrack(path, keys, static (p, k) => new ColorTrack(p, k));

    /// <summary>Active flag of the object at <paramref name="path"/>; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) => AddTrack(path, keys, static (p, k) => new ActiveTrack(p, k));

    /// <summary>Calls <paramref name="functionName"/>() on the animator's object when playback crosses <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName) => AddEvent(time, functionName, AnimationEventArgument.None, 0, 0f, null);

    public AnimationClip Event(float time, string functionName, int argument) => AddEvent(time, functionName, AnimationEventArgument.Int, argument, 0f, null);

    public AnimationClip Event(float time, string functionName, float argument) => AddEvent(time, functionName, AnimationEventArgument.Float, 0, argument, null);

    public AnimationClip Event(float time, string functionName, string argument) => AddEvent(time, functionName, AnimationEventArgument.String, 0, 0f, argument);

    internal void Lock() => IsLocked = true;

    /// <summary>The tracks as an array; a locked clip never changes, so every binding of it shares one.</summary>
    internal AnimationTrack[] TrackArray => IsLocked ? _trackArray ??= [.. _tracks] : [.. _tracks];

    internal AnimationEvent[] EventArray => IsLocked ? _eventArray ??= [.. _events] : [.. _events];

    private AnimationClip AddTrack<T>(string path, (float, T)[]? keys, Func<string, (float, T)[], AnimationTrack> make)
    {
        if (!CanEdit("a track"))
        {
            return this;
        }
        if (keys is null || keys.Length == 0)
        {
            Log.Warning($"animation clip \"{Name}\": a track on \"{path}\" has no keys and was dropped");
            return this;
        }
        AnimationTrack track = make(path ?? string.Empty, keys);
        if (track.KeyCount == 0)
        {
            Log.Warning($"animation clip \"{Name}\": a track on \"{path}\" has no usable keys and was dropped");
            return this;
        }
        _tracks.Add(track);
        return this;
    }

    private AnimationClip AddEvent(float time, string functionName, AnimationEventArgument kind, int i, float f, string? s)
    {
        if (!CanEdit("an event"))
        {
            return this;
        }
        if (string.IsNullOrEmpty(functionName))
        {
            Log.Warning($"animation clip \"{Name}\": an event without a method name was dropped");
            return this;
        }
        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            float clamped = float.IsFinite(time) ? Math.Clamp(time, 0f, Length) : 0f;
            Log.Warning($"animation clip \"{Name}\": event \"{functionName}\" at {time}s lies outside 0..{Length}s; moved to {clamped}s");
            time = clamped;
        }
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }
        _events.Insert(at, new AnimationEvent(time, functionName, kind, i, f, s));
        return this;
    }

    private bool CanEdit(string what)
    {
        if (!IsLocked)
        {
            return true;
        }
        Log.Error($"animation clip \"{Name}\" is in use and fixed; adding {what} was refused");
        return false;
    }

    public override string ToString() => Name;
}
