using Ashblade.Engine;
using Ashblade.Game.Content.Audio;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// Gives the music player its clip as soon as the music has been synthesised, so a first start never waits
/// for it; the music then starts if the player is on, and with every later enabling as usual.
/// </summary>
public sealed class MusicAttach : Behaviour
{
    public AudioSource? player;

    protected override void Update()
    {
        if (!GameAudio.IsMusicReady || player is null)
        {
            return;
        }
        player.Clip = GameAudio.Music;
        player.PlayOnAwake = true;
        if (player.Enabled && player.GameObject.IsLive)
        {
            player.Play();
        }
        Enabled = false;
    }
}
