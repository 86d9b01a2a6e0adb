using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A button's loader of build index 1 that fills a bar with the load's progress.</summary>
public sealed class LevelLoader : Behaviour
{
    public const int SCENE_INDEX = 1;

    /// <summary>The engine reports 0.9 once the scene is ready to switch in; the bar is full there.</summary>
    private const float READY_PROGRESS = 0.9f;

    public GameObject? LoadingScene;

    /// <summary>A filled image whose fill runs from 0 to 1.</summary>
    public UiImage? LoadingBar;

    public void LoadLevel() => StartRoutine(LoadAsynchronously());

    private IEnumerator LoadAsynchronously()
    {
        LoadingScene?.SetActive(true);
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(SCENE_INDEX);
        if (load is null)
        {
            yield break;
        }
        while (!load.IsDone)
        {
            if (LoadingBar is not null)
            {
                LoadingBar.FillAmount = Math.Clamp(load.Progress / READY_PROGRESS, 0f, 1f);
            }
            yield return Wait.NextFrame;
        }
    }
}
