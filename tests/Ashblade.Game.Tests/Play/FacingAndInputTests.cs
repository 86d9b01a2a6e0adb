/*
 * Checks the way from input to movement and facing: which side a tap counts for, how turning
 * mirrors an actor and the player's strike ray, and how edge markers carry an actor across the
 * stage. The tap rule is a plain function and is called directly. The other tests build a fresh
 * world and step it, so that components start up and queued input or trigger contacts are handled
 * before anything is checked. The strike ray is static, which is why one test turns an enemy and
 * checks that the ray stays put.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class FacingAndInputTests
{
    /// <summary>
    /// Both are integers, so H / 5 and W / 2 in the rows below round down as the rule's own limits
    /// do.
    /// </summary>
    private const int W = Input.DesignWidth;
    private const int H = Input.DesignHeight;

    /// <summary>
    /// Both limits are exclusive: a tap exactly at H / 5 or W / 2 counts for neither side, and one
    /// unit further decides it. Of the states tried, only Paused turns taps off; GameOver still
    /// reports a side.
    /// </summary>
    [Theory]
    [InlineData(1000f, H / 5, GameState.Game, TapSide.None)]
    [InlineData(1000f, (H / 5) + 1, GameState.Game, TapSide.Right)]
    [InlineData(200f, (H / 5) + 1, GameState.Game, TapSide.Left)]
    [InlineData(W / 2, 400f, GameState.Game, TapSide.None)]
    [InlineData((W / 2) + 1, 400f, GameState.Game, TapSide.Right)]
    [InlineData((W / 2) - 1, 400f, GameState.Game, TapSide.Left)]
    [InlineData(1000f, 400f, GameState.Paused, TapSide.None)]
    [InlineData(1000f, 400f, GameState.Boss, TapSide.Right)]
    [InlineData(1000f, 400f, GameState.GameOver, TapSide.Right)]
    public void The_play_field_rule_splits_the_screen_above_the_button_strip(float x, float y, GameState state, TapSide expected)
    {
        Assert.Equal(expected, PlayFieldTap.Classify(new Vector2(x, y), W, H, state));
    }

    [Fact]
    public void The_integer_limits_hold_for_screens_that_do_not_divide_evenly()
    {
        // 721 / 5 is 144 and 1281 / 2 is 640 in integer arithmetic.
        Assert.Equal(TapSide.None, PlayFieldTap.Classify(new Vector2(1000f, 144f), 1281, 721, GameState.Game));
        Assert.Equal(TapSide.Right, PlayFieldTap.Classify(new Vector2(1000f, 144.5f), 1281, 721, GameState.Game));
        // These two tell integer limits from fractional ones. Against an exact centre of 640.5, x
        // 640 would count as Left and 640.5 as None.
        Assert.Equal(TapSide.None, PlayFieldTap.Classify(new Vector2(640f, 400f), 1281, 721, GameState.Game));
        Assert.Equal(TapSide.Right, PlayFieldTap.Classify(new Vector2(640.5f, 400f), 1281, 721, GameState.Game));
    }

    [Fact]
    public void A_tap_on_the_button_strip_does_not_move_the_player()
    {
        World world = GameFixture.NewWorld();
        PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build();
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        PlayerRig.Tap(world, 1000f, H / 5);
        GameFixture.Run(world, 3);
        Assert.Equal(0f, player.X);
        // One unit higher the same tap moves the player, which shows that height and not the click
        // delay stopped the first.
        PlayerRig.Tap(world, 1000f, (H / 5) + 1);
        GameFixture.Run(world, 3);
        Assert.True(player.X > 0f);
    }

    /// <summary>
    /// Yaw 0 means facing right and 180 facing left. Asking for the current facing must change
    /// nothing, as a blind half turn would take right to 180, and an unknown word such as "up" is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.RIGHT, PlayerTags.RIGHT, 0f, 1f)]
    [InlineData(PlayerTags.RIGHT, PlayerTags.LEFT, 180f, -1f)]
    [InlineData(PlayerTags.LEFT, PlayerTags.LEFT, 180f, -1f)]
    [InlineData(PlayerTags.LEFT, PlayerTags.RIGHT, 0f, 1f)]
    [InlineData(PlayerTags.RIGHT, "up", 0f, 1f)]
    public void Turning_the_player_mirrors_it_and_the_strike_ray_only_when_the_facing_changes(string start, string turn, float yaw, float rayX)
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build(facing: start);
        world.Step(GameFixture.Frame);

        player.Direction.changeDirection(turn);

        Assert.Equal(yaw, player.Player.Transform.EulerAngles.Y, 3);
        Assert.Equal(rayX, DetectorCollision.rayDirection.X);
        Assert.Equal(yaw == 0f ? PlayerTags.RIGHT : PlayerTags.LEFT, player.Direction.currentDirection);
    }

    [Fact]
    public void Turning_an_enemy_leaves_the_players_ray_alone()
    {
        World world = GameFixture.NewWorld();
        PlayerRig.Build();
        DirectionControl enemy = PlayerRig.Enemy(2f).GameObject.AddComponent<DirectionControl>();
        world.Step(GameFixture.Frame);
        enemy.changeDirection(PlayerTags.LEFT);
        Assert.Equal(Vector2.UnitX, DetectorCollision.rayDirection);
        Assert.Equal(180f, enemy.Transform.EulerAngles.Y, 3);
    }

    private static (GameObject Left, GameObject Right) Markers()
    {
        var left = new GameObject("LeftEdge") { Tag = PlayerTags.BOX_POINT_LEFT };
        // The markers sit at y 0.25 while the player stands at 0, so a wrap also shows in the
        // height.
        left.Transform.Position = new Vector3(-6f, 0.25f, 0f);
        left.AddComponent<BoxCollider2D>().IsTrigger = true;
        left.AddComponent<BoxPointLeft>();
        var right = new GameObject("RightEdge") { Tag = PlayerTags.BOX_POINT_RIGHT };
        right.Transform.Position = new Vector3(6f, 0.25f, 0f);
        right.AddComponent<BoxCollider2D>().IsTrigger = true;
        right.AddComponent<BoxPointRight>();
        return (left, right);
    }

    /// <summary>
    /// Facing right at -6 wraps to 6, where the actor touches the right marker while still facing
    /// right. Row three shows that this contact does nothing; otherwise the actor would be thrown
    /// back and forth between the edges.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.RIGHT, -6f, 6f)]
    [InlineData(PlayerTags.LEFT, 6f, -6f)]
    [InlineData(PlayerTags.RIGHT, 6f, 6f)]
    [InlineData(PlayerTags.LEFT, -6f, -6f)]
    public void Only_the_marker_opposite_the_facing_wraps_an_actor_to_the_other_edge(string facing, float touchedX, float expectedX)
    {
        World world = GameFixture.NewWorld();
        Markers();
        PlayerRig player = PlayerRig.Build(x: touchedX, facing: facing);
        GameFixture.Run(world, 3);
        Assert.Equal(expectedX, player.X);
        // A wrapped actor takes over the height of the marker it lands on; one that stays keeps
        // its own.
        float expectedY = touchedX == expectedX ? 0f : 0.25f;
        Assert.Equal(expectedY, player.Player.Transform.Position.Y);
    }

    [Fact]
    public void The_back_key_raises_the_event_or_logs_that_nobody_listens()
    {
        World world = GameFixture.NewWorld();
        // Capture has to start before the component is added, because its first message is logged
        // as it wakes.
        using var log = new LogCapture();
        InputController input = new GameObject("Input").AddComponent<InputController>();
        Assert.Contains("Inptu controller awake", log.Messages);

        PlayerRig.Key(world, Key.B);
        Assert.Contains("back event = null", log.Messages);

        int raised = 0;
        input.OnInputBackEvent += () => raised++;
        // Without clearing, the message from the first key press would still be there and fail the
        // last check.
        log.Clear();
        PlayerRig.Key(world, Key.B);
        Assert.Equal(1, raised);
        Assert.DoesNotContain("back event = null", log.Messages);
    }

    [Fact]
    public void Showing_the_control_panel_again_puts_the_boss_arrows_away()
    {
        World world = GameFixture.NewWorld();
        var arrows = new GameObject("Arrows");
        MoveListHolder holder = new GameObject("MoveList").AddComponent<MoveListHolder>();
        holder.controller = arrows;
        var panelObject = new GameObject("ControlPanel");
        panelObject.AddComponent<ControlPanel>();
        // The panel must exist before its holder is created, as the holder fills in controllPanel
        // by itself.
        world.Step(GameFixture.Frame);
        ControllerPanelHolder panels = new GameObject("Panels").AddComponent<ControllerPanelHolder>();
        world.Step(GameFixture.Frame);

        panels.HideControlPanel();
        Assert.False(panelObject.ActiveSelf);
        holder.ShowMoveList();
        // Switching the panel back on is what hides the arrows, so it has to be hidden first for
        // this to count as a change.
        panels.controllPanel!.SetActive(true);
        Assert.False(arrows.ActiveSelf);
    }
}
