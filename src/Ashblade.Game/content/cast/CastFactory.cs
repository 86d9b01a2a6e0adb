using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Builds cast actors on a root object (live, or a template for <see cref="SceneObjects.Instantiate(GameObject)"/>):
/// the puppet's parts under the root, then an <see cref="Animator"/> on the root playing the rig's controller.
/// Art is painted once per look and shared.
/// </summary>
public static class CastFactory
{
    /// <summary>The sorting layer actors draw on.</summary>
    public const string SortingLayer = "Character";

    public static CastActor BuildCharacter(int id, GameObject root, int baseSortingOrder = 0, AnimatorController? controller = null) =>
        Build(CastSprites.Character(id), RigKind.Humanoid, root, baseSortingOrder, controller);

    public static CastActor BuildEnemy(int type, GameObject root, int baseSortingOrder = 0, AnimatorController? controller = null) =>
        Build(CastSprites.Enemy(type), RigKind.Humanoid, root, baseSortingOrder, controller);

    public static CastActor BuildBoss(string look, GameObject root, int baseSortingOrder = 0, AnimatorController? controller = null) =>
        Build(CastSprites.Boss(look), RigKind.Boss, root, baseSortingOrder, controller);

    public static CastActor BuildLook(CharacterLook look, bool bossSize, GameObject root, int baseSortingOrder = 0, AnimatorController? controller = null) =>
        Build(CastSprites.Custom(look, bossSize), bossSize ? RigKind.Boss : RigKind.Humanoid, root, baseSortingOrder, controller);

    public static CastActor BuildBombBird(GameObject root, int baseSortingOrder = 0, AnimatorController? controller = null) =>
        Build(CastSprites.BombBird(), RigKind.BombBird, root, baseSortingOrder, controller);

    private static CastActor Build(CastSprites art, RigKind kind, GameObject root, int baseSortingOrder, AnimatorController? controller)
    {
        ArgumentNullException.ThrowIfNull(root);
        Puppet puppet = PuppetBuilder.Build(art.Rig, root, baseSortingOrder, SortingLayer);
        Animator animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.Controller = controller ?? CastAnimations.Controller(kind);
        animator.Rebind();
        return new CastActor(puppet, animator, kind, art.Pages);
    }
}
