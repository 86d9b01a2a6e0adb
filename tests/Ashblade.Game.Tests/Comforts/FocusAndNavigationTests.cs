/*
 * Drives the quiet game scene through changes of window focus and through key presses, and checks
 * the game state, the time scale and the focused button after each. The first two tests set
 * Application.IsFocused and then run a few frames, since the reaction is looked for only after the
 * world has stepped. The last one goes from play into the pause panel and back using keys alone.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class FocusAndNavigationTests
{
    [Fact]
    public void Losing_focus_during_play_pauses_through_the_play_controller()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        int changes = 0;
        // Subscribed after the scene has loaded, so changes made while loading are not counted.
        GameManager.Instance().OnStateChange += () => changes++;

        Application.IsFocused = false;
        game.Run(3);

        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        Assert.Equal(1, changes);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameSceneDriver.Play.pausePanel!.ActiveSelf);

        // Back in front the game stays paused until the player resumes.
        Application.IsFocused = true;
        game.Run(3);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
    }

    [Theory]
    [InlineData(GameState.Paused)]
    [InlineData(GameState.Boss)]
    public void Losing_focus_in_a_pause_or_a_boss_fight_changes_nothing(GameState state)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameManager.Instance().SetGameState(state);
        // Read after the state is set, so the check compares with whatever scale that state runs
        // at, not with a fixed number.
        float scale = Time.TimeScale;
        int changes = 0;
        GameManager.Instance().OnStateChange += () => changes++;

        Application.IsFocused = false;
        game.Run(5);

        Assert.Equal(state, GameSceneDriver.State);
        Assert.Equal(0, changes);
        Assert.Equal(scale, Time.TimeScale);
        Assert.False(GameSceneDriver.Play.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void The_pause_panel_works_from_the_keyboard_alone_while_the_play_field_buttons_stay_out_of_the_way()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        // During play a direction key must not give focus to a button, or Enter could press it in
        // the middle of a fight.
        game.Key(Key.Down);
        Assert.Null(game.World.Ui.Focused);

        game.Key(Key.Escape);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        // Nothing is focused when the panel opens; the first direction key picks a button, here
        // the resume button.
        game.Key(Key.Up);
        Assert.Equal(GameInterface.RESUME_BUTTON, game.World.Ui.Focused?.GameObject.Name);
        game.Key(Key.Down);
        Assert.Equal(GameInterface.PAUSE_QUIT_BUTTON, game.World.Ui.Focused?.GameObject.Name);
        game.Key(Key.PadDPadUp);
        Assert.Equal(GameInterface.RESUME_BUTTON, game.World.Ui.Focused?.GameObject.Name);
        Assert.Equal(UiSelectionState.Focused, game.World.Ui.Focused!.State);

        game.Key(Key.Enter);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(1f, Time.TimeScale);
        // Resuming has to drop the focus as well, which brings back the condition checked at the
        // start.
        Assert.Null(game.World.Ui.Focused);
    }
}
