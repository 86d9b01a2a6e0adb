/*
 * Runs the showcase scene and checks its ninja, its two buttons and its memory use. Start loads
 * the scene into a new world without stepping a frame, so tests that send input step once before
 * they press. The tests then queue pointer events, step the world and read the results from the
 * ShowcaseActor, the object list or the active scene.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Scenes;

[Collection(WorldCollection.Name)]
public sealed class ShowcaseSceneTests
{
    private static World Start()
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScenes.SHOWCASE);
        return world;
    }

    [Fact]
    public void The_ninja_swings_on_its_animation_beat_and_sparks_fly()
    {
        World world = Start();
        using var capture = new LogCapture();
        var actor = SceneObjects.Find("ShowcaseNinja")!.GetComponent<ShowcaseActor>()!;
        // At 60 frames a second, 62 frames are 1.03 s, just past the first swing at 1.02 s.
        GameFixture.Run(world, 62);
        Assert.Equal(1, actor.swings); // the swing lands 1.02 s into the 1.6 s loop
        Assert.True(actor.sparks!.IsAlive);
        // The total is now 158 frames or 2.63 s, just past the second swing at 1.6 + 1.02 = 2.62
        // s.
        GameFixture.Run(world, 96);
        Assert.Equal(2, actor.swings);
        Assert.Equal(0, capture.Count(LogLevel.Error));
        Assert.Equal(0, capture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_sound_button_plays_a_click_and_takes_the_press_from_the_play_field()
    {
        World world = Start();
        world.Step(GameFixture.Frame);
        Assert.True(world.Ui.TryGetClickPoint(ShowcaseScene.SOUND_BUTTON, out Vector2 at, out string? problem), problem);
        var actor = SceneObjects.Find("ShowcaseNinja")!.GetComponent<ShowcaseActor>()!;
        Input.QueuePointerDown(at);
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        world.Step(GameFixture.Frame);
        // The sound is found through the object that carries it, and exactly one must exist, so a
        // click played twice fails too.
        Assert.Single(world.Objects, o => o.Name == SoundManager.ONE_SHOT_NAME && o.GetComponent<AudioSource>()!.Clip!.Name == "click");
        Assert.Equal("right", actor.facing);
    }

    [Theory]
    [InlineData(200f, 300f, "left")]
    [InlineData(1100f, 300f, "right")]
    [InlineData(200f, 100f, "right")] // the bottom fifth belongs to the buttons
    public void A_tap_on_a_side_turns_the_ninja(float x, float y, string facing)
    {
        World world = Start();
        world.Step(GameFixture.Frame);
        var actor = SceneObjects.Find("ShowcaseNinja")!.GetComponent<ShowcaseActor>()!;
        Input.QueuePointerDown(new Vector2(x, y));
        world.Step(GameFixture.Frame);
        Assert.Equal(facing, actor.facing);
        // Facing left is a half turn about Y, so the text and the rotation must agree.
        Assert.Equal(facing == "left" ? 180f : 0f, actor.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Steady_frames_allocate_nothing_swings_included()
    {
        World world = Start();
        GameFixture.Run(world, 200); // past the first swings, the first tiles and the first sparks
        Assert.Equal(0, SteadyAllocation.Measure(() => GameFixture.Run(world, 300)));
        // Guards against an empty measurement: 200 + 300 frames are 8.33 s, and the fifth swing
        // lands at 4 * 1.6 + 1.02 = 7.42 s, so swings did happen while allocation was measured.
        Assert.True(SceneObjects.Find("ShowcaseNinja")!.GetComponent<ShowcaseActor>()!.swings >= 5);
    }

    [Fact]
    public void The_play_button_starts_a_play_with_the_default_character()
    {
        World world = Start();
        world.Step(GameFixture.Frame);
        Assert.True(world.Ui.TryGetClickPoint(ShowcaseScene.PLAY_BUTTON, out Vector2 at, out string? problem), problem);
        Input.QueuePointerDown(at);
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        world.Step(GameFixture.Frame);
        // One frame handles the release, and this further one lets the scene change finish before
        // the active scene is read.
        world.Step(GameFixture.Frame);
        Assert.Equal(GameScene.BuildIndex(0), SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
    }
}
