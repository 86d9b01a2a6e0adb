/*
 * Builds small made-up kits and plays them on a game scene to check what the scene does with a
 * kit's own buttons, skills, helper events and lasting effects. Most tests start from LoadHookKit,
 * which registers a scene built around HookKit, loads it and stops the spawner. From there they
 * click buttons or call a component directly, advance frames and read the shared singletons, such
 * as the skill lock, the ledger and the log. The kunai, Quorl and finisher tests load scenes of
 * their own, because they need a stored count, a real kit or a faulty one.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>What a kit can declare: its buttons' classes, an extra skill on its own button, helpers with indexed events.</summary>
[Collection(WorldCollection.Name)]
public sealed class KitHookTests
{
    /// <summary>
    /// The build index of the hook kit's scene; the finisher test registers SCENE + 1, so the two
    /// builders do not share an index.
    /// </summary>
    private const int SCENE = 950;
    private const string STATE_EXTRA = "Extra";
    private const float EXTRA_LENGTH = 0.5f;

    /// <summary>
    /// Adds nothing to SkillScript, so the extra-skill test exercises the base class's own press,
    /// lock and finish.
    /// </summary>
    private sealed class TestExtraSkill : SkillScript;

    /// <summary>Portal buttons on the first skill, an extra skill, and a helper whose event names a missing entry.</summary>
    private sealed class HookKit : PlayerKit, ISkillKit
    {
        public override void AddSkills(GameObject player)
        {
            player.AddComponent<Skill1>().nameState = ThrowScript.STATE_FAST_MOVE;
            player.AddComponent<TestExtraSkill>().nameState = STATE_EXTRA;
            SkillHelper helper = player.AddComponent<SkillHelper>();
            GameObject shown = GameObject.CreateInactive("HookShown");
            // The list has one entry, so index 0 is valid and the index 5 used in Controller has
            // nothing to point at.
            helper.objects = [shown];
            helper.transforms = [player.Transform];
        }

        /// <summary>
        /// Only the two first-skill slots get special classes; the other slots fall through to the
        /// base kit's choice.
        /// </summary>
        public override SideSkillButton AddSkillButton(SkillSlot slot, GameObject button) => slot switch
        {
            SkillSlot.Skill1Left => button.AddComponent<PelmarSkillButton1Left>(),
            SkillSlot.Skill1Right => button.AddComponent<PelmarSkillButton1Right>(),
            _ => base.AddSkillButton(slot, button),
        };

        /// <summary>
        /// Adds the extra state to the base controller. In the 0.5 second clip, the event at 0.1
        /// shows the helper's entry 0, the one at 0.2 asks for the missing entry 5, and the one at
        /// the very end finishes the skill, which frees the lock. The transition then leads back to
        /// idle.
        /// </summary>
        public override AnimatorController Controller() =>
            base.Controller()
                .State(STATE_EXTRA, new AnimationClip(STATE_EXTRA, EXTRA_LENGTH)
                    .Event(0.1f, nameof(SkillHelper.SumonObject), 0)
                    .Event(0.2f, nameof(SkillHelper.SumonObject), 5)
                    .Event(EXTRA_LENGTH, nameof(SkillScript.FinishSkillAttack)))
                .TransitionAtEnd(STATE_EXTRA, AttackScript.STATE_IDLE);

        /// <summary>
        /// Gives a blank sprite to the slots that AddSkills fills and null to the rest.
        /// </summary>
        public Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill1Left or SkillSlot.Skill1Right or SkillSlot.Extra ? GameFixture.BlankSprite(8, 8) : null;
    }

    /// <summary>
    /// Returns a driver on a freshly built hook-kit scene that has run one frame. The registered
    /// lambda creates a new HookKit for each build, so no kit instance is shared between tests.
    /// </summary>
    private static GameSceneDriver LoadHookKit()
    {
        World world = GameFixture.NewWorld(1);
        SceneManager.Register(SCENE, "hook-kit", static () => GameScene.Build(0, new HookKit()));
        world.LoadSceneNow(SCENE);
        Spawner.instance!.Enabled = false;
        var game = new GameSceneDriver(world);
        game.Run(1);
        return game;
    }

    [Fact]
    public void The_kit_chooses_its_button_classes_and_the_extra_button_stands_in_the_bottom_fifth_clear_of_every_other_button()
    {
        GameSceneDriver game = LoadHookKit();

        Assert.IsType<PelmarSkillButton1Left>(SceneObjects.Find(SkillButtons.SKILL1_LEFT_BUTTON)!.GetComponent<SideSkillButton>());
        Assert.IsType<PelmarSkillButton1Right>(SceneObjects.Find(SkillButtons.SKILL1_RIGHT_BUTTON)!.GetComponent<SideSkillButton>());
        GameObject extra = SceneObjects.Find(SkillButtons.EXTRA_SKILL_BUTTON)!;
        Assert.True(extra.ActiveSelf);
        Rect rect = UiRect.Of(extra).ScreenRect;
        // Screen y grows upward from 0 at the bottom edge, so on a screen 1000 high the button's
        // rectangle must lie between 0 and 200.
        float fifth = Input.ScreenHeight / 5f;
        Assert.True(rect.YMin >= 0f && rect.YMax <= fifth, $"{rect} lies in the bottom fifth ({fifth})");
        Transform controls = GameManagerTest.instance!.controllGroup!.Transform;
        string[] others =
        [
            SkillButtons.SKILL1_LEFT_BUTTON, SkillButtons.SKILL2_LEFT_BUTTON, SkillButtons.SKILL_TWO_SIDE_BUTTON, SkillButtons.SKILL2_RIGHT_BUTTON,
            SkillButtons.SKILL1_RIGHT_BUTTON, GameInterface.KUNAI_LEFT_BUTTON, GameInterface.KUNAI_RIGHT_BUTTON,
            GameInterface.HEALTH_ITEM_BUTTON, GameInterface.MANA_ITEM_BUTTON,
        ];
        foreach (string name in others)
        {
            // FindUnder ignores whether an object is active, so buttons of slots this kit leaves
            // empty can be compared too.
            GameObject other = FindUnder(controls, name)!;
            Rect o = UiRect.Of(other).ScreenRect;
            // Two rectangles overlap when their ranges cross on both axes. The comparisons are
            // strict, so ranges 0 to 10 and 10 to 20 only touch and do not count.
            bool overlaps = rect.XMin < o.XMax && o.XMin < rect.XMax && rect.YMin < o.YMax && o.YMin < rect.YMax;
            Assert.False(overlaps, $"the extra button {rect} overlaps {name} {o}");
        }
        game.Run(1);
    }

    [Fact]
    public void Quorl_fills_no_extra_slot_so_its_button_stays_hidden()
    {
        World world = GameFixture.NewWorld(1);
        world.LoadSceneNow(GameScene.BuildIndex(QuorlKit.CHARACTER_ID));
        world.Step(GameFixture.Frame);
        GameObject controls = GameManagerTest.instance!.controllGroup!;
        Assert.False(FindUnder(controls.Transform, SkillButtons.EXTRA_SKILL_BUTTON)!.ActiveSelf);
    }

    [Fact]
    public void The_extra_press_is_refused_while_cooling_and_while_locked_and_its_one_finish_releases_the_button()
    {
        GameSceneDriver game = LoadHookKit();
        var button = SceneObjects.Find(SkillButtons.EXTRA_SKILL_BUTTON)!.GetComponent<ExtraSkillButton>()!;
        var skill = (TestExtraSkill)SkillScript.Instance!;
        Assert.Same(button, skill.skillButton);
        Assert.False(button.CanUseSkill());

        // First refusal: the lock is free, but the button is still cooling down.
        game.Click(SkillButtons.EXTRA_SKILL_BUTTON);
        Assert.False(KitScene.Locked);
        Assert.NotEqual(STATE_EXTRA, QuorlScene.State);

        button.coolTime = -1f;
        // Second refusal: the button is now ready, but the lock is taken by hand without any skill
        // running. It has to be given back before the click that is meant to succeed.
        ControllerUseSkill.Instance!.SetUsingOneSkill();
        game.Click(SkillButtons.EXTRA_SKILL_BUTTON);
        Assert.NotEqual(STATE_EXTRA, QuorlScene.State);
        Assert.True(button.isActive);
        ControllerUseSkill.Instance.SetNotUsingOneSKill();

        // The count is compared with its value just before the click, so only this one use is
        // measured.
        int used = RunStats.SkillsUsed;
        game.Click(SkillButtons.EXTRA_SKILL_BUTTON);
        Assert.Equal(STATE_EXTRA, QuorlScene.State);
        Assert.True(ControllerUseSkill.Instance.IsHeldBy(skill));
        Assert.False(button.isActive);
        Assert.False(AttackScript.Instance!.canAttack);
        Assert.Equal(used + 1, RunStats.SkillsUsed);

        Assert.True(game.RunUntil(static () => !KitScene.Locked, 60));
        Assert.True(button.isActive);
        // The cooldown starts again from its maximum when the skill finishes, and at most 0.1 of
        // it may have run by the time of this check.
        Assert.InRange(button.coolTime, button.coolTimeMax - 0.1f, button.coolTimeMax);
        // The clip's last event has already finished the skill, so this is a second finish, and it
        // must not count as another use.
        skill.FinishSkillAttack();
        Assert.Equal(1, skill.Use.Uses);
    }

    [Fact]
    public void A_bad_event_index_is_said_once_when_the_kit_is_built_and_skipped_when_it_fires()
    {
        // The capture has to start before the scene loads, because the warning comes while the kit
        // is being built.
        using var log = new LogCapture();
        GameSceneDriver game = LoadHookKit();
        Assert.Single(log.Entries, static e => e.Level == LogLevel.Warning && e.Message.Contains("SumonObject(5)", StringComparison.Ordinal));

        var button = SceneObjects.Find(SkillButtons.EXTRA_SKILL_BUTTON)!.GetComponent<ExtraSkillButton>()!;
        button.coolTime = -1f;
        game.Click(SkillButtons.EXTRA_SKILL_BUTTON);
        game.Run(40);

        Assert.True(SceneObjects.Find("HookShown")!.ActiveSelf, "the good entry is shown");
        // Still one entry at warning level or above, so the event with index 5 fired without
        // adding a second message.
        Assert.Single(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_copy_a_helper_made_is_destroyed_when_it_hides_itself()
    {
        GameSceneDriver game = LoadHookKit();
        SkillHelper helper = game.Player.GetComponent<SkillHelper>()!;
        GameObject template = GameObject.CreateTemplate("HookCopy");
        helper.objects = [template];

        helper.SumonDestroyableObject(0);
        // Tries the name with the clone suffix first and then the plain one. The plain name is
        // also the template's, which is why the next check makes sure a copy was found.
        GameObject copy = SceneObjects.Find("HookCopy(Clone)") ?? SceneObjects.Find("HookCopy")!;
        Assert.False(copy.IsTemplate);
        copy.SetActive(false);
        game.Run(1);

        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void The_stored_kunai_never_go_below_zero()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(kunai: 0);
        GameManagerTest play = GameSceneDriver.Play;

        play.ThrowKunai();
        play.ThrowKunai();
        game.Run(1);

        // Both the running count and the stored one are checked, since a negative value could
        // survive in either.
        Assert.Equal(0, play.currentKunai);
        Assert.Equal(0, Preferences.GetInt(Config.KEY_KUNAI));
    }

    /// <summary>A buff that outlives its skill's lock: it slows the world, guards the player and shows the countdown.</summary>
    private sealed class TestBuff : Behaviour, ISkillLeftover
    {
        public int Abandons;

        public Behaviour Owner { get; set; } = null!;

        /// <summary>
        /// Each change to time, guard and tag is made with this buff as its owner, then the
        /// countdown is shown and the buff is put on the ledger. The repeating Tick comes last.
        /// </summary>
        public void Begin()
        {
            SkillTime.Slow(this, 0.5f);
            SkillGuard.SetCanGetHit(this, false);
            SkillGuard.SetPlayerTag(this, PlayerTags.DISSAPEAR);
            CounterScript counter = ControllerPanelHolder.instance!.skillCounter!;
            counter.duration = 5;
            counter.GameObject.SetActive(true);
            SkillLedger.Instance!.Show(this, counter.GameObject);
            SkillLedger.Instance.Track(this);
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        /// <summary>
        /// Empty on purpose of the test: it only gives the repeating call a target, so that
        /// IsInvoking can tell whether the repeat was stopped.
        /// </summary>
        public void Tick() { }

        /// <summary>
        /// Counts the call and undoes nothing, so the restored time, guard and tag that the test
        /// expects must come from the code that ends the buff.
        /// </summary>
        public void Abandon() => Abandons++;
    }

    [Fact]
    public void A_boss_arriving_ends_a_buff_left_on_the_field_restores_the_player_and_hides_its_countdown()
    {
        GameSceneDriver game = LoadHookKit();
        TestBuff buff = game.Player.AddComponent<TestBuff>();
        // Set before Begin, because Begin hands the buff to the ledger and Owner is null until
        // then.
        buff.Owner = buff;
        buff.Begin();
        game.Run(3);
        CounterScript counter = ControllerPanelHolder.instance!.skillCounter!;
        Assert.True(counter.GameObject.ActiveInHierarchy);
        // Hiding the controls does not hide the countdown: it stands on the canvas itself.
        ControllerPanelHolder.instance.HideControlPanel();
        Assert.True(counter.GameObject.ActiveInHierarchy);
        Assert.Equal(0.5f, Time.TimeScale);
        // No skill holds the lock, so the boss's arrival has to find the buff by way of the ledger
        // and not through a running skill.
        Assert.False(KitScene.Locked);

        // No frame runs after this call, so the whole cleanup must happen inside it.
        Spawner.instance!.GenEnemy(Spawner.BOSS);

        Assert.Equal(1, buff.Abandons);
        Assert.False(buff.IsInvoking(nameof(TestBuff.Tick)));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Health.Instance!.canGetHit);
        Assert.Equal(PlayerTags.PLAYER, game.Player.Tag);
        Assert.False(counter.GameObject.ActiveSelf);
        Assert.False(SkillLedger.Instance!.HasAnything);
    }

    [Fact]
    public void A_kit_whose_second_skill_plays_the_finisher_state_without_saying_so_is_warned_about_once()
    {
        using var log = new LogCapture();
        World world = GameFixture.NewWorld(1);
        SceneManager.Register(SCENE + 1, "finisher-kit", static () => GameScene.Build(0, new ClashingKit()));
        world.LoadSceneNow(SCENE + 1);

        Assert.Single(log.Entries, static e => e.Level == LogLevel.Warning && e.Message.Contains("Skill2", StringComparison.Ordinal));
    }

    private sealed class ClashingKit : PlayerKit
    {
        /// <summary>
        /// The second skill is given the finisher's own state name, which is the clash the warning
        /// reports.
        /// </summary>
        public override void AddSkills(GameObject player) => player.AddComponent<Skill2>().nameState = MoveListController.DEFAULT_SKILL_NAME;
    }

    /// <summary>
    /// Searches depth first and returns the first match, testing each child before that child's own
    /// children. The parent itself is not tested, and a parent without children gives null.
    /// </summary>
    private static GameObject? FindUnder(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
            if (FindUnder(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
