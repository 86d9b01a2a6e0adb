using Ashblade.Engine;

using Microsoft.Xna.Framework.Audio;

namespace Ashblade.Desktop;

/// <summary>
/// Turns the world's voices into sound on the device each frame: a voice that appears starts a device
/// sound, one that is gone stops it, and volume, pitch and pause follow the voice. A voice always starts
/// from the beginning of its clip (the device cannot seek), which is where nearly every voice starts anyway.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    private sealed class Playing
    {
        public SoundEffectInstance? Instance;
        public int Stamp;
    }

    private readonly Sound _sound;
    private readonly Dictionary<int, Playing> _playing = [];
    private readonly List<int> _ended = [];
    private readonly Stack<Playing> _spare = new();
    private int _stamp;

    public AudioMixer(Sound sound) => _sound = sound;

    /// <summary>0 to 1, applied on top of the world's own master, channel and voice volumes.</summary>
    public float MasterVolume { get; set; } = 1f;

    public bool IsSilent => !_sound.IsAvailable;

    /// <summary>Called once per frame after the world stepped.</summary>
    public void Update(World world)
    {
        if (IsSilent)
        {
            return;
        }
        _stamp++;
        AudioSystem audio = world.Audio;
        foreach (ref readonly AudioVoice voice in audio.Voices)
        {
            if (!_playing.TryGetValue(voice.Id, out Playing? playing))
            {
                playing = _spare.Count > 0 ? _spare.Pop() : new Playing();
                playing.Instance = Start(voice);
                _playing[voice.Id] = playing;
            }
            playing.Stamp = _stamp;
            Follow(playing.Instance, voice, audio.MixVolume(voice) * MasterVolume);
        }
        foreach (KeyValuePair<int, Playing> entry in _playing)
        {
            if (entry.Value.Stamp != _stamp)
            {
                _ended.Add(entry.Key);
            }
        }
        foreach (int id in _ended)
        {
            Playing playing = _playing[id];
            _playing.Remove(id);
            StopAndRelease(playing.Instance);
            playing.Instance = null;
            _spare.Push(playing);
        }
        _ended.Clear();
    }

    private SoundEffectInstance? Start(in AudioVoice voice)
    {
        SoundEffectInstance? instance = _sound.CreateVoice(voice.Clip);
        if (instance is null)
        {
            return null;
        }
        try
        {
            instance.IsLooped = voice.Loop;
            instance.Pitch = PitchOf(voice.Pitch);
            instance.Volume = 0f;
            instance.Play();
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException)
        {
            Log.Once("audio-voice-limit", $"a sound could not start ({e.GetType().Name}); it is skipped");
            StopAndRelease(instance);
            return null;
        }
        return instance;
    }

    private static void Follow(SoundEffectInstance? instance, in AudioVoice voice, float volume)
    {
        if (instance is null)
        {
            return;
        }
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        if (voice.IsPaused && instance.State == SoundState.Playing)
        {
            instance.Pause();
        }
        else if (!voice.IsPaused && instance.State == SoundState.Paused)
        {
            instance.Resume();
        }
    }

    /// <summary>The engine's pitch is a speed factor; the device takes octaves from −1 to 1.</summary>
    private static float PitchOf(float factor) => Math.Clamp(MathF.Log2(Math.Max(factor, 0.01f)), -1f, 1f);

    private static void StopAndRelease(SoundEffectInstance? instance)
    {
        if (instance is null)
        {
            return;
        }
        try
        {
            instance.Stop();
        }
        finally
        {
            instance.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Playing playing in _playing.Values)
        {
            StopAndRelease(playing.Instance);
        }
        _playing.Clear();
    }
}
