/*
 * Sets up the objects around a play controller so that tests can drive it and read its panels and
 * labels. Build creates them in the running world and returns references, while RegisterScenes
 * hands the same Build to the scene manager, so loading the game scene also yields a new
 * controller. The data store and the ad manager are reached through static instances and outlive a
 * single Build call when they are already present. The controller's fields are filled while its
 * object is inactive, and its activation comes last.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>The game scene's controller with its panels and counters, the stored data and the ad manager.</summary>
internal sealed class PlayControllerRig
{
    public const int MENU_SCENE = 0;
    public const int GAME_SCENE = 2;

    public required GameManagerTest Controller { get; init; }
    public required DataScript Data { get; init; }
    public required GameObject PausePanel { get; init; }
    public required GameObject GameOverGroup { get; init; }
    public required GameObject ControlGroup { get; init; }
    public required UiText ScoreText { get; init; }
    public required UiText CoinText { get; init; }
    public required UiText KunaiText { get; init; }
    public required UiText GameOverScore { get; init; }
    public required UiText GameOverHighScore { get; init; }

    /// <summary>A menu at build index 0 and a game scene whose controller is built by <see cref="Build"/>.</summary>
    public static void RegisterScenes()
    {
        SceneManager.Register(MENU_SCENE, "menu", static () => new GameObject("Menu"));
        SceneManager.Register(GAME_SCENE, "game", static () => Build());
    }

    /// <summary>Builds the controller objects in the running world; they start on the next frame.</summary>
    public static PlayControllerRig Build()
    {
        // Reuses a live store, so a second Build, as on a scene reload, doesn't add another.
        DataScript data = DataScript.Instance ?? new GameObject("DataScript").AddComponent<DataScript>();
        if (AdmobManager.Instance is null)
        {
            new GameObject("Ads").AddComponent<AdmobManager>();
        }
        GameObject pause = GameObject.CreateInactive("PausePanel");
        GameObject over = GameObject.CreateInactive("GameOverGroup");
        var controls = new GameObject("ControlGroup");
        // The icon stays inactive until the label hangs below it with its text, so whatever its
        // script looks up on waking is already there.
        var icon = GameObject.CreateInactive("IconKunai");
        icon.AddComponent<IconKunaiScript>();
        var kunaiLabel = new GameObject("KunaiCount");
        kunaiLabel.Transform.SetParent(icon.Transform);
        UiText kunaiText = kunaiLabel.AddComponent<UiText>();
        icon.SetActive(true);
        var score = new GameObject("Score");
        UiText scoreText = score.AddComponent<UiText>();
        UiText coinText = new GameObject("Coin").AddComponent<UiText>();
        UiText overScore = new GameObject("OverScore").AddComponent<UiText>();
        UiText overHigh = new GameObject("OverHigh").AddComponent<UiText>();

        // Inactive while the fields are assigned: activating it earlier would let the controller
        // wake with null panels and labels.
        GameObject host = GameObject.CreateInactive("GameController");
        host.Tag = "GameController";
        GameManagerTest controller = host.AddComponent<GameManagerTest>();
        controller.pausePanel = pause;
        controller.gameOverGroup = over;
        controller.controllGroup = controls;
        controller.scoreLabel = score;
        controller.coin = coinText;
        controller.gameOver_score = overScore;
        controller.gameOver_highScore = overHigh;
        host.SetActive(true);
        return new PlayControllerRig
        {
            Controller = controller,
            Data = data,
            PausePanel = pause,
            GameOverGroup = over,
            ControlGroup = controls,
            ScoreText = scoreText,
            CoinText = coinText,
            KunaiText = kunaiText,
            GameOverScore = overScore,
            GameOverHighScore = overHigh,
        };
    }

    /// <summary>
    /// Goes through IncreaseScore once per point, so Score(3) stands for three separate kills; zero
    /// or a negative number does nothing.
    /// </summary>
    public void Score(int points)
    {
        for (int i = 0; i < points; i++)
        {
            Controller.IncreaseScore();
        }
    }
}
