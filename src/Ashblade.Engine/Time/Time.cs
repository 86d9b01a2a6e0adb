namespace Ashblade.Engine;

/// <summary>
/// The world's clock. <see cref="TimeScale"/> scales the frame time given to updates, routine waits in game
/// seconds, repeated calls and physics; a scale of 0 freezes all of them. Unscaled time keeps running for the
/// user interface.
/// </summary>
public static class Time
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Tolerance of time comparisons, so a wait of exactly n frames is not one frame late from rounding.</summary>
    internal const double Epsilon = 1e-6;

    private static float s_timeScale = 1f;
    private static bool s_inFixedStep;

    /// <summary>Multiplier of game time; 0 pauses, 0.5 halves the pace. Negative values read as 0.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The largest real frame step the world accepts; a stall never turns into one huge step.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Game seconds of this frame (inside a physics step: <see cref="FixedDeltaTime"/>).</summary>
    public static float DeltaTime => s_inFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Real seconds of this frame, clamped by <see cref="MaximumDeltaTime"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public static float GameTime => (float)GameTimeAsDouble;

    /// <summary>Real seconds since the world started.</summary>
    public static float RealTime => (float)RealTimeAsDouble;

    /// <summary>Frames run since the host started, counted across scene loads.</summary>
    public static int FrameCount { get; private set; }

    internal static float FrameDeltaTime { get; private set; }

    internal static double GameTimeAsDouble { get; private set; }

    internal static double RealTimeAsDouble { get; private set; }

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_inFixedStep = false;
        MaximumDeltaTime = 0.1f;
        UnscaledDeltaTime = 0f;
        FrameDeltaTime = 0f;
        GameTimeAsDouble = 0;
        RealTimeAsDouble = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(float realDelta)
    {
        float clamped = Math.Clamp(float.IsNaN(realDelta) ? 0f : realDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        FrameDeltaTime = clamped * s_timeScale;
        GameTimeAsDouble += FrameDeltaTime;
        RealTimeAsDouble += clamped;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void EnterFixedStep() => s_inFixedStep = true;

    internal static void LeaveFixedStep() => s_inFixedStep = false;
}
