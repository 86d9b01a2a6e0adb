using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The soak's rules for skills, counted in soak frames (60 a second) outside the Paused state and the
/// tutorial's freezes: the time scale is 1 at every scene change and whenever no skill has run for
/// <see cref="IDLE_FRAMES"/>; the one-action lock is never held longer than <see cref="LOCK_FRAMES"/>; the living
/// player is never immune longer than <see cref="IMMUNE_FRAMES"/>; no skill button stays frozen longer than
/// <see cref="FROZEN_FRAMES"/>; no enemy stays stunned longer than <see cref="STUN_FRAMES"/>.
/// </summary>
public sealed class SkillSoakWatch
{
    public const int IDLE_FRAMES = 300;
    public const int LOCK_FRAMES = 600;
    public const int IMMUNE_FRAMES = 600;
    public const int FROZEN_FRAMES = 1200;
    public const int STUN_FRAMES = 600;

    private const int BUTTONS = 6;

    private readonly int[] frozen = new int[BUTTONS];
    private readonly Dictionary<AbstractEnemy, int> stunned = [];
    private readonly List<GameObject> enemies = [];
    private readonly List<AbstractEnemy> gone = [];
    private int idle;
    private bool idleReported;
    private int locked;
    private int immune;
    private int scene = int.MinValue;
    private SkillLedger? ledger;

    /// <summary>Checks one frame; each broken rule is added to <paramref name="failures"/> once, when it breaks.</summary>
    public void AfterFrame(List<string> failures)
    {
        ArgumentNullException.ThrowIfNull(failures);
        CheckSceneChange(failures);
        if (!Counts())
        {
            return;
        }
        // A time claim alone is not a running skill: one left behind is what this rule is for. The lock counts:
        // a skill, the boss finisher or a throw holds it.
        bool skillRunning = SkillSlots.AnyRunning || (SkillLedger.Instance?.HasOnField ?? false)
            || (ControllerUseSkill.Instance is { IsDestroyed: false, isUsingOneSkill: true });
        idle = skillRunning ? 0 : idle + 1;
        if (idle <= IDLE_FRAMES || Time.TimeScale == 1f)
        {
            idleReported = false;
        }
        else if (!idleReported)
        {
            idleReported = true;
            failures.Add($"time scale {Time.TimeScale} with no skill running for {IDLE_FRAMES} frames ({SkillLedger.Instance}, player in \"{ControllerUseSkill.Instance?.CurrentState}\", scene {SceneManager.ActiveScene.BuildIndex}, frame count {Time.FrameCount})");
        }
        locked = Step(locked, ControllerUseSkill.Instance is { IsDestroyed: false, isUsingOneSkill: true }, LOCK_FRAMES, "the one-action lock is held", failures);
        Health? health = Health.Instance;
        bool isImmune = health is { IsDestroyed: false, isDie: false } && (!health.canGetHit || Health.IsSkillImmune);
        immune = Step(immune, isImmune, IMMUNE_FRAMES, "the living player is immune", failures);
        CheckButton(0, ButtonSkill1Left.Instance, failures);
        CheckButton(1, ButtonSkill1Right.Instance, failures);
        CheckButton(2, ButtonSkill2Left.Instance, failures);
        CheckButton(3, ButtonSkill2Right.Instance, failures);
        CheckButton(4, ButtonSkill2Side.Instance, failures);
        CheckExtra(failures);
        CheckStuns(failures);
    }

    /// <summary>Frames that count: the game runs (not paused, not frozen by the tutorial).</summary>
    private static bool Counts()
    {
        if (GameManager.Instance().gameState == GameState.Paused)
        {
            return false;
        }
        return !(Time.TimeScale == 0f && TutorialControler.instance is { IsDestroyed: false });
    }

    private void CheckSceneChange(List<string> failures)
    {
        int now = SceneManager.ActiveScene.BuildIndex;
        SkillLedger? current = SkillLedger.Instance;
        bool reloaded = current is not null && !ReferenceEquals(current, ledger) && ledger is not null;
        if (now != scene || reloaded)
        {
            if (scene != int.MinValue && Time.TimeScale != 1f && !(Time.TimeScale == 0f && GameManager.Instance().gameState == GameState.Paused))
            {
                failures.Add($"time scale {Time.TimeScale} at the change to scene {now}");
            }
            scene = now;
            idle = 0;
            locked = 0;
            immune = 0;
            Array.Clear(frozen);
            stunned.Clear();
        }
        ledger = current;
    }

    private static int Step(int count, bool holds, int limit, string what, List<string> failures)
    {
        if (!holds)
        {
            return 0;
        }
        count++;
        if (count == limit + 1)
        {
            failures.Add($"{what} for more than {limit} frames");
        }
        return count;
    }

    private void CheckButton(int index, SideSkillButton? button, List<string> failures) =>
        frozen[index] = Step(frozen[index], button is { IsDestroyed: false, isActive: false }, FROZEN_FRAMES, (button?.GameObject.Name ?? "a skill button") + " stays frozen", failures);

    private void CheckExtra(List<string> failures)
    {
        ExtraSkillButton? button = ExtraSkillButton.Instance;
        frozen[BUTTONS - 1] = Step(frozen[BUTTONS - 1], button is { IsDestroyed: false, isActive: false }, FROZEN_FRAMES, "the extra skill button stays frozen", failures);
    }

    private void CheckStuns(List<string> failures)
    {
        enemies.Clear();
        SceneObjects.FindAllWithTag(PlayerTags.ENEMY, enemies);
        foreach (GameObject go in enemies)
        {
            AbstractEnemy? enemy = go.GetComponent<AbstractEnemy>();
            if (enemy is null || !enemy.isStun || enemy.isDie)
            {
                continue;
            }
            stunned.TryGetValue(enemy, out int frames);
            frames++;
            stunned[enemy] = frames;
            if (frames == STUN_FRAMES + 1)
            {
                failures.Add($"{go.Name} stays stunned for more than {STUN_FRAMES} frames");
            }
        }
        gone.Clear();
        foreach (KeyValuePair<AbstractEnemy, int> pair in stunned)
        {
            if (pair.Key.IsDestroyed || !pair.Key.isStun || pair.Key.isDie)
            {
                gone.Add(pair.Key);
            }
        }
        foreach (AbstractEnemy enemy in gone)
        {
            stunned.Remove(enemy);
        }
    }
}
