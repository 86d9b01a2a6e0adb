using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Grusk's guard: ready at the start of a play, it takes one blow, shows itself while it does, and is ready
/// again <see cref="DELAY"/> seconds of game time after it has put itself away.
/// </summary>
public class GruskAutoDefObject : Behaviour
{
    public const string STATE_DEF = "GruskDef";
    public const string STATE_HIDE = "Hide";

    /// <summary>Seconds of game time from the end of one guard to the next.</summary>
    public float DELAY = 3f;

    public float currentDelay;
    public bool canDef = true;

    /// <summary>Not used by the guard: it turns with the point it is moved to.</summary>
    public string side = PlayerTags.RIGHT;

    /// <summary>True from <see cref="Def"/> until <see cref="Hide"/>: the guard is up.</summary>
    public bool IsGuarding { get; private set; }

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (canDef || IsGuarding)
        {
            return;
        }
        currentDelay -= Time.DeltaTime;
        // Ready at a delay of 0 or below, so a DELAY of 0 guards every blow.
        if (currentDelay <= 0f)
        {
            canDef = true;
        }
    }

    /// <summary>Raises the guard against the blow that arrived; it is spent until it has hidden and recharged.</summary>
    public void Def()
    {
        canDef = false;
        IsGuarding = true;
        RunStats.AddSkillUse();
        animator?.Play(STATE_DEF);
        SoundManager.Instance?.MakeDunmarSkillSound();
    }

    /// <summary>The end of "GruskDef": the guard goes down and starts to recharge.</summary>
    public void Hide()
    {
        if (!IsGuarding)
        {
            return;
        }
        IsGuarding = false;
        canDef = false;
        currentDelay = DELAY;
        if (currentDelay <= 0f)
        {
            canDef = true;
        }
        animator?.Play(STATE_HIDE);
    }
}
