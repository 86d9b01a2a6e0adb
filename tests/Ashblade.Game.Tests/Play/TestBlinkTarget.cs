namespace Ashblade.Game.Tests.Play;

/// <summary>The single-class player as the blink sees it.</summary>
internal sealed class TestBlinkTarget : Ashblade.Engine.Behaviour, IBlinkTarget
{
    public bool CanGetHit { get; set; } = true;
}
