using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>
/// Turns a timed list of <see cref="Pose"/>s into an <see cref="AnimationClip"/> for a puppet's root animator:
/// every part a pose rotates gets a rotation track, every part one offsets a position track, every part one
/// re-skins a sprite track, keyed at each pose's time (at rest where a pose leaves the part alone), so the
/// parts swing smoothly from pose to pose. A looping clip whose last pose comes before the end swings back to
/// the first pose at the end, so cycles close.
/// <code>
/// new PoseClipBuilder(rig, "Attack1", 0.3f)
///     .Key(0f, windup).Key(0.1f, strike).Key(0.3f, recover)
///     .Event(0.1f, "Attack").Event(0.3f, "SetIdle", 3)
///     .Build();
/// </code>
/// </summary>
public sealed class PoseClipBuilder
{
    private readonly PuppetRig _rig;
    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;
    private readonly List<(float Time, Pose Pose)> _keys = [];
    private readonly List<Action<AnimationClip>> _events = [];

    public PoseClipBuilder(PuppetRig rig, string clipName, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(rig);
        _rig = rig;
        _name = clipName;
        _length = length;
        _loop = loop;
    }

    public PoseClipBuilder Key(float time, Pose pose)
    {
        if (pose is null || !float.IsFinite(time))
        {
            Log.Warning($"pose clip \"{_name}\": a key without a pose or with time {time} was dropped");
            return this;
        }
        _keys.Add((time, pose));
        return this;
    }

    public PoseClipBuilder Event(float time, string functionName)
    {
        _events.Add(c => c.Event(time, functionName));
        return this;
    }

    public PoseClipBuilder Event(float time, string functionName, int argument)
    {
        _events.Add(c => c.Event(time, functionName, argument));
        return this;
    }

    public PoseClipBuilder Event(float time, string functionName, float argument)
    {
        _events.Add(c => c.Event(time, functionName, argument));
        return this;
    }

    public PoseClipBuilder Event(float time, string functionName, string argument)
    {
        _events.Add(c => c.Event(time, functionName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(_name, _length, _loop);
        List<(float Time, Pose Pose)> keys = [.. _keys.OrderBy(static k => k.Time)];
        if (_loop && keys.Count > 0 && keys[^1].Time < clip.Length)
        {
            keys.Add((clip.Length, keys[0].Pose));
        }
        foreach (string unknown in keys.SelectMany(static k => k.Pose.MentionedParts).Distinct().Where(p => !_rig.Has(p)))
        {
            Log.Warning($"pose clip \"{_name}\": puppet \"{_rig.Name}\" has no part \"{unknown}\"; it is not animated");
        }
        foreach (PuppetPart part in _rig.Parts)
        {
            AddTracks(clip, part, keys);
        }
        foreach (Action<AnimationClip> addEvent in _events)
        {
            addEvent(clip);
        }
        return clip;
    }

    private void AddTracks(AnimationClip clip, PuppetPart part, List<(float Time, Pose Pose)> keys)
    {
        string path = _rig.PathOf(part.Name) ?? part.Name;
        if (keys.Exists(k => k.Pose.RotatesAny(part.Name)))
        {
            clip.Rotation(path, [.. keys.Select(k => (k.Time, k.Pose.TryGetRotation(part.Name, out float r) ? r : part.Rotation))]);
        }
        if (keys.Exists(k => k.Pose.OffsetsAny(part.Name)))
        {
            clip.Position(path, [.. keys.Select(k => (k.Time, new Vector3(part.Joint + (k.Pose.TryGetOffset(part.Name, out Vector2 o) ? o : Vector2.Zero), 0f)))]);
        }
        if (keys.Exists(k => k.Pose.ShowsAny(part.Name)))
        {
            clip.Sprites(path, [.. keys.Select(k => (k.Time, k.Pose.TryGetSprite(part.Name, out Sprite? s) ? s : part.Sprite))]);
        }
    }
}
