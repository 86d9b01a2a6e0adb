using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// A mono sound in float PCM samples in [-1, 1]. A clip either holds its samples or keeps them in an
/// <see cref="IByteSource"/> (a cache file, floats as they sit in memory): the host turns them into device sound
/// from there with <see cref="CopySamples"/>, so a clip not yet played takes no room on the managed heap.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lock _gate = new();
    private float[]? _samples;
    private IByteSource? _kept;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples kept in <paramref name="kept"/> until something asks for <see cref="Samples"/>.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, IByteSource kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _kept = kept;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; a clip that keeps them elsewhere reads them back here and holds them from then on.</summary>
    public float[] Samples => Volatile.Read(ref _samples) ?? Hold();

    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Whether the samples are in memory now.</summary>
    public bool HoldsSamples => Volatile.Read(ref _samples) is not null;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Copies samples from <paramref name="first"/> on into <paramref name="destination"/> (as many as it takes), without making the clip hold them.</summary>
    public void CopySamples(int first, Span<float> destination)
    {
        if ((uint)first > (uint)SampleCount || (uint)destination.Length > (uint)(SampleCount - first))
        {
            throw new ArgumentOutOfRangeException(nameof(destination), $"samples {first} to {first + destination.Length - 1} are outside a clip of {SampleCount}");
        }
        float[]? held = Volatile.Read(ref _samples);
        if (held is not null)
        {
            held.AsSpan(first, destination.Length).CopyTo(destination);
            return;
        }
        IByteSource? kept;
        lock (_gate)
        {
            held = _samples;
            kept = _kept;
        }
        if (held is not null)
        {
            held.AsSpan(first, destination.Length).CopyTo(destination);
            return;
        }
        kept!.Read(first * 4L, MemoryMarshal.AsBytes(destination));
    }

    /// <summary>From now on the samples are kept in <paramref name="kept"/> (which holds exactly these samples) and the clip lets go of its own copy.</summary>
    public void KeepSamplesIn(IByteSource kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        lock (_gate)
        {
            _kept = kept;
            Volatile.Write(ref _samples, null);
        }
    }

    public override string ToString() => Name;

    private float[] Hold()
    {
        lock (_gate)
        {
            if (_samples is null)
            {
                float[] samples = new float[SampleCount];
                CopySamples(0, samples);
                Volatile.Write(ref _samples, samples);
            }
            return _samples;
        }
    }
}
