using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Brings its element above its siblings whenever it is shown (the last sibling draws on top).</summary>
public sealed class MoveToFirstScript : Behaviour
{
    protected override void OnEnable() => Transform.SetAsLastSibling();
}
