/*
 * Builds two separate loading displays: a panel inside the menu canvas with a progress bar, and a
 * canvas of its own that covers the screen with a spinner. Build wires a LevelLoader and a
 * LoadingController to the same panel and bar, and gives the controller to the caller.
 * BuildOverlay returns nothing; its LoadingScreen component holds the picture it shows. Both use
 * Spinner for the turning icon.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>
/// The loading panel over the menu, with its controller and scene loader, and the run's loading overlay kept
/// across scene changes.
/// </summary>
internal static class LoadingPanelView
{
    /// <summary>One turn of the spinner.</summary>
    private const float SPIN_SECONDS = 1f;

    /// <summary>
    /// Has to stay above the sorting order of every scene's canvas, or that scene would draw over
    /// the loading picture.
    /// </summary>
    private const int OVERLAY_ORDER = 100;

    public static GameObject Build(Transform canvas, out LoadingController loading)
    {
        // The panel is returned still inactive, with all its fields set, so it stays hidden until
        // something activates it.
        GameObject panel = GameObject.CreateInactive(MenuNames.LOADING_PANEL);
        panel.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(panel).SetStretch();
        panel.AddComponent<UiImage>().Color = new Color(0.05f, 0.03f, 0.06f, 0.92f);
        Transform p = panel.Transform;
        MenuUi.Caption(p, "LoadingText", "Loading...", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(600f, 90f), 56f);

        Vector2 frameSize = SizeOf(UiSprite.TimerBarFrame);
        GameObject frame = Node(p, "LoadingBarFrame", UiAnchor.Center, new Vector2(0f, -40f), frameSize);
        Image(frame, UiSkin.Get(UiSprite.TimerBarFrame), raycast: false);
        GameObject fill = Node(frame.Transform, "LoadingBar", UiAnchor.Center, Vector2.Zero, SizeOf(UiSprite.TimerBarFill));
        UiImage bar = Image(fill, UiSkin.Get(UiSprite.TimerBarFill), raycast: false);
        bar.FillMethod = UiFillMethod.Horizontal;
        // The bar starts empty. Loader and controller both receive this same image, so whichever
        // writes FillAmount changes the one visible bar.
        bar.FillAmount = 0f;

        Spinner(p, new Vector2(0f, -140f));
        LevelLoader loader = panel.AddComponent<LevelLoader>();
        loader.LoadingScene = panel;
        loader.LoadingBar = bar;
        loading = panel.AddComponent<LoadingController>();
        loading.ContentLoading = bar;
        // The loader must exist before the controller, which keeps a reference to it.
        loading.loader = loader;
        return panel;
    }

    /// <summary>The overlay canvas above every scene's own; it shows its picture only while someone asks it to.</summary>
    public static void BuildOverlay()
    {
        // Kept inactive while it is assembled and activated as the last step, so LoadingScreen
        // already has its loadingImage when it first becomes active.
        GameObject overlay = GameObject.CreateInactive("LoadingScreen");
        overlay.AddComponent<UiCanvas>().SortingOrder = OVERLAY_ORDER;
        GameObject image = Node(overlay.Transform, "LoadingImage", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        // Replaces the zero size given above: the picture fills the canvas whatever the screen
        // size.
        UiRect.Of(image).SetStretch();
        image.AddComponent<UiImage>().Color = new Color(0.05f, 0.03f, 0.06f, 1f);
        Spinner(image.Transform, Vector2.Zero);
        overlay.AddComponent<LoadingScreen>().loadingImage = image;
        overlay.SetActive(true);
    }

    private static void Spinner(Transform parent, Vector2 at)
    {
        GameObject icon = Node(parent, "LoadingIcon", UiAnchor.Center, at, new Vector2(64f, 64f));
        Image(icon, UiSkin.Get(UiSprite.StarIcon), raycast: false);
        icon.AddComponent<LoadingIcon>();
        // A full turn ends at the angle where it began, so the loop repeats without a visible
        // jump.
        AnimationClip spin = new AnimationClip("Spin", SPIN_SECONDS, loop: true).Rotation("", (0f, 0f), (SPIN_SECONDS, -360f));
        Animator animator = icon.AddComponent<Animator>();
        // Unscaled time keeps the icon turning even when the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = new AnimatorController("LoadingIcon").State("Spin", spin).Default("Spin");
    }
}
