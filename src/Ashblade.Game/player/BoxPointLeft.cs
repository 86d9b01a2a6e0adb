using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The stage's left edge marker (tagged "BoxPointLeft").</summary>
public sealed class BoxPointLeft : Behaviour
{
    public static BoxPointLeft? instance;

    protected override void Awake() => instance = this;
}
