using System.Collections;

using Ashblade.Engine;
using Ashblade.Game.Content;

namespace Ashblade.Game;

/// <summary>
/// The loading panel's controller: whenever the panel is shown it waits for the coming scene's art, for the
/// code warm-up if it is still running, and for <see cref="MIN_LOADING_SECONDS"/>, then loads <see cref="sceneIndex"/> through the panel's
/// <see cref="LevelLoader"/>. Without a loader beside it, it loads on its own and shows no progress.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The scene it loads unless told another.</summary>
    public const int SCENE_INDEX = 2;

    /// <summary>The panel stays up at least this long, so a fast load does not flash.</summary>
    public const float MIN_LOADING_SECONDS = 0.5f;

    /// <summary>The share of the bar that stands for the scene's art.</summary>
    public const float ART_SHARE = 0.8f;

    /// <summary>The picture of the content being made; the loader's bar shows its progress.</summary>
    public UiImage? ContentLoading;

    public int sceneIndex = SCENE_INDEX;

    /// <summary>The coming scene's art, painted on workers; none to wait for when null.</summary>
    public ArtWarmup? art;

    public LevelLoader? loader;

    /// <summary>Called when the scene manager refused the load, so the panel's owner can give the player a way back.</summary>
    public Action? failed;

    protected override void OnEnable() => StartRoutine(LoadNext());

    private IEnumerator LoadNext()
    {
        float artEnd = ART_SHARE * LevelLoader.READY_PROGRESS;
        if (loader is not null)
        {
            loader.ShowProgress(0f);
            float shown = 0f;
            // The game's code being compiled ahead (a window's first minutes only) is waited for as well, so
            // the loading frames and the switch find it compiled. A scene that does not exist is refused at once
            // rather than after its art.
            while (SceneManager.IsRegistered(sceneIndex)
                && (shown < MIN_LOADING_SECONDS || art is { IsDone: false } || Content.Kit.CodeWarmup.IsRunning))
            {
                loader.ShowProgress(artEnd * (art?.Progress ?? 1f) / LevelLoader.READY_PROGRESS);
                yield return Wait.NextFrame;
                shown += Time.UnscaledDeltaTime;
            }
            if (!loader.LoadLevel(sceneIndex, artEnd / LevelLoader.READY_PROGRESS))
            {
                failed?.Invoke();
            }
            yield break;
        }
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(sceneIndex);
        if (load is null)
        {
            failed?.Invoke();
            yield break;
        }
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
        }
    }
}
