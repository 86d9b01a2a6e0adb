using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The boss arrow panel: each showing draws a new row of left and right arrows and starts the timer bar. The
/// player taps the halves the arrows point to, in order; all matched plays the finishing move, one wrong tap
/// makes the boss strike. While the panel is up the game is in the boss state.
/// </summary>
public sealed class MoveListController : Behaviour
{
    public const string DEFAULT_SKILL_NAME = "Skill2";

    /// <summary>A shown panel goes away this long after <see cref="HideMoveList"/> starts.</summary>
    public const float HIDE_DELAY = 1f;

    public static MoveListController? instance;

    /// <summary>Length of the sequence; at most the number of slots.</summary>
    public int numArrow = 4;

    /// <summary>The arrow slots, left to right.</summary>
    public List<ArrowScript> arrows = [];

    /// <summary>Index of the next arrow to match.</summary>
    public int currentStep;

    public bool canPress = true;

    /// <summary>The timer bar.</summary>
    public GameObject? bossCounter;

    /// <summary>The player's state played when the row is matched.</summary>
    public string skillName = DEFAULT_SKILL_NAME;

    /// <summary>Arrows in the running sequence.</summary>
    public int Length => Math.Min(numArrow, arrows.Count);

    public const string WIN_WORD = "Finish!";
    public const string LOSS_WORD = "Missed!";
    public const string TIME_UP_WORD = "Time's up!";

    /// <summary>The word that closes the fight in the bar's place: the finish, or the miss that lets the boss strike.</summary>
    public UiText? verdict;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        bossCounter?.SetActive(true);
        verdict?.Text = string.Empty;
        InitMoveList();
        currentStep = 0;
        SetState(GameState.Boss);
    }

    protected override void OnDisable() => SetState(GameState.Game);

    protected override void Update() => Press();

    /// <summary>The side the arrow at <paramref name="index"/> asks for.</summary>
    public string DirectionAt(int index) => arrows[index].currentDirection;

    public void InitMoveList()
    {
        if (numArrow > arrows.Count)
        {
            Log.Once("MoveListController.numArrow", $"MoveListController: {numArrow} arrows asked for but {arrows.Count} slots; showing {arrows.Count}");
        }
        int length = Length;
        for (int i = 0; i < arrows.Count; i++)
        {
            ArrowScript arrow = arrows[i];
            arrow.GameObject.SetActive(i < length);
            if (i < length)
            {
                arrow.SetSPrite(GameRandom.Value >= 0.5f ? PlayerTags.RIGHT : PlayerTags.LEFT);
            }
        }
        canPress = true;
    }

    /// <summary>This frame's tap, judged against the next arrow.</summary>
    public void Press()
    {
        if (!canPress)
        {
            return;
        }
        TapSide side = PlayFieldTap.Read();
        if (side == TapSide.None || currentStep >= Length)
        {
            return;
        }
        ArrowScript arrow = arrows[currentStep];
        string tapped = side == TapSide.Right ? PlayerTags.RIGHT : PlayerTags.LEFT;
        if (arrow.currentDirection != tapped)
        {
            arrow.SetSpriteWhenPress(false);
            ProcessWhenFinishMove(false);
            return;
        }
        SoundManager.Instance?.MakeClickSound();
        arrow.SetSpriteWhenPress(true);
        currentStep++;
        if (currentStep == Length)
        {
            ProcessWhenFinishMove(true);
        }
    }

    /// <summary>The bar goes away with time left, so it reports nothing; then the finishing move or the boss's strike.</summary>
    public void ProcessWhenFinishMove(bool isSuccess)
    {
        bossCounter?.SetActive(false);
        canPress = false;
        verdict?.Text = isSuccess ? WIN_WORD : LOSS_WORD;
        if (isSuccess)
        {
            SoundManager.Instance?.MakeBossWinSound();
            ControllerUseSkill? player = ControllerUseSkill.Instance;
            if (player is null || player.IsDestroyed)
            {
                Log.Once("MoveListController.player", "MoveListController: no player to play the finishing move");
                return;
            }
            // The finishing move holds the lock as its own, so no late event of another action frees it.
            FinishingMove? finisher = player.GetComponent<FinishingMove>();
            if (finisher is not null)
            {
                finisher.Begin();
            }
            else
            {
                player.SetUsingOneSkill();
            }
            player.GetComponent<Animator>()?.Play(skillName);
            return;
        }
        Boss.instance?.SKillAttack();
        SoundManager.Instance?.MakeBossLossSound();
    }

    /// <summary>The bar ran out before the row was matched: the word says so and the fight is lost.</summary>
    public void TimeRanOut()
    {
        canPress = false;
        verdict?.Text = TIME_UP_WORD;
        SoundManager.Instance?.MakeBossLossSound();
    }

    /// <summary>The fight is over: the bar and the panel go away and the player leaves boss mode.</summary>
    public void ChangeToNormal()
    {
        bossCounter?.SetActive(false);
        ChangeToNormalWhenMiss();
        MoveListHolder.instance?.HideMoveList();
    }

    public void ChangeToNormalWhenMiss()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null && !attack.IsDestroyed)
        {
            attack.isFightingWithBoss = false;
        }
    }

    /// <summary>A routine: the panel goes away a second later.</summary>
    public IEnumerator HideMoveList()
    {
        yield return Wait.Seconds(HIDE_DELAY);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// A boss that reaches the hero in the frame the player paused (or a panel closed under the pause) must not
    /// end the pause: the fight's state waits for the resume instead.
    /// </summary>
    private static void SetState(GameState state)
    {
        GameManager manager = GameManagerTest.instance?.GM ?? GameManager.Instance();
        if (manager.gameState == GameState.Paused && GameManagerTest.instance is { IsDestroyed: false } play)
        {
            play.ResumeInto(state);
            return;
        }
        manager.SetGameState(state);
    }
}
