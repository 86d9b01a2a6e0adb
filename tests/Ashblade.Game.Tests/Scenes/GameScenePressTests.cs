/*
 * Drives the game scene to check that a press on a button leaves the player's place and facing
 * alone, and that the hit flicker fades the player's sprites by one factor without disabling them.
 * Both tests record the state first and compare with it afterwards.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Scenes;

[Collection(WorldCollection.Name)]
public sealed class GameScenePressTests
{
    [Theory]
    [InlineData("PauseButton")]
    [InlineData("KunaiRightButton")]
    public void A_press_on_a_button_is_not_also_a_tap_on_the_play_field(string button)
    {
        // With no kunai in stock the kunai button throws nothing, so a turn of the player could
        // only come from the press being read as a tap.
        GameSceneDriver game = GameSceneDriver.Load(kunai: 0);
        game.Run(60);
        float x = game.Player.Transform.Position.X;
        string facing = game.Player.GetComponent<DirectionControl>()!.currentDirection;
        Assert.True(game.World.Ui.TryGetClickPoint(button, out Vector2 at, out string? problem), problem);

        Input.QueuePointerDown(at);
        game.Run(1);
        Input.QueuePointerUp(at);
        game.Run(1);
        if (GameSceneDriver.State == GameState.Paused)
        {
            // The pause button freezes the play, which would hide a wrongly accepted tap. Resuming
            // gives such a tap 30 running frames to show.
            game.Click("ResumeButton");
        }
        game.Run(30);

        Assert.Equal(x, game.Player.Transform.Position.X, 3);
        Assert.Equal(facing, game.Player.GetComponent<DirectionControl>()!.currentDirection);
    }

    [Fact]
    public void The_hit_flicker_dims_the_whole_character_together_and_never_hides_it()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        game.Run(5);
        var parts = new List<SpriteRenderer>();
        game.Player.GetComponentsInChildren(parts);
        Assert.True(parts.Count > 5);
        float[] whole = [.. parts.Select(p => p.Color.A)];
        game.Player.GetComponent<FlickerEffect>()!.StartEffect();

        for (int i = 0; i < parts.Count; i++)
        {
            Assert.True(parts[i].Enabled);
            // The factor applies to each part's own alpha: a part at 0.8 drops to 0.28, not to a
            // value common to all.
            Assert.Equal(whole[i] * 0.35f, parts[i].Color.A, 3);
        }
        game.Run(7); // one flicker later
        Assert.All(parts, p => Assert.True(p.Enabled));
        Assert.Equal(whole[0], parts[0].Color.A, 3);
        game.Run(90);
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.Equal(whole[i], parts[i].Color.A, 3);
        }
    }
}
