namespace Ashblade.Engine;

/// <summary>
/// One sound playing: a source's main clip or one of its one-shots. <see cref="Id"/> is new for every start
/// (a restart is a new voice), so the host can map it to a device sound. <see cref="Volume"/> already holds
/// the source's volume, mute and one-shot scale; the host multiplies in the system's master and channel volume
/// (see <see cref="AudioSystem.MixVolume"/>).
/// </summary>
public struct AudioVoice
{
    public int Id { get; internal set; }

    public AudioSource Source { get; internal set; }

    public AudioClip Clip { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    public AudioChannel Channel { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsOneShot { get; internal set; }

    internal float VolumeScale { get; set; }
}
