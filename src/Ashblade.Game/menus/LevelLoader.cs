using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The loading panel's scene loader: it shows its screen, loads a build index in the background and fills its
/// bar with the load's progress. A button's <see cref="LoadLevel()"/> loads build index 1 over the whole bar;
/// the menu's loads come through <see cref="LoadingController"/>, after the scene's art, over the bar's last part.
/// </summary>
public sealed class LevelLoader : Behaviour
{
    public const int SCENE_INDEX = 1;

    /// <summary>The engine reports 0.9 once the scene is ready to switch in; the bar is full there.</summary>
    public const float READY_PROGRESS = 0.9f;

    public GameObject? LoadingScene;

    /// <summary>A filled image whose fill runs from 0 to 1.</summary>
    public UiImage? LoadingBar;

    public void LoadLevel() => LoadLevel(SCENE_INDEX, 0f);

    /// <summary>
    /// Starts loading <paramref name="buildIndex"/>, the bar running from <paramref name="barFrom"/> to full;
    /// false when the scene manager refused the load (it has logged why).
    /// </summary>
    public bool LoadLevel(int buildIndex, float barFrom)
    {
        LoadingScene?.SetActive(true);
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(buildIndex);
        if (load is null)
        {
            return false;
        }
        StartRoutine(FollowLoad(load, barFrom));
        return true;
    }

    /// <summary>Fills the bar to <paramref name="share"/> of its length (0 to 1).</summary>
    public void ShowProgress(float share)
    {
        if (LoadingBar is not null)
        {
            LoadingBar.FillAmount = Math.Clamp(share, 0f, 1f);
        }
    }

    private IEnumerator FollowLoad(SceneLoadOperation load, float barFrom)
    {
        while (!load.IsDone)
        {
            ShowProgress(barFrom + ((1f - barFrom) * load.Progress / READY_PROGRESS));
            yield return Wait.NextFrame;
        }
    }
}
