using System.Buffers;

using Ashblade.Engine;

using Microsoft.Xna.Framework.Audio;

namespace Ashblade.Desktop;

/// <summary>
/// Plays engine clips through the sound device: float samples become 16-bit sound effects once per clip.
/// The device opens on a worker thread while the window starts; the first use waits for it. With no device (or
/// a device that fails) the game runs silent after one log line, written by the thread that first uses the player.
/// </summary>
public sealed class Sound : IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private Thread? _opening;
    private Exception? _openFailure;
    private bool _available;

    private Sound(bool available) => _available = available;

    /// <summary>Whether sounds reach a device; waits for the device to open the first time it is asked.</summary>
    public bool IsAvailable
    {
        get
        {
            FinishOpening();
            return _available;
        }
    }

    /// <summary>Starts opening the device (by making a tiny silent effect) on a worker; any failure leaves a muted player.</summary>
    public static Sound Start()
    {
        var sound = new Sound(true);
        sound._opening = new Thread(sound.OpenDevice) { Name = "sound device", IsBackground = true };
        sound._opening.Start();
        return sound;
    }

    public static Sound Silent() => new(false);

    private void OpenDevice()
    {
        try
        {
            new SoundEffect(new byte[256], AudioClip.DefaultSampleRate, AudioChannels.Mono).Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _openFailure = e;
        }
    }

    /// <summary>Joins the opening worker once; its failure, if any, is logged here, on the caller's thread.</summary>
    private void FinishOpening()
    {
        if (_opening is not Thread opening)
        {
            return;
        }
        opening.Join();
        _opening = null;
        if (_openFailure is Exception failure)
        {
            _openFailure = null;
            GoSilent(failure);
        }
    }

    /// <summary>Fires a clip and forgets it; false when muted or the device refused it.</summary>
    public bool Play(AudioClip clip, float volume = 1f, float pitch = 0f, float pan = 0f)
    {
        SoundEffect? effect = EffectFor(clip);
        if (effect is null)
        {
            return false;
        }
        try
        {
            return effect.Play(Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, -1f, 1f), Math.Clamp(pan, -1f, 1f));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GoSilent(e);
            return false;
        }
    }

    /// <summary>A controllable voice for looping or long clips (music); null when muted.</summary>
    public SoundEffectInstance? CreateVoice(AudioClip clip)
    {
        SoundEffect? effect = EffectFor(clip);
        if (effect is null)
        {
            return null;
        }
        try
        {
            return effect.CreateInstance();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GoSilent(e);
            return null;
        }
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        FinishOpening();
        if (!_available || clip.SampleCount == 0)
        {
            return null;
        }
        if (_effects.TryGetValue(clip, out SoundEffect? effect))
        {
            return effect;
        }
        try
        {
            effect = new SoundEffect(ToPcm16(clip), clip.SampleRate, AudioChannels.Mono);
            _effects[clip] = effect;
            return effect;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            GoSilent(e);
            return null;
        }
    }

    /// <summary>
    /// The clip as the device takes it, read a chunk at a time from wherever the clip keeps its samples, so a clip
    /// read back from the cache is never held as floats: the device's 16-bit copy is the only one.
    /// </summary>
    internal static byte[] ToPcm16(AudioClip clip)
    {
        byte[] pcm = new byte[clip.SampleCount * 2];
        float[] chunk = ArrayPool<float>.Shared.Rent(Math.Min(clip.SampleCount, 16 * 1024));
        try
        {
            for (int first = 0; first < clip.SampleCount; first += chunk.Length)
            {
                Span<float> part = chunk.AsSpan(0, Math.Min(chunk.Length, clip.SampleCount - first));
                clip.CopySamples(first, part);
                ToPcm16(part, pcm.AsSpan(first * 2));
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(chunk);
        }
        return pcm;
    }

    /// <summary>Little-endian signed 16-bit samples, clamped to full scale.</summary>
    internal static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        byte[] pcm = new byte[samples.Length * 2];
        ToPcm16(samples, pcm);
        return pcm;
    }

    private static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            short v = (short)MathF.Round(s * short.MaxValue);
            pcm[i * 2] = (byte)v;
            pcm[(i * 2) + 1] = (byte)(v >> 8);
        }
    }

    private void GoSilent(Exception e)
    {
        if (!_available)
        {
            return;
        }
        _available = false;
        Log.Info($"no audio device: running silent ({e.GetType().Name})");
    }

    public void Dispose()
    {
        _opening?.Join();
        _opening = null;
        foreach (SoundEffect effect in _effects.Values)
        {
            effect.Dispose();
        }
        _effects.Clear();
    }
}
