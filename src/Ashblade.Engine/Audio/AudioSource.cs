namespace Ashblade.Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, which restarts it) plus any number of
/// overlapping one-shots. Only a live, enabled source plays; disabling it, deactivating or destroying its
/// object stops all its voices. With <see cref="PlayOnAwake"/> the main clip starts each time the source goes
/// live and enabled. Playback runs in real time, see <see cref="AudioSystem"/>.
/// </summary>
public sealed class AudioSource : SwitchableComponent
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _mainVoice;

    /// <summary>The main clip. Changing it stops the main clip if it was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }
            _clip = value;
            StopMain();
        }
    }

    /// <summary>0..1; values outside are clamped, NaN reads as 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so the tone); clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>, NaN reads as 1.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>The main clip starts over when it ends (one-shots never loop).</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Silent but still playing: voices keep their place.</summary>
    public bool Mute { get; set; }

    public AudioChannel Channel { get; set; }

    /// <summary>Switched on, a source that plays on awake starts; switched off, its voices stop.</summary>
    protected override void OnEnabledChanged()
    {
        if (!IsAttached || !GameObject.IsLive)
        {
            return;
        }
        if (Enabled)
        {
            PlayIfOnAwake();
        }
        else
        {
            StopVoices();
        }
    }

    /// <summary>Any of its voices (main clip or one-shot) is playing and not paused.</summary>
    public bool IsPlaying => SystemOrNull()?.IsPlaying(this) ?? false;

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it jumps within the clip.</summary>
    public float Time
    {
        get => SystemOrNull() is { } audio && audio.TryGetPosition(_mainVoice, out double p) ? (float)p : 0f;
        set
        {
            if (float.IsFinite(value))
            {
                SystemOrNull()?.Seek(_mainVoice, value);
            }
        }
    }

    /// <summary>Starts the main clip from its beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        AudioSystem? audio = PlayableSystem("Play");
        if (audio is null)
        {
            return;
        }
        if (_clip is null)
        {
            Log.Warning($"{this} was asked to play with no clip");
            return;
        }
        audio.Stop(_mainVoice);
        _mainVoice = audio.Start(this, _clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip over whatever this source already plays; several one-shots overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        AudioSystem? audio = PlayableSystem("PlayOneShot");
        if (audio is null)
        {
            return;
        }
        if (clip is null)
        {
            Log.Warning($"{this} was asked to play a null one-shot");
            return;
        }
        float scale = float.IsNaN(volumeScale) ? 1f : Math.Clamp(volumeScale, 0f, 1f);
        audio.Start(this, clip, scale, oneShot: true);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => StopVoices();

    public void Pause() => SystemOrNull()?.SetPaused(this, true);

    public void UnPause() => SystemOrNull()?.SetPaused(this, false);

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            if (Enabled)
            {
                PlayIfOnAwake();
            }
        }
        else
        {
            StopVoices();
        }
    }

    internal override void ResetForCopy() => _mainVoice = 0;

    private void PlayIfOnAwake()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    private void StopMain()
    {
        if (_mainVoice != 0)
        {
            SystemOrNull()?.Stop(_mainVoice);
            _mainVoice = 0;
        }
    }

    private void StopVoices()
    {
        SystemOrNull()?.StopAll(this);
        _mainVoice = 0;
    }

    private AudioSystem? SystemOrNull() => IsAttached ? GameObject.World?.Audio : null;

    private AudioSystem? PlayableSystem(string what)
    {
        AudioSystem? audio = SystemOrNull();
        if (audio is null || IsDestroyed || !GameObject.IsLive || !Enabled)
        {
            Log.Warning($"{what} ignored: {this} is not an enabled source on a live object");
            return null;
        }
        return audio;
    }
}
