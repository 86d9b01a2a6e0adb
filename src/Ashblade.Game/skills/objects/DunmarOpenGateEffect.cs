using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The gate's aura about Dunmar: each showing starts from its first picture.</summary>
public class DunmarOpenGateEffect : Behaviour
{
    private StartSprite start;

    protected override void Awake() => start.Take(GameObject);

    protected override void OnDisable() => start.Restore();
}
