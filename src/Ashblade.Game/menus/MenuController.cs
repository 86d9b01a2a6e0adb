using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>
/// The main menu's controller: exactly one of its full-screen panels shows at a time. It answers the back key,
/// opens the store and social pages, quits, and loads the game scenes behind the loading panel.
/// </summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The loading panel stays up at least this long, so a fast load does not flash.</summary>
    public const float MIN_LOADING_SECONDS = LoadingController.MIN_LOADING_SECONDS;

    public static MenuController? instance;

    public int mainPanelIndex;
    public int shopPanelIndex = 1;
    public int dailyRewardPanelIndex = 2;
    public int settingPanelIndex = 3;
    public int freeCoinPanelIndex = 4;
    public int characterPanelIndex = 5;
    public int combackPanelIndex = 6;
    public int exitPanelIndex = 7;

    public GameObject?[] panels = [];

    /// <summary>The menu's daily-reward button object.</summary>
    public GameObject? dailyRewardButton;

    /// <summary>The hint inviting the player to the tutorial.</summary>
    public GameObject? tutorialTxt;

    /// <summary>The tutorial's build index minus one.</summary>
    public int tutorialSceneIndex = GameScenes.TUTORIAL - 1;

    public GameObject? loadingPanel;

    /// <summary>The questions asked in front of panels; the back key answers an open one No before it moves a panel.</summary>
    public ConfirmationPanel?[] confirmations = [];

    /// <summary>The loading panel's controller, which loads the scene once the panel shows.</summary>
    public LoadingController? loading;

    /// <summary>The application's store page, followed by the application identifier.</summary>
    public string storePageUrl = ServiceSettings.Current.StorePageUrl;

    /// <summary>The game's social page.</summary>
    public string fanpageUrl = ServiceSettings.Current.FanpageUrl;

    private InputController? backSource;

    protected override void Awake()
    {
        instance = this;
        backSource = InputController.instance;
        if (backSource is not null)
        {
            backSource.OnInputBackEvent += Back;
        }
        if (Preferences.GetInt(Config.KEY_TUTORIAL) == 1)
        {
            tutorialTxt?.SetActive(false);
        }
    }

    /// <summary>
    /// The persistent data shows or hides the daily-reward button when it first starts; on every later visit to
    /// the menu it has started already, so the menu asks it again.
    /// </summary>
    protected override void Start()
    {
        // The game scene's art paints on workers while the player looks at the menu.
        SceneArt.ForGame(DataScript.Instance?.GetCurrentId() ?? 0);
        DataScript? data = DataScript.Instance;
        if (data is null || data.IsDestroyed)
        {
            return;
        }
        if (data.CanGetReward())
        {
            ActiveDailyRewardButton();
        }
        else
        {
            DeActiveDailyRewardButton();
        }
    }

    protected override void OnDestroy()
    {
        if (backSource is not null)
        {
            backSource.OnInputBackEvent -= Back;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !ComfortSettingsOverlay.IsWaitingForKey)
        {
            InputController.instance?.Back();
        }
    }

    public void ShowPanel(int index)
    {
        SoundManager.Instance?.MakeClickSound();
        if ((uint)index >= (uint)panels.Length)
        {
            Log.Warning($"menu has no panel {index}");
            return;
        }
        for (int i = 0; i < panels.Length; i++)
        {
            panels[i]?.SetActive(false);
        }
        panels[index]?.SetActive(true);
    }

    public bool IsVisiblePanel(int index) =>
        (uint)index < (uint)panels.Length && panels[index] is { IsDestroyed: false } panel && panel.ActiveSelf;

    /// <summary>
    /// The device back key: an open question is answered No; otherwise main goes to exit, free coins to the shop,
    /// the daily reward stays, the rest to main.
    /// </summary>
    public void Back()
    {
        if (ConfirmationPanel.DismissOpen(confirmations))
        {
            return;
        }
        if (IsVisiblePanel(mainPanelIndex))
        {
            ShowPanel(exitPanelIndex);
        }
        else if (IsVisiblePanel(shopPanelIndex) || IsVisiblePanel(settingPanelIndex) || IsVisiblePanel(characterPanelIndex)
            || IsVisiblePanel(combackPanelIndex) || IsVisiblePanel(exitPanelIndex))
        {
            ShowPanel(mainPanelIndex);
        }
        else if (IsVisiblePanel(freeCoinPanelIndex))
        {
            ShowPanel(shopPanelIndex);
        }
    }

    public const string DAILY_REWARD_CAPTION = "Daily reward";
    public const string DAILY_REWARD_CLAIMED_CAPTION = "Come back tomorrow";

    /// <summary>A reward is waiting: the daily-reward button opens the ladder.</summary>
    public void ActiveDailyRewardButton() => ShowDailyRewardButton(waiting: true);

    /// <summary>Today's reward is taken: the button stays in its place, greyed, saying when to come back.</summary>
    public void DeActiveDailyRewardButton() => ShowDailyRewardButton(waiting: false);

    private void ShowDailyRewardButton(bool waiting)
    {
        if (dailyRewardButton is not { IsDestroyed: false } button)
        {
            return;
        }
        button.SetActive(true);
        button.GetComponent<UiButton>()?.Interactable = waiting;
        UiText? caption = button.GetComponentInChildren<UiText>(includeInactive: true);
        if (caption is not null)
        {
            caption.Text = waiting ? DAILY_REWARD_CAPTION : DAILY_REWARD_CLAIMED_CAPTION;
            caption.FontSize = waiting ? 30f : 24f;
        }
    }

    /// <summary>Loads the game scene of the character with id <paramref name="index"/> (build index + 1).</summary>
    public void Play(int index) => LoadScene(index);

    public void PlayTutorial()
    {
        Preferences.SetInt(Config.KEY_TUTORIAL, 1);
        Preferences.Save();
        LoadScene(tutorialSceneIndex);
    }

    /// <summary>Loads the Duel, the mode of the single-class hero.</summary>
    public void PlayDuel() => LoadScene(GameScenes.DUEL - 1, duel: true);

    public void Rate()
    {
        SoundManager.Instance?.MakeClickSound();
        UrlOpener.OpenStorePage(storePageUrl);
    }

    public void Like() => UrlOpener.Open(fanpageUrl);

    public void Quit()
    {
        AdmobManager.Instance?.DestroyBanner();
        Application.Quit();
    }

    /// <summary>Every panel gives way to the loading panel, whose controller loads build index <paramref name="index"/> + 1.</summary>
    private void LoadScene(int index, bool duel = false)
    {
        ShowPanel(mainPanelIndex);
        if (IsVisiblePanel(mainPanelIndex))
        {
            panels[mainPanelIndex]!.SetActive(false);
        }
        if (loading is null || loadingPanel is null)
        {
            Log.Once("MenuController.loading", "menu: no loading panel; the scene loads at once");
            SceneManager.LoadScene(index + 1);
            return;
        }
        loading.sceneIndex = index + 1;
        // The first part of the bar is the scene's art being painted (or read back) on workers; the switch
        // waits for it, so the frame that builds the scene finds its pictures made.
        loading.art = duel ? SceneArt.ForDuel() : SceneArt.ForGame(index);
        loading.failed = LoadRefused;
        loadingPanel.SetActive(true);
    }

    /// <summary>The scene manager has logged why; the player gets the menu back instead of an endless wait.</summary>
    private void LoadRefused()
    {
        loadingPanel?.SetActive(false);
        panels[mainPanelIndex]?.SetActive(true);
    }
}
