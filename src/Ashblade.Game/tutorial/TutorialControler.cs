using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Runs the tutorial: activates its enemies one after another, shows the pointing hand on the side to tap
/// (right, left, right, … in strict turn) while an enemy waits in front of the frozen player, passes the right
/// tap on to the player's strike, and shows the finish picture once the list is done.
/// </summary>
public class TutorialControler : Behaviour
{
    public const string TEXT_TAP_RIGHT = "Tap right on the screen!";
    public const string TEXT_TAP_LEFT = "Tap left on the screen!";
    public const string TEXT_BOSS = "Tap follow the arrows to kill boss!";
    public const string TEXT_OOPS = "Oops!";
    public const string TEXT_AWESOME = "Awesome!";

    /// <summary>The finish picture comes this long (game time) after the last enemy is removed.</summary>
    public const float FINISH_DELAY = 1.5f;

    /// <summary>The instruction for each hand placement; later placements keep the text as it is.</summary>
    private static readonly string[] PlacementTexts = [TEXT_TAP_RIGHT, TEXT_TAP_LEFT, TEXT_TAP_RIGHT, TEXT_TAP_LEFT, TEXT_BOSS];

    public static TutorialControler? instance;

    /// <summary>The tutorial's enemies in order: the first is active when the scene starts, the others wait inactive.</summary>
    public GameObject?[] enemies = [];

    public int index;

    /// <summary>How many enemies the tutorial plays; the last one is its boss.</summary>
    public int maxIndex = 3;

    /// <summary>A tap is awaited.</summary>
    public bool canClick;

    public GameObject? touchHandObject;

    /// <summary>Where the hand stands for each side, in design pixels from the middle of the screen.</summary>
    public Vector2 leftPoint;

    public Vector2 rightPoint;

    /// <summary>The side of the next hand placement.</summary>
    public bool isRight = true;

    public GameObject? tutorialPicture;
    public GameObject? textTutorial;
    public UiText? tutorialText;

    /// <summary>Hand placements so far; chooses the instruction.</summary>
    public int indexOfTxt;

    public bool canClickRight;

    private UiRect? handRect;

    protected override void Awake()
    {
        instance = this;
        handRect = touchHandObject?.GetComponent<UiRect>();
    }

    protected override void Update()
    {
        if (canClick)
        {
            TapSide side = PlayFieldTap.Read();
            // The hand was last put on the side opposite to isRight; only that side counts.
            if (side == TapSide.Right && !isRight)
            {
                ClickRight();
            }
            else if (side == TapSide.Left && isRight)
            {
                ClickLeft();
            }
        }
        AdmobManager.Instance?.HideBanner();
    }

    public void ShowTouchHand()
    {
        UpdateText();
        handRect?.AnchoredPosition = isRight ? rightPoint : leftPoint;
        isRight = !isRight;
        touchHandObject?.SetActive(true);
    }

    public void HideTouchHand()
    {
        touchHandObject?.SetActive(false);
        SetText(string.Empty);
    }

    public void ClickRight()
    {
        Release();
        AttackScript.Instance?.AttackRight();
    }

    public void ClickLeft()
    {
        Release();
        AttackScript.Instance?.AttackLeft();
    }

    public void UpdateText()
    {
        if (indexOfTxt >= 0 && indexOfTxt < PlacementTexts.Length)
        {
            SetText(PlacementTexts[indexOfTxt]);
        }
        indexOfTxt++;
    }

    /// <summary>The boss sequence failed.</summary>
    public void SetTextOops() => SetText(TEXT_OOPS);

    /// <summary>The boss was beaten.</summary>
    public void SetTextAwesome() => SetText(TEXT_AWESOME);

    /// <summary>The current enemy was removed: the next one comes on, or the tutorial ends.</summary>
    public void NextState()
    {
        index++;
        if (index >= maxIndex)
        {
            StartRoutine(FinishTutorial());
            return;
        }
        GameObject? next = index < enemies.Length ? enemies[index] : null;
        if (next is null || next.IsDestroyed)
        {
            Log.Warning($"tutorial: no enemy at position {index} of {maxIndex}; the tutorial ends here");
            index = maxIndex;
            StartRoutine(FinishTutorial());
            return;
        }
        next.SetActive(true);
        if (index + 1 == maxIndex)
        {
            SetText(TEXT_BOSS);
        }
    }

    public IEnumerator FinishTutorial()
    {
        yield return Wait.Seconds(FINISH_DELAY);
        Time.TimeScale = 0f;
        textTutorial?.SetActive(false);
        tutorialPicture?.SetActive(true);
    }

    /// <summary>The awaited tap came: the game runs again and the waiting enemy walks on into the strike.</summary>
    private void Release()
    {
        Time.TimeScale = 1f;
        HideTouchHand();
        canClick = false;
        EnemyInTutorial? enemy = EnemyInTutorial.instance;
        if (enemy is { IsDestroyed: false })
        {
            enemy.isRunning = true;
        }
    }

    private void SetText(string text)
    {
        if (tutorialText is not null)
        {
            tutorialText.Text = text;
        }
    }

    /// <summary>The enemy in front of the player stops the game until the side the hand shows is tapped.</summary>
    public void WaitForTap()
    {
        Time.TimeScale = 0f;
        ShowTouchHand();
        canClick = true;
    }
}
