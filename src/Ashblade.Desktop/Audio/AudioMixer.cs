using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// Turns the world's audio each frame into sound on the device: one-shot clips are fired through
/// <see cref="Sound"/>, scaled by the master volume.
/// </summary>
public sealed class AudioMixer
{
    private readonly Sound _sound;

    public AudioMixer(Sound sound) => _sound = sound;

    /// <summary>0 to 1, applied on top of every clip's own volume.</summary>
    public float MasterVolume { get; set; } = 1f;

    public bool IsSilent => !_sound.IsAvailable || MasterVolume <= 0f;

    /// <summary>Called once per frame after the world stepped; the world's audio system lists no voices yet.</summary>
    public void Update(World world)
    {
        if (IsSilent)
        {
            return;
        }
        _ = world.Audio;
    }

    public bool PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 0f, float pan = 0f) =>
        !IsSilent && _sound.Play(clip, volume * MasterVolume, pitch, pan);
}