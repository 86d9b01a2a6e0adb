using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>
/// The main menu: the run-long singletons, the stage behind, and one canvas holding the eight panels (main,
/// shop, daily reward, settings, free coins, character select, come-back, exit, in the controller's order)
/// with the loading panel above them.
/// </summary>
public static class MenuScene
{
    public const string Name = "menu";

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, GameScene.CAMERA_Y, GameScene.CAMERA_Z);
        cameraObject.AddComponent<Camera>().OrthographicSize = GameScene.CAMERA_SIZE;

        SoundManagerPrefab.Create();
        PersistentDataPrefab.Create(withItemCounts: false);
        new GameObject("AdmobManager").AddComponent<AdmobManager>();
        // The back key's event source wakes before the controller that subscribes to it.
        new GameObject("InputController").AddComponent<InputController>();
        BackgroundPrefab.Create(new GameObject("StageAnchor").Transform);

        var canvasObject = new GameObject("MenuCanvas");
        canvasObject.AddComponent<UiCanvas>();
        MenuController menu = canvasObject.AddComponent<MenuController>();
        Transform canvas = canvasObject.Transform;

        GameObject main = MainPanelView.Build(canvas, menu, out GameObject hint, out GameObject dailyButton);
        menu.panels =
        [
            main,
            ShopPanelView.Build(canvas, menu),
            DailyRewardPanelView.Build(canvas, menu),
            SettingsPanelView.Build(canvas),
            FreeCoinPanelView.Build(canvas),
            CharacterPanelView.Build(canvas),
            NoticePanels.Comeback(canvas),
            NoticePanels.Exit(canvas, menu),
        ];
        var questions = new List<ConfirmationPanel>();
        canvasObject.GetComponentsInChildren(questions, includeInactive: true);
        menu.confirmations = [.. questions];
        menu.dailyRewardButton = dailyButton;
        menu.tutorialTxt = hint;
        menu.loadingPanel = LoadingPanelView.Build(canvas, out LoadingController loading);
        menu.loading = loading;
        canvasObject.AddComponent<MenuScreenScript>().tutorialTxt = hint;
        FocusRing.Build(canvas);
        LoadingPanelView.BuildOverlay();
    }
}
