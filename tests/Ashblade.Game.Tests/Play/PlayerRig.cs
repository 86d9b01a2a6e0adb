/*
 * Assembles a player and simple enemies, and sends input to them. Build puts the components, child
 * objects and tuning on an inactive player and activates it last, and Controller supplies the
 * animation states whose clip events call the throw and attack methods by name. Enemy places a
 * target of the same body size, and Tap and Key each queue input and advance the world one frame,
 * so tests work through the same input queue as the game. Build needs a running world, since it
 * creates its objects there.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>A player built as the game scene does, with the strike, dash, ray, facing, lives and lock.</summary>
internal sealed class PlayerRig
{
    /// <summary>
    /// Shared by the player and the enemies, so distances between them are measured with equal
    /// bodies. The blank sprite is made at 100 pixels a unit: 60 by 120.
    /// </summary>
    public const float BODY_WIDTH = 0.6f;
    public const float BODY_HEIGHT = 1.2f;

    /// <summary>Frames that cover the opening in which taps are ignored.</summary>
    public const int CLICK_DELAY_FRAMES = 30;

    /// <summary>The throw clip lets go of the kunai six frames in, as the cast's throw does.</summary>
    public const float THROW_CLIP_LENGTH = 0.3f;

    /// <summary>
    /// Must lie within the throw clip's 0.3 seconds, since it's the time of an event on that clip.
    /// </summary>
    public const float THROW_RELEASE_TIME = 0.1f;
    public const float FAST_MOVE_CLIP_LENGTH = 0.22f;

    /// <summary>Where the kunai appears, ahead of the body in its own axes.</summary>
    public static readonly Vector3 ThrowPointOffset = new(0.5f, 0.2f, 0f);

    public required GameObject Player { get; init; }
    public required AttackScript Attack { get; init; }
    public required MoveScript Move { get; init; }
    public required DirectionControl Direction { get; init; }
    public required Animator Animator { get; init; }
    public required Health Health { get; init; }
    public required GameObject Miss { get; init; }
    public required ThrowScript Throw { get; init; }
    public required FlickerEffect Flicker { get; init; }
    public required SpriteRenderer Body { get; init; }

    public float X => Player.Transform.Position.X;

    /// <summary>
    /// State and parameter names come from the scripts' own constants where these exist, because
    /// scripts and animator find each other by string. IsIdle starts true and the attack flag is
    /// left at its default.
    /// </summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Player")
            .State(AttackScript.STATE_IDLE, new AnimationClip("Idle", 1f, loop: true))
            .State(AttackScript.STATE_MOVE, new AnimationClip("Move", 0.5f, loop: true))
            .State("Die", new AnimationClip("Die", 0.5f))
            .State(ThrowScript.STATE_THROW, new AnimationClip("Throw", THROW_CLIP_LENGTH).Event(THROW_RELEASE_TIME, nameof(ThrowScript.ThrowItem)))
            .State(ThrowScript.STATE_FAST_MOVE, new AnimationClip("FastMove", FAST_MOVE_CLIP_LENGTH))
            .Bool(AttackScript.PARAM_IS_IDLE, true)
            .Bool(AttackScript.PARAM_IS_ATTACK)
            .Int(AttackScript.PARAM_TYPE_ATK);
        // One state for each attack type, both bounds included, named by number. Each clip calls
        // the method named "Attack" at the strike time, so renaming that method would silently cut
        // the link, as no nameof guards it here.
        for (int n = PlayerTuning.MIN_TYPE_ATTACK; n <= PlayerTuning.MAX_TYPE_ATTACK; n++)
        {
            string name = "Attack" + n;
            controller.State(name, new AnimationClip(name, PlayerTuning.ATTACK_CLIP_LENGTH).Event(PlayerTuning.STRIKE_TIME, "Attack"));
        }
        return controller;
    }

    /// <summary>The player; <paramref name="kunai"/> is the template its throws create.</summary>
    public static PlayerRig Build(float x = 0f, string facing = PlayerTags.RIGHT, GameObject? kunai = null)
    {
        new GameObject("HealthBar").AddComponent<HealthBarScript>();
        GameObject miss = GameObject.CreateInactive("Miss");
        // Stays inactive until the last line before the return, so no component wakes before the
        // others and their fields are in place.
        GameObject player = GameObject.CreateInactive("Player");
        player.Tag = PlayerTags.PLAYER;
        player.Layer = GameLayers.Player;
        player.Transform.Position = new Vector3(x, 0f, 0f);
        // Facing left is a half turn about the vertical axis, which points the player's own x axis
        // to the world's left. The same facing also goes into currentDirection and startDirection
        // below; the three have to agree.
        if (facing == PlayerTags.LEFT)
        {
            player.Transform.Rotate(0f, 180f, 0f);
        }
        player.AddComponent<BoxCollider2D>().Size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        player.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        Animator animator = player.AddComponent<Animator>();
        animator.Controller = Controller();
        DirectionControl direction = player.AddComponent<DirectionControl>();
        direction.currentDirection = facing;
        player.AddComponent<ControllerUseSkill>();
        Health health = player.AddComponent<Health>();
        health.nameState = "Die";
        var body = new GameObject("Body");
        // Without keeping the world position, the child takes the player's place and turn, even
        // when the player was built away from zero or facing left.
        body.Transform.SetParent(player.Transform, worldPositionStays: false);
        SpriteRenderer bodyRenderer = body.AddComponent<SpriteRenderer>();
        bodyRenderer.Sprite = GameFixture.BlankSprite((int)(BODY_WIDTH * 100f), (int)(BODY_HEIGHT * 100f), "body");
        FlickerEffect flicker = player.AddComponent<FlickerEffect>();
        var throwPoint = new GameObject("ThrowPoint");
        throwPoint.Transform.SetParent(player.Transform, worldPositionStays: false);
        // Being local, the offset turns with the player: at x = 2 it lies at 2.5 facing right and
        // at 1.5 facing left.
        throwPoint.Transform.LocalPosition = ThrowPointOffset;
        ThrowScript throwScript = player.AddComponent<ThrowScript>();
        throwScript.nameState = ThrowScript.STATE_THROW;
        throwScript.throwPoint = throwPoint.Transform;
        // Null when the caller gives no template, so a test that throws has to pass one.
        throwScript.item = kunai;
        AttackScript attack = player.AddComponent<AttackScript>();
        MoveScript move = player.AddComponent<MoveScript>();
        player.AddComponent<DetectorCollision>().startDirection = facing;
        // Needs both components to exist, and runs before activation so that they wake with tuned
        // values.
        PlayerTuning.Apply(attack, move);
        attack.missAnimation = miss;
        player.SetActive(true);
        return new PlayerRig
        {
            Player = player,
            Attack = attack,
            Move = move,
            Direction = direction,
            Animator = animator,
            Health = health,
            Miss = miss,
            Throw = throwScript,
            Flicker = flicker,
            Body = bodyRenderer,
        };
    }

    /// <summary>
    /// Active from the start and not turned toward anything, with the tag and layer that mark it as
    /// an enemy.
    /// </summary>
    public static TestEnemy Enemy(float x, string name = "Enemy")
    {
        var go = new GameObject(name) { Tag = PlayerTags.ENEMY, Layer = GameLayers.Enemy };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        return go.AddComponent<TestEnemy>();
    }

    /// <summary>A tap in design pixels (origin bottom-left) on the next frame.</summary>
    public static void Tap(World world, float x, float y = 400f)
    {
        // The release is queued after the frame, so the pointer is still down on return and goes
        // up in the next frame stepped. A following Tap therefore queues its press behind this
        // release.
        Input.QueuePointerDown(new Vector2(x, y));
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(new Vector2(x, y));
    }

    public static void Key(World world, Engine.Key key)
    {
        // The key is held for the frame stepped here; its release waits in the queue until the
        // next one.
        Input.QueueKeyDown(key);
        world.Step(GameFixture.Frame);
        Input.QueueKeyUp(key);
    }
}
