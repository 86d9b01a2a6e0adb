using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The lives of characters whose death is staged by the scene: like <see cref="Health"/>, but the fatal blow
/// swaps the body's collider and leaves the strike and the game over to the scene, and the bar fades in late.
/// </summary>
public class NormalHealth : AbstractAction
{
    /// <summary>Game seconds the bar group stays hidden when the scene opens.</summary>
    public const float BAR_SHOW_DELAY = 0.5f;

    public const float GAME_OVER_DELAY = 1.3f;
    public const float FULL_AD_DELAY = 0.2f;
    public const string STATE_WATER_EXPLOSION = "WaterExplosion";

    private const string SHOW_BAR_GROUP = nameof(ShowBarGroup);

    public static NormalHealth? Instance;

    public bool canGetHit = true;
    public bool isDie;
    public float invisibleTime;
    public float INVISiBLE_COOLDOWN = 1.5f;

    public DirectionControl? directionControl;
    public AttackScript? attackController;
    public FlickerEffect? flickerEffect;

    /// <summary>Set in the scene; this variant does not look the bar up.</summary>
    public HealthBarScript? healthbar;

    /// <summary>The group that holds the bar.</summary>
    public GameObject? healthBarGroup;

    private Item? healthItem;
    private readonly List<BoxCollider2D> boxes = [];

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        healthItem = GetComponent<HealthItem>();
        attackController = GetComponent<AttackScript>();
        directionControl = GetComponent<DirectionControl>();
        flickerEffect = GetComponent<FlickerEffect>();
        if (healthBarGroup is not null)
        {
            healthBarGroup.SetActive(false);
            StartRoutine(SHOW_BAR_GROUP);
        }
    }

    protected override void Update()
    {
        if (ImmunityCountdown.RunsOut(ref invisibleTime))
        {
            canGetHit = true;
        }
        // Developer shortcut: the water death at once.
        if (Input.GetKeyDown(Key.Z))
        {
            ControllerUseSkill.Instance?.isUsingOneSkill = true;
            isDie = true;
            animator?.Play(STATE_WATER_EXPLOSION);
        }
    }

    public virtual void Dying(string direction, float xForce, float yForce)
    {
        if (isDie || !canGetHit)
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
            attackController?.CancelAutoReturn();
            SwapToDeadBody();
            directionControl?.changeDirection(direction);
            rig2D?.AddForce(direction == PlayerTags.RIGHT ? new Vector2(-xForce, yForce) : new Vector2(xForce, yForce));
            ChangeToAction();
            isDie = true;
        }
        SpecialEffectsHelper.Instance?.HitEffect2(Transform.Position, Transform.Rotation);
        SoundManager.Instance?.RingPlayerHit();
    }

    public virtual void Dying(string direction) => Dying(direction, Health.DEFAULT_X_FORCE, Health.DEFAULT_Y_FORCE);

    public void CollectHealthItem() => healthItem?.AddItem();

    public void IncreaseHealth() => IncreaseHealth(1);

    public void IncreaseHealth(int num) => healthbar?.IncreaseHealth(num);

    /// <summary>Started by the scene once the death has played out.</summary>
    public IEnumerator GameOver()
    {
        yield return Wait.Seconds(GAME_OVER_DELAY);
        GameManagerTest.instance?.GameOver();
        yield return Wait.Seconds(FULL_AD_DELAY);
        AdmobManager.Instance?.CheckTimeToShowFullBanner();
    }

    /// <summary>The object carries the living body's box first and the dead body's second.</summary>
    private void SwapToDeadBody()
    {
        boxes.Clear();
        GameObject.GetComponents(boxes);
        if (boxes.Count < 2)
        {
            return;
        }
        boxes[1].Enabled = true;
        boxes[0].Enabled = false;
    }

    private IEnumerator ShowBarGroup()
    {
        yield return Wait.Seconds(BAR_SHOW_DELAY);
        healthBarGroup?.SetActive(true);
    }
}
