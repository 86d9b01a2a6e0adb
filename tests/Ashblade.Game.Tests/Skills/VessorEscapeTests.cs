/*
 * Starts the bird escape the way each character does, lets it end in one of four ways and then
 * checks one common set of results. The same final checks serve every ending, so whatever cuts the
 * escape short must restore as much as its own end does. A second test covers the lock: the escape
 * takes it only when it is free and refuses to start twice.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// Vessor's bird escape, on the Space key (Vessor) and on the extra button (Vessor Revka): out of reach while it
/// lasts, his body dynamic only for the spring, and tag, body and ground given back however it ends.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class VessorEscapeTests
{
    public enum EscapeEnd
    {
        OwnEnd,
        BossWalksIn,
        Death,
        Timeout,
    }

    /// <summary>
    /// Pairs each ending with both characters, four endings times two, so a new enum value is
    /// tested for both without further changes.
    /// </summary>
    public static TheoryData<int, EscapeEnd> Ends()
    {
        var data = new TheoryData<int, EscapeEnd>();
        foreach (EscapeEnd end in Enum.GetValues<EscapeEnd>())
        {
            data.Add(VessorKit.CHARACTER_ID, end);
            data.Add(VessorKit.REPEAT_ID, end);
        }
        return data;
    }

    /// <summary>
    /// The extra button needs its cooldown cleared before the click. The key goes down and up in
    /// separate frames, so the press and the release are each seen by a step of the world.
    /// </summary>
    private static void Start(BossSceneDriver game, int character)
    {
        if (character == VessorKit.REPEAT_ID)
        {
            KitScene.ReadyAllButtons();
            game.Game.Click(SkillButtons.NameOf(SkillSlot.Extra));
            return;
        }
        Input.QueueKeyDown(Key.Space);
        game.Game.World.Step(GameFixture.Frame);
        Input.QueueKeyUp(Key.Space);
        game.Game.World.Step(GameFixture.Frame);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_escape_takes_him_out_of_reach_and_every_end_gives_back_his_tag_body_and_ground(int character, EscapeEnd end)
    {
        using var log = new LogCapture();
        // The death case gets one life so that a single blow ends the game; the others have lives
        // to spare.
        BossSceneDriver game = BossSceneDriver.Load(characterId: character, lives: end == EscapeEnd.Death ? 1 : 5);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        GameObject player = game.Game.Player;
        Rigidbody2D body = player.GetComponent<Rigidbody2D>()!;
        VessorCloneScript escape = player.GetComponent<VessorCloneScript>()!;
        // Taken before the start, since the spring lifts him and this height is what each ending
        // must return him to.
        float groundY = player.Transform.Position.Y;

        Start(game, character);
        game.Run(4);

        Assert.True(escape.IsEscaping);
        Assert.True(KitScene.Locked);
        Assert.Equal(PlayerTags.DISSAPEAR, player.Tag);
        Assert.Equal(BodyType2D.Dynamic, body.BodyType);
        Assert.True(player.Transform.Position.Y > groundY, "the spring lifts him");

        switch (end)
        {
            case EscapeEnd.OwnEnd:
                Assert.True(game.RunUntil(() => escape.isFlying, 60), "the flock takes him");
                // The spring needs a dynamic body, but once the flock carries him the body must be
                // kinematic again, well before the escape ends.
                Assert.Equal(BodyType2D.Kinematic, body.BodyType);
                Assert.True(game.RunUntil(() => !escape.IsEscaping, 120), "he appears again");
                break;
            case EscapeEnd.BossWalksIn:
                // No frame is run after this call, so the checks below require the boss's arrival
                // to undo the escape at once.
                Spawner.instance.GenEnemy(Spawner.BOSS);
                break;
            case EscapeEnd.Death:
                // Out of reach, no blow finds him: the death comes from elsewhere (a fall, the boss's last blow).
                player.Tag = PlayerTags.PLAYER;
                Health.Instance!.Dying(PlayerTags.LEFT);
                Assert.True(Health.Instance.isDie);
                break;
            case EscapeEnd.Timeout:
                // Something cut his animation: none of the escape's events will come.
                player.GetComponent<Animator>()!.Play(AttackScript.STATE_IDLE);
                // 170 frames stop just short of the three-second limit of 180, and the next 20
                // carry the escape past it.
                game.Run((60 * 3) - 10);
                Assert.True(escape.IsEscaping, "still under way before the timeout");
                game.Run(20);
                // The final check forbids warnings in this case too, so this message has to be
                // logged at a lower level.
                Assert.Contains(log.Entries, static e => e.Message.Contains("the escape did not end", StringComparison.Ordinal));
                break;
        }

        Assert.False(escape.IsEscaping);
        Assert.False(escape.isFlying);
        Assert.Equal(BodyType2D.Kinematic, body.BodyType);
        Assert.Equal(System.Numerics.Vector2.Zero, body.Velocity);
        Assert.Equal(PlayerTags.PLAYER, player.Tag);
        Assert.Equal(groundY, player.Transform.Position.Y, 3);
        Assert.False(KitScene.Locked);
        if (end != EscapeEnd.Death)
        {
            // A boss's arrival may leave the strike blocked, so that case is excused here, while
            // throwing must be possible in each case but death.
            Assert.True(AttackScript.Instance!.canAttack || end == EscapeEnd.BossWalksIn);
            Assert.True(ThrowScript.Instance!.canThrow);
        }
        if (character == VessorKit.REPEAT_ID)
        {
            Assert.True(ExtraSkillButton.Instance!.isActive, "the escape's button counts down again");
        }
        // The flock flies off and hides itself.
        Assert.True(game.RunUntil(static () => !SkillLedger.Instance!.HasAnything, 90), SkillLedger.Instance!.ToString());
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_key_start_is_refused_while_another_action_holds_the_lock_and_changes_nothing()
    {
        KitScene scene = KitScene.Load(VessorKit.CHARACTER_ID);
        GameObject player = scene.Game.Player;
        VessorCloneScript escape = player.GetComponent<VessorCloneScript>()!;
        var other = new object();
        // The lock is held in the name of this object, and the release further down must name the
        // same one.
        ControllerUseSkill.Instance!.Take(other);

        Assert.False(escape.PullBack());

        Assert.False(escape.IsEscaping);
        Assert.Equal(PlayerTags.PLAYER, player.Tag);
        Assert.Equal(BodyType2D.Kinematic, player.GetComponent<Rigidbody2D>()!.BodyType);
        // A refused start must not free or take over a lock it does not own.
        Assert.True(ControllerUseSkill.Instance.IsHeldBy(other), "the other action keeps its lock");
        ControllerUseSkill.Instance.Release(other);

        Assert.True(escape.PullBack());
        Assert.False(escape.PullBack(), "a second start while it runs is refused");
    }
}
