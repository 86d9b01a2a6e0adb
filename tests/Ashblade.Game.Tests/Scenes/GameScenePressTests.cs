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
            game.Click("ResumeButton");
        }
        game.Run(30);

        Assert.Equal(x, game.Player.Transform.Position.X, 3);
        Assert.Equal(facing, game.Player.GetComponent<DirectionControl>()!.currentDirection);
    }

    [Fact]
    public void The_hit_flicker_blinks_the_whole_character_together()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        game.Run(5);
        var parts = new List<SpriteRenderer>();
        game.Player.GetComponentsInChildren(parts);
        Assert.True(parts.Count > 5);
        game.Player.GetComponent<FlickerEffect>()!.StartEffect();

        Assert.All(parts, p => Assert.False(p.Enabled));
        game.Run(7); // one blink later
        Assert.All(parts, p => Assert.True(p.Enabled));
        game.Run(90);
        Assert.All(parts, p => Assert.True(p.Enabled));
    }
}
