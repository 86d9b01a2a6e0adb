using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The stage's right edge marker (tagged "BoxPointRight").</summary>
public sealed class BoxPointRight : Behaviour
{
    public static BoxPointRight? instance;

    protected override void Awake() => instance = this;
}
