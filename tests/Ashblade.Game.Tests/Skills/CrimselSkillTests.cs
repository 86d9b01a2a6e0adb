using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// The slow motion on the real scenes of Orlena (Mediator), Vessor and Vessor Revka (VessorMediator): the world
/// runs at half speed while the player keeps its pace, a pause and resume keep it, and its end, a boss walking
/// in or the player's death give back time scale 1 and the player's own values exactly.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class CrimselSkillTests
{
    public enum SlowEnd
    {
        Countdown,
        BossWalksIn,
        Death,
    }

    /// <summary>Values of the player's own that differ from the defaults, so a restore to fixed numbers shows.</summary>
    private const float OWN_DISTANCE = 1.7f;
    private const float OWN_SPEED = 8.5f;
    private const float OWN_HIT_DELAY = 0.35f;
    private const float OWN_MISS_DELAY = 0.45f;

    public static TheoryData<int, float, SlowEnd> Ends()
    {
        var data = new TheoryData<int, float, SlowEnd>();
        foreach (SlowEnd end in Enum.GetValues<SlowEnd>())
        {
            // Orlena's dash keeps its length; Vessor's doubles.
            data.Add(OrlenaKit.CHARACTER_ID, 1f, end);
            data.Add(VessorKit.CHARACTER_ID, 2f, end);
            data.Add(VessorKit.REPEAT_ID, 2f, end);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_world_slows_while_the_player_keeps_its_pace_and_every_end_gives_the_player_back(int character, float dashLengthFactor, SlowEnd end)
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: character, lives: end == SlowEnd.Death ? 1 : 5);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        var scene = KitScene.On(game.Game);
        GameObject player = game.Game.Player;
        MoveScript move = player.GetComponent<MoveScript>()!;
        AttackScript attack = AttackScript.Instance!;
        Animator animator = player.GetComponent<Animator>()!;
        FlickerEffect flicker = player.GetComponent<FlickerEffect>()!;
        move.distanceMove = OWN_DISTANCE;
        move.moveSpeed = OWN_SPEED;
        attack.hit_delayTime = OWN_HIT_DELAY;
        attack.miss_delayTime = OWN_MISS_DELAY;
        flicker.blinkTime = 0.3f;
        var crimsel = (CrimselSkill)SkillTwoSide.Instance!;

        scene.Press(SkillSlot.TwoSide);
        Assert.True(game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        Assert.True(crimsel.IsSlowing);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(2f, Spawner.instance.rate);
        Assert.Equal(2f, animator.Speed);
        Assert.Equal(OWN_HIT_DELAY / 2f, attack.hit_delayTime, 5);
        Assert.Equal(OWN_MISS_DELAY / 2f, attack.miss_delayTime, 5);
        Assert.True(crimsel.redBackground!.ActiveSelf, "the red wash shows");
        Assert.True(crimsel.crimselEffect!.ActiveSelf, "the ring shows");
        Assert.False(ButtonSkill2Side.Instance!.isActive, "the button stays frozen while the world is slow");
        Assert.False(crimsel.UseSkill(), "a press while it runs is refused");

        // A tap's dash at the player's own real-time pace: 8.5 units a real second (twice that for Vessor), so
        // 0.85 units in the six frames from the tap; a dash slowed with the world would make half of that.
        float x = player.Transform.Position.X;
        scene.Tap(1f);
        game.Run(4);
        float early = player.Transform.Position.X - x;
        game.Run(30);
        Assert.Equal(OWN_DISTANCE * dashLengthFactor, player.Transform.Position.X - x, 2);
        Assert.InRange(early, 0.75f * dashLengthFactor, 0.95f * dashLengthFactor);

        // A pause stops the world; the resume brings the slow motion back, not full speed.
        GameManagerTest.instance!.Pause();
        Assert.Equal(0f, Time.TimeScale);
        game.Run(120);
        GameManagerTest.instance.Resume();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(crimsel.IsSlowing);

        switch (end)
        {
            case SlowEnd.Countdown:
                // Six numbers a real second apart: five seconds of slow motion from its start.
                Assert.True(game.RunUntil(() => !crimsel.IsSlowing, 60 * 6), "the countdown ends it");
                break;
            case SlowEnd.BossWalksIn:
                Spawner.instance.GenEnemy(Spawner.BOSS);
                break;
            case SlowEnd.Death:
                Health.Instance!.Dying(PlayerTags.LEFT);
                Assert.True(Health.Instance.isDie);
                break;
        }

        Assert.False(crimsel.IsSlowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, Spawner.instance.rate);
        Assert.Equal(1f, animator.Speed);
        Assert.Equal(OWN_DISTANCE, move.distanceMove);
        Assert.Equal(OWN_SPEED, move.moveSpeed);
        Assert.Equal(OWN_HIT_DELAY, attack.hit_delayTime);
        Assert.Equal(OWN_MISS_DELAY, attack.miss_delayTime);
        Assert.Equal(0.1f, flicker.blinkTime);
        Assert.Equal(1.2f, flicker.duration);
        Assert.False(crimsel.redBackground.ActiveSelf, "the red wash is gone");
        Assert.False(crimsel.crimselEffect.ActiveSelf, "the ring is gone");
        Assert.False(crimsel.isUsingCrimsel);
        Assert.True(ButtonSkill2Side.Instance.isActive, "the button counts down again");
        Assert.False(SkillLedger.Instance!.HasAnything, SkillLedger.Instance.ToString());
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    private const string STATE = "Crimsel";

    /// <summary>A bare rig with the slow-motion skill and its cast, and the given mediators on it.</summary>
    private static (World World, PlayerRig Rig, CrimselSkill Skill) Rig(string name, bool vessor, bool plain)
    {
        World world = GameFixture.NewWorld();
        GameManager.Instance().SetGameState(GameState.Game);
        PlayerRig rig = PlayerRig.Build();
        rig.Player.Name = name;
        rig.Player.AddComponent<SkillLedger>();
        if (vessor)
        {
            rig.Player.AddComponent<VessorMediator>();
        }
        if (plain)
        {
            rig.Player.AddComponent<Mediator>().rate = 2f;
        }
        CrimselSkill skill = rig.Player.AddComponent<CrimselSkill>();
        skill.nameState = STATE;
        rig.Animator.Controller = PlayerRig.Controller()
            .State(STATE, new AnimationClip(STATE, 0.3f)
                .Event(0.1f, nameof(CrimselSkill.SlowWorld))
                .Event(0.25f, nameof(CrimselSkill.FinishCrimsel)))
            .TransitionAtEnd(STATE, AttackScript.STATE_IDLE);
        world.Step(GameFixture.Frame);
        return (world, rig, skill);
    }

    [Theory]
    [InlineData("Player", true, false, 4f, 2f)]
    [InlineData("Hero", true, true, 4f, 2f)]
    [InlineData("Vessor", false, true, 2f, 1f)]
    public void The_skill_takes_Vessors_mediator_by_what_the_player_carries_not_by_its_name(string name, bool vessor, bool plain, float speedFactor, float distanceFactor)
    {
        using var log = new LogCapture();
        (World world, PlayerRig rig, CrimselSkill skill) = Rig(name, vessor, plain);
        float speed = rig.Move.moveSpeed;
        float distance = rig.Move.distanceMove;

        Assert.Equal(vessor, skill.ActiveMediator is VessorMediator);
        Assert.True(skill.UseSkill());
        GameFixture.Run(world, 12);

        Assert.True(skill.IsSlowing);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(speed * speedFactor, rig.Move.moveSpeed);
        Assert.Equal(distance * distanceFactor, rig.Move.distanceMove);
        skill.EndSlowMotion();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(speed, rig.Move.moveSpeed);
        Assert.Equal(distance, rig.Move.distanceMove);
        // A rig without a countdown says so once; nothing worse.
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Vessor_Revkas_mediator_has_no_fireball_and_slows_and_restores_the_world_all_the_same()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(VessorKit.REPEAT_ID);
        MoveScript move = scene.Game.Player.GetComponent<MoveScript>()!;
        float speed = move.moveSpeed;
        VessorMediator mediator = scene.Game.Player.GetComponent<VessorMediator>()!;
        Assert.Null(mediator.fireSkill);
        Assert.Null(mediator.fireBall);
        Animator flame = mediator.umbrelFire!.GetComponent<Animator>()!;
        UmbrelSkill umbrel = mediator.umbrelSkill!;
        float delay = umbrel.delayToReturnIdle;

        mediator.CrimselEffect();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(speed * 4f, move.moveSpeed);
        Assert.Equal(2f, flame.Speed);
        Assert.Equal(delay / 2f, umbrel.delayToReturnIdle);
        // A second start or end changes nothing more.
        mediator.CrimselEffect();
        Assert.Equal(speed * 4f, move.moveSpeed);
        mediator.DisableCrimselEffect();
        mediator.DisableCrimselEffect();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, flame.Speed);
        Assert.Equal(delay, umbrel.delayToReturnIdle);
        Assert.Equal(speed, move.moveSpeed);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
