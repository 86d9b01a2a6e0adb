/*
 * Tests steering on a bare player with a GenFireBallScript added, without a scene or buttons.
 * StreamRunning starts the stream, and each test then queues input, steps the world and reads the
 * player's direction. Ordinary attacks are blocked before the input, so a turn can be put down to
 * the stream.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

/// <summary>A steered skill turns from every device: taps on the play field, the left and right keys, the pad's shoulders.</summary>
[Collection(WorldCollection.Name)]
public sealed class SteeringTests
{
    private static (World World, PlayerRig Rig, GenFireBallScript Stream) StreamRunning(string facing)
    {
        World world = GameFixture.NewWorld();
        GameManager.Instance().SetGameState(GameState.Game);
        PlayerRig rig = PlayerRig.Build(facing: facing);
        GenFireBallScript stream = rig.Player.AddComponent<GenFireBallScript>();
        // One frame passes before the skill starts, so the newly added components have run their
        // start-up code.
        world.Step(GameFixture.Frame);
        stream.StartSkillFire();
        return (world, rig, stream);
    }

    [Theory]
    [InlineData(Key.Left, PlayerTags.RIGHT, PlayerTags.LEFT)]
    [InlineData(Key.Right, PlayerTags.LEFT, PlayerTags.RIGHT)]
    [InlineData(Key.A, PlayerTags.RIGHT, PlayerTags.LEFT)]
    [InlineData(Key.D, PlayerTags.LEFT, PlayerTags.RIGHT)]
    [InlineData(Key.PadLeftShoulder, PlayerTags.RIGHT, PlayerTags.LEFT)]
    [InlineData(Key.PadRightShoulder, PlayerTags.LEFT, PlayerTags.RIGHT)]
    public void The_keys_and_shoulders_of_left_and_right_turn_the_stream_as_a_tap_would(Key key, string from, string to)
    {
        (World world, PlayerRig rig, _) = StreamRunning(from);
        // With attacks blocked, the key cannot turn the player through a normal strike.
        rig.Attack.canAttack = false;

        Input.QueueKeyDown(key);
        world.Step(GameFixture.Frame);

        Assert.Equal(to, rig.Direction.currentDirection);
    }

    [Fact]
    public void Nothing_turns_the_stream_while_paused_or_from_the_button_row()
    {
        (World world, PlayerRig rig, GenFireBallScript stream) = StreamRunning(PlayerTags.RIGHT);
        rig.Attack.canAttack = false;
        // The press is at height 60, down in the button row, so it must not count as a tap on the
        // play field.
        Input.QueuePointerDown(new Vector2(200f, 60f));
        world.Step(GameFixture.Frame);
        Assert.Equal(PlayerTags.RIGHT, rig.Direction.currentDirection);

        GameManager.Instance().SetGameState(GameState.Paused);
        Input.QueueKeyDown(Key.Left);
        world.Step(GameFixture.Frame);
        Assert.Equal(PlayerTags.RIGHT, rig.Direction.currentDirection);

        // The last part runs unpaused but with the skill off: the same key must then turn nothing.
        stream.isUseSkill = false;
        GameManager.Instance().SetGameState(GameState.Game);
        // The key is still down from the paused part. It is released for a frame so that the next
        // press is a fresh one.
        Input.QueueKeyUp(Key.Left);
        world.Step(GameFixture.Frame);
        Input.QueueKeyDown(Key.Left);
        // Blocked again right before the frame that counts, in case the frames between have
        // allowed attacks again.
        rig.Attack.canAttack = false;
        world.Step(GameFixture.Frame);
        Assert.Equal(PlayerTags.RIGHT, rig.Direction.currentDirection);
    }
}
