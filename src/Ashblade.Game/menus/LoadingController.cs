using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A small loading scene's controller: as soon as it starts it loads build index 2, showing no progress.</summary>
public sealed class LoadingController : Behaviour
{
    public const int SCENE_INDEX = 2;

    public UiImage? ContentLoading;

    protected override void Start() => StartRoutine(LoadNext());

    private static IEnumerator LoadNext()
    {
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(SCENE_INDEX);
        while (load is not null && !load.IsDone)
        {
            yield return Wait.NextFrame;
        }
    }
}
