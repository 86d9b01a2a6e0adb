using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>
/// The make-up of a jointed puppet: its parts, each under a parent part or the root. Parents come before their
/// children, so a rig reads top-down:
/// <code>
/// new PuppetRig("Hero")
///     .Part("Hips", null, new(0f, 0.5f), hips)
///     .Part("Torso", "Hips", new(0f, 0.1f), torso, 1)
///     .Part("ArmL", "Torso", new(0.05f, 0.3f), arm, -2)
/// </code>
/// </summary>
public sealed class PuppetRig
{
    private readonly List<PuppetPart> _parts = [];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);

    public PuppetRig(string name) => Name = string.IsNullOrEmpty(name) ? "Puppet" : name;

    public string Name { get; }

    /// <summary>Parts in the order they were added (every parent before its children).</summary>
    public IReadOnlyList<PuppetPart> Parts => _parts;

    /// <summary>Adds a part. A repeated or empty name is dropped; an unknown parent puts the part under the root.</summary>
    public PuppetRig Part(string name, string? parent, Vector2 joint, Sprite? sprite, int sortingOffset = 0, float rotation = 0f)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/', StringComparison.Ordinal) || _index.ContainsKey(name))
        {
            Log.Warning($"puppet rig \"{Name}\": part \"{name}\" is unnamed, has a slash or already exists; dropped");
            return this;
        }
        if (parent is not null && !_index.ContainsKey(parent))
        {
            Log.Warning($"puppet rig \"{Name}\": part \"{name}\" names parent \"{parent}\", which is not (yet) a part; it hangs from the root");
            parent = null;
        }
        _index[name] = _parts.Count;
        _parts.Add(new PuppetPart(name, parent, joint, sprite, sortingOffset, rotation));
        _paths[name] = parent is null ? name : $"{_paths[parent]}/{name}";
        return this;
    }

    public bool Has(string partName) => partName is not null && _index.ContainsKey(partName);

    public bool TryGetPart(string partName, out PuppetPart part)
    {
        if (partName is not null && _index.TryGetValue(partName, out int i))
        {
            part = _parts[i];
            return true;
        }
        part = null!;
        return false;
    }

    /// <summary>The child path of a part from the puppet root, e.g. "Hips/Torso/ArmR"; null for an unknown part.</summary>
    public string? PathOf(string partName) =>
        partName is not null && _paths.TryGetValue(partName, out string? path) ? path : null;
}
