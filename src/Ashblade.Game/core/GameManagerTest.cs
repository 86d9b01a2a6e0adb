using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The controller of one play of the game scene: score, the play's coin balance and kunai, the on-screen
/// counters, pause and resume through the time scale, the back key, and the game-over panel.
/// </summary>
public sealed class GameManagerTest : Behaviour
{
    public static GameManagerTest? instance;

    public GameManager? GM;

    private GameState resumeState = GameState.Game;

    /// <summary>The in-game interface; it runs on real time so it keeps moving while paused.</summary>
    public Animator? uiAnimator;

    public GameObject? gameOverGroup;
    public GameObject? controllGroup;
    public GameObject? pausePanel;

    /// <summary>The object carrying the score text.</summary>
    public GameObject? scoreLabel;

    public UiText? coin;
    public UiText? kunai;
    public UiText? gameOver_score;
    public UiText? gameOver_highScore;

    /// <summary>Set in the scene but not read here (the player's death owns the delay).</summary>
    public float delayGameOver;

    /// <summary>The whole coin balance during the play; stored only by <see cref="SaveCoin"/>.</summary>
    public int currentCoin;

    /// <summary>Every change is stored at once.</summary>
    public int currentKunai;

    /// <summary>Where this play's best score is kept; null for the game scenes' own key.</summary>
    public string? highScoreKey;

    private int score;
    private int highScore;

    // What the counters show now, so a frame that changes nothing builds no string.
    private int shownKunai = int.MinValue;
    private int shownCoin = int.MinValue;

    public int Score => score;

    public int HighScoreAtStart => highScore;

    protected override void Awake()
    {
        instance = this;
        GM = GameManager.Instance();
        GM.OnStateChange += HandleOnStateChange;
        SetState(GameState.Game);
        currentCoin = 0;
        if (uiAnimator is not null)
        {
            uiAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }
        RunStats.GameStateNameProvider = static () => GameManager.Instance().gameState.ToString();
        RunStats.ScoreProvider = static () => Live()?.score;
        RunStats.CoinsProvider = static () => Live()?.currentCoin;
        // A mode with a best score of its own reports that one.
        RunStats.HighScoreProvider = static () => DataScript.Instance?.GetHighScore(Live()?.highScoreKey) ?? 0;
    }

    protected override void OnDestroy()
    {
        // The state holder outlives the scene; a dead controller must not stay subscribed across replays.
        GM?.OnStateChange -= HandleOnStateChange;
    }

    protected override void Start()
    {
        DataScript? data = DataScript.Instance;
        score = data?.GetCurrentScore() ?? 0;
        highScore = data?.GetHighScore(highScoreKey) ?? 0;
        ShowScore();
        IconKunaiScript? icon = IconKunaiScript.Instance;
        if (icon is not null && !icon.IsDestroyed)
        {
            kunai = icon.GameObject.GetComponentInChildren<UiText>(includeInactive: true);
        }
        AdmobManager.Instance?.HideBanner();
        currentKunai = data?.GetKunai() ?? 0;
        currentCoin = data?.GetCoin() ?? 0;
    }

    protected override void Update()
    {
        ShowCounters();
        if (!Input.GetKeyDown(Key.Escape))
        {
            return;
        }
        GameState state = GameManager.Instance().gameState;
        if (state == GameState.GameOver)
        {
            AdmobManager.Instance?.ShowBanner();
            SaveHighScore();
            Quit();
        }
        else if (state == GameState.Game)
        {
            Pause();
        }
    }

    public void IncreaseScore()
    {
        score++;
        ShowScore();
    }

    public void IncreaseCoin(int coin) => currentCoin += coin;

    public void IncreaseKunai(int kunai)
    {
        currentKunai += kunai;
        DataScript.Instance?.SaveKunai(currentKunai);
    }

    /// <summary>One kunai spent; the count never goes below 0, whatever called it.</summary>
    public void ThrowKunai()
    {
        if (currentKunai <= 0)
        {
            currentKunai = 0;
            return;
        }
        currentKunai--;
        DataScript.Instance?.SaveKunai(currentKunai);
    }

    public void SaveCoin() => DataScript.Instance?.SetCoin(currentCoin);

    public void SaveHighScore() => DataScript.Instance?.SetHighScore(highScoreKey, score);

    public void SaveScore() => DataScript.Instance?.SetCurrentScore(score);

    /// <summary>The state <see cref="Resume"/> goes back to while the game is paused.</summary>
    public void ResumeInto(GameState state) => resumeState = state;

    public void Pause()
    {
        SetState(GameState.Paused);
        AdmobManager.Instance?.ShowBanner();
        Time.TimeScale = 0f;
        pausePanel?.SetActive(true);
    }

    /// <summary>
    /// Back to <see cref="GameState.Game"/> whatever the state was before the pause, or to the state a boss's
    /// arrows asked for while the game stood paused.
    /// </summary>
    public void Resume()
    {
        AdmobManager.Instance?.HideBanner();
        SetState(resumeState);
        resumeState = GameState.Game;
        // A skill's slow motion or time stop still running takes hold again.
        Time.TimeScale = SkillTime.Running;
        pausePanel?.SetActive(false);
    }

    public void Quit()
    {
        SaveCoin();
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is not null)
        {
            ads.ShowBanner();
            ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.QUIT;
            ads.CheckTimeToShowFullBanner();
        }
        Time.TimeScale = 1f;
    }

    /// <summary>Stores the coins; the replay button also asks the ad manager to reload the scene.</summary>
    public void Replay() => SaveCoin();

    public void StartGameOver() => GameOver();

    /// <summary>Shows the panel with score and high score; the time scale is left as it is.</summary>
    public void GameOver()
    {
        SetState(GameState.GameOver);
        gameOverGroup?.SetActive(true);
        controllGroup?.SetActive(false);
        DataScript? data = DataScript.Instance;
        int stored = data?.GetHighScore(highScoreKey) ?? 0;
        SetText(gameOver_score, score);
        SetText(gameOver_highScore, stored < score ? score : stored);
        SaveHighScore();
        data?.SetCurrentScore(0);
        AdmobManager.Instance?.ShowBanner();
    }

    public void HandleOnStateChange() { }

    private void SetState(GameState state)
    {
        GameManager gm = GM ?? GameManager.Instance();
        gm.SetGameState(state);
    }

    private void ShowScore()
    {
        if (scoreLabel is not null)
        {
            SetText(scoreLabel.GetComponent<UiText>(), score);
        }
    }

    private void ShowCounters()
    {
        int storedKunai = DataScript.Instance?.GetKunai() ?? 0;
        if (storedKunai != shownKunai && kunai is not null)
        {
            shownKunai = storedKunai;
            SetText(kunai, storedKunai);
        }
        if (currentCoin != shownCoin && coin is not null)
        {
            shownCoin = currentCoin;
            SetText(coin, currentCoin);
        }
    }

    private static void SetText(UiText? text, int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static GameManagerTest? Live() => instance is { IsDestroyed: false } live ? live : null;
}
