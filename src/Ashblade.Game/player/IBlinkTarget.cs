namespace Ashblade.Game;

/// <summary>
/// The single-class player as its blink routine sees it: the flag that lets blows land. The routine reaches it
/// through this so that it also runs on an object that has no such player (it then only blinks).
/// </summary>
public interface IBlinkTarget
{
    bool CanGetHit { get; set; }
}
