namespace Ashblade.Engine;

/// <summary>How playback reads a clip's clock: the slack of time comparisons and which clips wrap around.</summary>
internal static class ClipTiming
{
    /// <summary>Slack of time comparisons, so an event at 0.1 s fires on the frame that sums 1/60 six times.</summary>
    internal const double Epsilon = 1e-5;

    /// <summary>A clip too short to measure plays once even when marked to loop, so a frame never spins on it.</summary>
    internal static bool Loops(AnimationClip clip) => clip.Loop && clip.Length > Epsilon * 10;
}
