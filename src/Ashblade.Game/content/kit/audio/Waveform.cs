namespace Ashblade.Game.Content.Kit;

public enum Waveform
{
    Sine,

    /// <summary>A pulse; its width is the share of each cycle spent high (0.5 is a plain square).</summary>
    Square,
    Saw,
    Triangle,
}

public enum NoiseColour
{
    /// <summary>Flat spectrum: hiss, hats, sparks.</summary>
    White,

    /// <summary>Falls 3 dB an octave: wind, rain, rustle.</summary>
    Pink,

    /// <summary>Falls 6 dB an octave: rumble, thunder, distant surf.</summary>
    Brown,
}

public enum SweepCurve
{
    Linear,

    /// <summary>Equal ratios in equal times, which the ear hears as an even slide in pitch.</summary>
    Exponential,
}
