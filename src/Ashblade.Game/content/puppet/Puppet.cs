using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>A built puppet: its root and the object of every part, by part name.</summary>
public sealed class Puppet
{
    private readonly Dictionary<string, GameObject> _parts;

    internal Puppet(PuppetRig rig, GameObject root, Dictionary<string, GameObject> parts)
    {
        Rig = rig;
        Root = root;
        _parts = parts;
    }

    public PuppetRig Rig { get; }

    public GameObject Root { get; }

    public IReadOnlyDictionary<string, GameObject> Parts => _parts;

    public GameObject? Part(string name) => name is not null && _parts.TryGetValue(name, out GameObject? go) ? go : null;

    public SpriteRenderer? Renderer(string name) => Part(name)?.GetComponent<SpriteRenderer>();
}
