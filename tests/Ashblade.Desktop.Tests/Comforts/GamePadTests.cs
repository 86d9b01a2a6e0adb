/*
 * Feeds hand-built pad states to GamePadInput in a loaded scene and checks what the game makes of
 * them: hero movement, pausing and key state. Apply only hands over a state, so a Run follows each
 * one to let the game act on it. Input and the game state are static, and the shared collection
 * keeps these tests from running in parallel with others that use them.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

using Microsoft.Xna.Framework.Input;

using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class GamePadTests
{
    /// <summary>
    /// With no arguments this is a connected pad with nothing held, which the tests use as the
    /// release.
    /// </summary>
    private static GamePadState Pad(Buttons buttons = 0, float stickX = 0f) =>
        new(new GamePadThumbSticks(new XnaVector2(stickX, 0f), XnaVector2.Zero), new GamePadTriggers(0f, 0f), new GamePadButtons(buttons), default(GamePadDPad));

    /// <summary>The pad held as <paramref name="held"/> for one frame, then let go; returns how far the hero moved.</summary>
    private static float DashAfter(GameSceneDriver game, GamePadInput pad, GamePadState held)
    {
        // One frame held is the press, and the twenty after the release give the dash time to
        // cover ground. The result is signed: below zero is left, above zero is right.
        float before = game.Player.Transform.Position.X;
        pad.Apply(held, connected: true);
        game.Run(1);
        pad.Apply(Pad(), connected: true);
        game.Run(20);
        return game.Player.Transform.Position.X - before;
    }

    [Fact]
    public void Shoulders_and_the_stick_strike_and_start_pauses_and_resumes()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(30);
        var pad = new GamePadInput();

        Assert.True(DashAfter(game, pad, Pad(Buttons.LeftShoulder)) < -1f, "the left shoulder should dash the hero left");
        game.Run(60);
        Assert.True(DashAfter(game, pad, Pad(Buttons.RightShoulder)) > 1f, "the right shoulder should dash the hero right");
        game.Run(60);
        Assert.True(DashAfter(game, pad, Pad(stickX: -0.9f)) < -1f, "the stick pushed left counts as the d-pad");

        pad.Apply(Pad(Buttons.Start), connected: true);
        game.Run(1);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        // The release makes the next Start a new press instead of the first one still held.
        pad.Apply(Pad(), connected: true);
        game.Run(1);
        pad.Apply(Pad(Buttons.Start), connected: true);
        game.Run(1);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_what_it_held_and_one_plugged_in_works_at_once()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(30);
        var pad = new GamePadInput();
        pad.Apply(Pad(Buttons.X), connected: true);
        game.Run(1);
        Assert.True(Input.GetKey(Key.PadX));

        // X goes straight from held to disconnected with no released state in between, so the
        // disconnection itself has to clear the key.
        pad.Apply(default, connected: false);
        game.Run(1);
        Assert.False(Input.GetKey(Key.PadX));

        // DashAfter passes connected: true along with the shoulder button, so plugging in and
        // pressing happen in the same frame.
        Assert.True(DashAfter(game, pad, Pad(Buttons.RightShoulder)) > 1f, "a pad plugged in again strikes at once");
    }
}
