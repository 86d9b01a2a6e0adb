using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// The sounds playing in the world, for the host's mixer. Playback runs in real time (a paused game still
/// plays its music) and needs no device: voices advance by the frame's unscaled time and a voice that does not
/// loop ends once it has played its clip's length. Each frame the host starts device sounds for voice ids it
/// has not seen, stops those whose ids are gone, and sets volume, pitch and pause from the voices.
/// </summary>
public sealed class AudioSystem
{
    private const double Epsilon = 1e-6;

    // Room for a busy fight's voices up front, so the first sounds of a play do not grow the list.
    private readonly List<AudioVoice> _voices = new(64);
    private int _lastId;
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    /// <summary>Every playing or paused voice, in start order. Read it between frames; it is not to be kept.</summary>
    public ReadOnlySpan<AudioVoice> Voices => CollectionsMarshal.AsSpan(_voices);

    public int VoiceCount => _voices.Count;

    public float MasterVolume
    {
        get => _master;
        set => _master = Clamp01(value);
    }

    public float MusicVolume
    {
        get => _music;
        set => _music = Clamp01(value);
    }

    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Clamp01(value);
    }

    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? _music : _effects;

    /// <summary>The loudness to play a voice at: its own volume times the channel and master volume.</summary>
    public float MixVolume(in AudioVoice voice) => voice.Volume * ChannelVolume(voice.Channel) * _master;

    internal int Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = new AudioVoice
        {
            Id = ++_lastId,
            Source = source,
            Clip = clip,
            VolumeScale = volumeScale,
            IsOneShot = oneShot,
        };
        Refresh(ref voice);
        _voices.Add(voice);
        return voice.Id;
    }

    internal void Stop(int id)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            _voices.RemoveAt(i);
        }
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source)
            {
                _voices.RemoveAt(i);
            }
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        Span<AudioVoice> voices = CollectionsMarshal.AsSpan(_voices);
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Source == source)
            {
                voices[i].IsPaused = paused;
            }
        }
    }

    /// <summary>Whether any voice of the source plays (paused ones do not count).</summary>
    internal bool IsPlaying(AudioSource source)
    {
        foreach (ref readonly AudioVoice v in Voices)
        {
            if (v.Source == source && !v.IsPaused)
            {
                return true;
            }
        }
        return false;
    }

    internal bool TryGetPosition(int id, out double position)
    {
        int i = IndexOf(id);
        position = i >= 0 ? _voices[i].Position : 0;
        return i >= 0;
    }

    internal void Seek(int id, double position)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            CollectionsMarshal.AsSpan(_voices)[i].Position = Math.Clamp(position, 0, _voices[i].Clip.Length);
        }
    }

    /// <summary>Advances every voice by the frame's real time and drops the ones that finished. Runs at the end of each frame.</summary>
    internal void Update(float unscaledDelta)
    {
        Span<AudioVoice> voices = CollectionsMarshal.AsSpan(_voices);
        int write = 0;
        for (int read = 0; read < voices.Length; read++)
        {
            AudioVoice v = voices[read];
            Refresh(ref v);
            if (!v.IsPaused && !Advance(ref v, unscaledDelta))
            {
                continue;
            }
            voices[write++] = v;
        }
        if (write < _voices.Count)
        {
            _voices.RemoveRange(write, _voices.Count - write);
        }
    }

    /// <summary>Moves a voice on; false once a voice that does not loop has played to its end.</summary>
    private static bool Advance(ref AudioVoice v, float delta)
    {
        double length = v.Clip.Length;
        double position = v.Position + (delta * (double)v.Pitch);
        if (position < length - Epsilon)
        {
            v.Position = position;
            return true;
        }
        if (!v.Loop || length <= 0)
        {
            return false;
        }
        v.Position = position % length;
        return true;
    }

    private static void Refresh(ref AudioVoice v)
    {
        AudioSource s = v.Source;
        v.Volume = s.Mute ? 0f : s.Volume * v.VolumeScale;
        v.Pitch = s.Pitch;
        v.Channel = s.Channel;
        v.Loop = !v.IsOneShot && s.Loop;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
