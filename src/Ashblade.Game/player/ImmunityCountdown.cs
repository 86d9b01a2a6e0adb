using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The immunity after a blow that leaves lives, the one countdown every health shares: the blow clears
/// <c>canGetHit</c> and sets <c>invisibleTime</c> to the cooldown, and each frame's update counts it down in game
/// time, so it stands still while the game is paused. (The single-class player's <see cref="BlinkScript"/> is immune
/// for as long as its blink routine runs instead.)
/// </summary>
internal static class ImmunityCountdown
{
    public static void Begin(ref bool canGetHit, ref float invisibleTime, float cooldown)
    {
        canGetHit = false;
        invisibleTime = cooldown;
    }

    /// <summary>Counts one frame off; true on the frame the immunity runs out.</summary>
    public static bool RunsOut(ref float invisibleTime)
    {
        if (invisibleTime < 0f)
        {
            return false;
        }
        invisibleTime -= Time.DeltaTime;
        return invisibleTime < 0f;
    }
}
