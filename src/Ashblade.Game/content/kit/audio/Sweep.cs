namespace Ashblade.Game.Content.Kit;

/// <summary>A value (a pitch or a filter cutoff, in Hz) moving from Start to End over Time seconds, then holding End.</summary>
public readonly record struct Sweep(float Start, float End, float Time, SweepCurve Curve = SweepCurve.Exponential)
{
    public static Sweep Hold(float value) => new(value, value, 0f, SweepCurve.Linear);

    public static Sweep Linear(float start, float end, float time) => new(start, end, time, SweepCurve.Linear);

    public static Sweep Exponential(float start, float end, float time) => new(start, end, time, SweepCurve.Exponential);

    public static implicit operator Sweep(float value) => Hold(value);

    public float At(float seconds)
    {
        if (!(Time > 0f) || seconds >= Time)
        {
            return End;
        }
        float t = Math.Max(0f, seconds / Time);
        if (Curve == SweepCurve.Exponential && Start > 0f && End > 0f)
        {
            return Start * MathF.Pow(End / Start, t);
        }
        return Start + ((End - Start) * t);
    }
}

/// <summary>A pitch wobble: <paramref name="DepthSemitones"/> each way at <paramref name="RateHz"/>, fading in after <paramref name="Delay"/> seconds.</summary>
public readonly record struct Vibrato(float RateHz, float DepthSemitones, float Delay = 0f);

/// <summary>Attack, decay and release in seconds; sustain is a level (0..1) held until the note is let go.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The envelope level <paramref name="seconds"/> into a note released at <paramref name="gate"/> seconds.</summary>
    public float At(float seconds, float gate)
    {
        if (seconds < 0f)
        {
            return 0f;
        }
        if (seconds < gate)
        {
            return Held(seconds);
        }
        float released = seconds - gate;
        return Release > 0f ? Held(gate) * Math.Max(0f, 1f - (released / Release)) : 0f;
    }

    private float Held(float seconds)
    {
        if (seconds < Attack)
        {
            return seconds / Attack;
        }
        float intoDecay = seconds - Math.Max(Attack, 0f);
        if (intoDecay < Decay)
        {
            return 1f - ((1f - Sustain) * (intoDecay / Decay));
        }
        return Sustain;
    }
}
