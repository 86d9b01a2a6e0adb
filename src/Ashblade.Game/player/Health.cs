using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's lives. A blow that leaves lives gives a moment of immunity; the blow on the last life turns the
/// player to the attacker, knocks the body away, plays the death and ends the play a second later.
/// </summary>
public class Health : AbstractAction
{
    public const float DEFAULT_X_FORCE = 200f;
    public const float DEFAULT_Y_FORCE = 100f;

    /// <summary>Game seconds from the fatal blow to the game-over panel.</summary>
    public const float GAME_OVER_DELAY = 1f;

    public static Health? Instance;

    public bool canGetHit = true;

    /// <summary>Set by the fatal blow only; skills keep blows off through their own immunity, never through this.</summary>
    public bool isDie;
    public float invisibleTime;
    public float INVISiBLE_COOLDOWN = 1.5f;

    public DirectionControl? directionControl;
    public AttackScript? attackController;
    public FlickerEffect? flickerEffect;
    public HealthBarScript? healthbar;

    /// <summary>The health items the player carries; a health drop adds one instead of healing.</summary>
    private Item? healthItem;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        healthItem = GetComponent<HealthItem>();
        attackController = GetComponent<AttackScript>();
        directionControl = GetComponent<DirectionControl>();
        flickerEffect = GetComponent<FlickerEffect>();
        healthbar = HealthBarScript.instance;
    }

    protected override void Update()
    {
        // A skill that holds the guard keeps it after the blink.
        if (ImmunityCountdown.RunsOut(ref invisibleTime) && !(SkillLedger.Instance?.HoldsHitGuard ?? false))
        {
            canGetHit = true;
        }
    }

    /// <summary>A blow from the side <paramref name="direction"/>.</summary>
    public virtual void Dying(string direction, float xForce, float yForce) => TakeBlow(direction, xForce, yForce, faceAttacker: true);

    public virtual void Dying(string direction) => Dying(direction, DEFAULT_X_FORCE, DEFAULT_Y_FORCE);

    /// <summary>A blow without a side: the knock-back follows the player's own facing.</summary>
    public virtual void Dying()
    {
        string facing = directionControl?.currentDirection ?? PlayerTags.RIGHT;
        TakeBlow(facing, DEFAULT_X_FORCE, DEFAULT_Y_FORCE, faceAttacker: false);
    }

    /// <summary>True while a running skill keeps blows off the player.</summary>
    public static bool IsSkillImmune => SkillLedger.Instance?.IsImmune ?? false;

    /// <summary>A health drop: one more health item to use later.</summary>
    public void CollectHealthItem() => healthItem?.AddItem();

    public void IncreaseHealth() => IncreaseHealth(1);

    /// <summary>Heals <paramref name="num"/> lives, never past the maximum.</summary>
    public void IncreaseHealth(int num) => healthbar?.IncreaseHealth(num);

    private void TakeBlow(string direction, float xForce, float yForce, bool faceAttacker)
    {
        if (isDie || !canGetHit || IsSkillImmune)
        {
            return;
        }
        HealthBarScript? bar = healthbar;
        bar?.DecreaseHealth(1f);
        if (bar is not null && bar.current_Health > 0f)
        {
            ImmunityCountdown.Begin(ref canGetHit, ref invisibleTime, INVISiBLE_COOLDOWN);
            flickerEffect?.StartEffect();
        }
        else
        {
            Die(direction, xForce, yForce, faceAttacker);
        }
        SpecialEffectsHelper.Instance?.HitOnPlayer(GameObject, direction);
        SoundManager.Instance?.RingPlayerHit();
    }

    private void Die(string direction, float xForce, float yForce, bool faceAttacker)
    {
        // Whatever the skills had going ends with the player: time runs normally, nothing they left kills on.
        ControllerUseSkill.Instance?.CancelSkill();
        attackController?.CancelAutoReturn();
        if (faceAttacker)
        {
            directionControl?.changeDirection(direction);
        }
        rig2D?.AddForce(direction == PlayerTags.RIGHT ? new Vector2(-xForce, yForce) : new Vector2(xForce, yForce));
        ChangeToAction();
        isDie = true;
        AttackScript.Instance?.DisableAttackWhenDie();
        StartRoutine(GameOver());
    }

    private static IEnumerator GameOver()
    {
        yield return Wait.Seconds(GAME_OVER_DELAY);
        GameManagerTest.instance?.StartGameOver();
    }
}
