using Ashblade.Engine;

namespace Ashblade.Game.Content.Audio;

/// <summary>
/// The game's sounds, synthesised once per process on first use. <see cref="WarmUp"/> starts generating
/// them on a worker thread so the first scene rarely waits; a clip asked for before the worker reached it is
/// made on the spot, never twice.
/// </summary>
public static class GameAudio
{
    private static readonly Lazy<AudioClip>[] Clips = CreateClips();
    private static readonly Lazy<AudioClip> Theme = new(MusicBank.MakeMainTheme, LazyThreadSafetyMode.ExecutionAndPublication);
    private static int _warming;

    public static AudioClip Get(SoundId id) => Clips[(int)id].Value;

    public static AudioClip Music => Theme.Value;

    /// <summary>Starts making every clip and the music in the background (once per process).</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref _warming, 1) == 1)
        {
            return;
        }
        var worker = new Thread(static () =>
        {
            foreach (Lazy<AudioClip> clip in Clips)
            {
                _ = clip.Value;
            }
            _ = Theme.Value;
        })
        {
            IsBackground = true,
            Name = "sound synthesis",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
    }

    private static Lazy<AudioClip>[] CreateClips()
    {
        var clips = new Lazy<AudioClip>[SoundBank.Count];
        for (int i = 0; i < clips.Length; i++)
        {
            var id = (SoundId)i;
            clips[i] = new Lazy<AudioClip>(() => SoundBank.Make(id), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return clips;
    }
}