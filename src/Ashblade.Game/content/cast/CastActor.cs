using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>A built actor: its puppet, the animator on its root, the rig kind and the atlas pages its parts use.</summary>
public sealed class CastActor
{
    internal CastActor(Puppet puppet, Animator animator, RigKind kind, IReadOnlyList<Image> pages)
    {
        Puppet = puppet;
        Animator = animator;
        Kind = kind;
        AtlasPages = pages;
    }

    public Puppet Puppet { get; }

    public Animator Animator { get; }

    public RigKind Kind { get; }

    public IReadOnlyList<Image> AtlasPages { get; }

    public GameObject Root => Puppet.Root;
}
