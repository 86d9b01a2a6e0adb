using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The menu screen itself: hides its tutorial hint once the tutorial was played, and asks for the banner.</summary>
public sealed class MenuScreenScript : Behaviour
{
    public const string KEY_HAS_PLAY_TUTORIAL = "hasPlayTutorial";

    public static MenuScreenScript? Instance;

    public GameObject? tutorialTxt;

    /// <summary>Kept with the screen for the menu's designers; the controller loads the tutorial.</summary>
    public int tutorialSceneIndex = GameScenes.TUTORIAL - 1;

    protected override void Awake()
    {
        Instance = this;
        if (!Preferences.HasKey(KEY_HAS_PLAY_TUTORIAL))
        {
            Preferences.SetInt(KEY_HAS_PLAY_TUTORIAL, 0);
            Preferences.Save();
        }
        if (Preferences.GetInt(KEY_HAS_PLAY_TUTORIAL) == 1)
        {
            tutorialTxt?.SetActive(false);
        }
    }

    protected override void Start() => AdmobManager.Instance?.ShowBanner();
}
