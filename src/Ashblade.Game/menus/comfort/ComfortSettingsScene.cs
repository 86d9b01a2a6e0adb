/*
 * Builds a standalone scene from code: camera, sound manager and input controller first, then a
 * canvas holding a backdrop, a title and a panel that ComfortSettingsRows fills.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>The comfort settings rows on a panel of their own, to try them and to picture them.</summary>
public static class ComfortSettingsScene
{
    public const string Name = "comfort-settings";

    /// <summary>
    /// Keeps no reference to what it creates, so a second call adds another camera and canvas
    /// beside the first.
    /// </summary>
    public static void Build()
    {
        // The view size comes from GameScene's constant, so changing it there rescales this scene
        // too.
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = GameScene.CAMERA_SIZE;
        SoundManagerPrefab.Create();
        new GameObject("InputController").AddComponent<InputController>();

        // Backdrop and panel are images with raycast off, which leaves pointer hits to the rows
        // built on the panel.
        var canvasObject = new GameObject("ComfortCanvas");
        canvasObject.AddComponent<UiCanvas>();
        GameObject backdrop = UiBits.Node(canvasObject.Transform, "Backdrop", UiAnchor.Center, Vector2.Zero, new Vector2(Input.DesignWidth, Input.DesignHeight));
        UiRect.Of(backdrop).SetStretch();
        UiBits.Image(backdrop, UiSkin.Get(UiSprite.Panel), raycast: false).Color = new Color(0.55f, 0.5f, 0.6f);
        GameObject title = UiBits.Node(canvasObject.Transform, "Title", UiAnchor.Top, new Vector2(0f, -16f), new Vector2(600f, 70f));
        UiBits.Text(title, "Settings", 52f);
        GameObject panel = UiBits.Node(canvasObject.Transform, "Panel", UiAnchor.Center, new Vector2(0f, -30f), new Vector2(1220f, 640f));
        UiBits.Image(panel, UiSkin.Get(UiSprite.Panel), raycast: false);
        ComfortSettingsRows.Build(UiRect.Of(panel));
    }
}
