/*
 * Holds the first copy to wake in a static field, hides its picture at once and lets the static
 * show and hide switch that picture from any scene; both do nothing while no live copy exists.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The one loading overlay of the run, kept across scene changes; a later copy removes itself.</summary>
public sealed class LoadingScreen : Behaviour
{
    public static LoadingScreen? instance;

    public GameObject? loadingImage;

    public static bool InstanceExists => instance is { IsDestroyed: false };

    protected override void Awake()
    {
        // A destroyed holder fails InstanceExists, so the next copy to wake takes its place.
        if (InstanceExists && instance != this)
        {
            loadingImage?.SetActive(false);
            Destroy(GameObject);
            return;
        }
        instance = this;
        loadingImage?.SetActive(false);
        SceneObjects.DontDestroyOnLoad(GameObject);
    }

    public static void show()
    {
        if (InstanceExists)
        {
            instance!.loadingImage?.SetActive(true);
        }
    }

    public static void hide()
    {
        if (InstanceExists)
        {
            instance!.loadingImage?.SetActive(false);
        }
    }
}
