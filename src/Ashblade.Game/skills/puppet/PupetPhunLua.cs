using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pelko's puppet: it walks along its own x axis breathing fire, every enemy it touches or its flame reaches
/// falls, and a tap on a half of the play field turns it (and Pelko) that way. After <see cref="time"/>
/// seconds it vanishes in smoke, and the smoke's end ends the skill.
/// </summary>
public class PupetPhunLua : Behaviour
{
    public const string STATE_SMOKE = "SmokeHide";

    private const string HIDE_LATER = nameof(HideLater);

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>The smoke it vanishes in (a <see cref="SmokeOfPupet"/>, a child of the puppet).</summary>
    public GameObject? smoke;

    /// <summary>Its flame (a <see cref="PupetFireBall"/>).</summary>
    public GameObject? fire;

    public float moveSpeed = 1.6f;

    /// <summary>Seconds it walks before the smoke.</summary>
    public float time = 3.5f;

    /// <summary>The player it turns along with.</summary>
    public DirectionControl? directionControl;

    private SpriteRenderer? body;
    private bool isHidden;

    /// <summary>True from its showing until its hide steps.</summary>
    public bool IsWalking => GameObject.ActiveSelf && !isHidden;

    protected override void Awake() => body = GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnEnable()
    {
        isHidden = false;
        body?.Color = Color.White;
        fire?.SetActive(false);
        smoke?.SetActive(false);
        StartRoutine(HIDE_LATER);
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void Update()
    {
        if (isHidden)
        {
            return;
        }
        TapSide side = SkillSteering.Read();
        if (side == TapSide.Right)
        {
            TurnRight();
        }
        else if (side == TapSide.Left)
        {
            TurnLeft();
        }
        Transform.Position += Transform.Right * (moveSpeed * Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!isHidden)
        {
            Blow.Strike(other.GameObject);
        }
    }

    public void TurnRight()
    {
        Transform.Rotation = Angles.Euler(0f, 0f, 0f);
        directionControl?.changeDirection(PlayerTags.RIGHT);
    }

    public void TurnLeft()
    {
        directionControl?.changeDirection(PlayerTags.LEFT);
        Transform.Rotation = Angles.Euler(0f, 180f, 0f);
    }

    /// <summary>Animation event: the flame bursts from its mouth.</summary>
    public void ShowFire() => fire?.SetActive(true);

    /// <summary>The hide steps: the smoke shows and plays, the puppet turns invisible and stops, the flame goes out.</summary>
    public void Hide()
    {
        if (isHidden)
        {
            return;
        }
        isHidden = true;
        if (smoke is not null)
        {
            smoke.SetActive(true);
            smoke.GetComponent<Animator>()?.Play(STATE_SMOKE);
        }
        body?.Color = Color.White.WithAlpha(0f);
        fire?.SetActive(false);
    }

    /// <summary>Gone at once, without the smoke.</summary>
    public void PutAway()
    {
        isHidden = true;
        GameObject.SetActive(false);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(time);
        Hide();
    }
}
