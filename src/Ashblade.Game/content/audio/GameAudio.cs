using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Audio;

/// <summary>
/// The game's sounds, synthesised once per process on first use. <see cref="WarmUp"/> starts generating
/// them on worker threads so the first scene rarely waits; a clip asked for before a worker reached it is
/// made on the spot, never twice.
/// </summary>
public static class GameAudio
{
    private static readonly Lazy<AudioClip>[] Clips = CreateClips();
    private static readonly Lazy<AudioClip> Theme = new(
        static () => ContentCache.Sound("music/main-theme", "", MusicBank.MakeMainTheme), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly System.Runtime.CompilerServices.StrongBox<int> Warming = new();

    public static AudioClip Get(SoundId id) => Clips[(int)id].Value;

    public static AudioClip Music => Theme.Value;

    /// <summary>Whether the music is ready (its synthesis takes longest, so scenes attach it when it is).</summary>
    public static bool IsMusicReady => Theme.IsValueCreated;

    /// <summary>Starts making every clip and the music in the background (once per process).</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref Warming.Value, 1) == 1)
        {
            return;
        }
        // The music is the longest piece: it gets a thread of its own, the clips share the pool.
        ThreadPool.QueueUserWorkItem(static _ => _ = Theme.Value);
        for (int i = 0; i < Clips.Length; i++)
        {
            ThreadPool.QueueUserWorkItem(static clip => _ = clip.Value, Clips[i], preferLocal: false);
        }
    }

    private static Lazy<AudioClip>[] CreateClips()
    {
        var clips = new Lazy<AudioClip>[SoundBank.Count];
        for (int i = 0; i < clips.Length; i++)
        {
            var id = (SoundId)i;
            clips[i] = new Lazy<AudioClip>(() => ContentCache.Sound("sound/" + SoundBank.NameOf(id), "", () => SoundBank.Make(id)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return clips;
    }
}
