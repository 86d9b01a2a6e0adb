/*
 * Checks the letterbox mapping, the text drawer and the sound player through their public results,
 * without opening a window or handing over a graphics device. The two letterbox tests are plain
 * arithmetic on a fitted box. The font and sound tests attach a log capture before they create the
 * object under test, then count the lines it wrote. The last test steps a world from GameSceneRun
 * while an AudioMixer follows it on a silent player.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>Hosts without the usual machine: odd window sizes, no TrueType font, no sound device.</summary>
[Collection(WorldCollection.Name)]
public sealed class DeviceFallbackTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    [InlineData(1, 720)]
    [InlineData(1280, 1)]
    [InlineData(3840, 2160)]
    [InlineData(4096, 2160)]
    [InlineData(7680, 4320)]
    public void Any_window_size_gets_a_picture_inside_it_whose_corners_and_centre_reach_the_play_field(int width, int height)
    {
        Letterbox box = Letterbox.Fit(width, height);
        // Sizes below one are judged as one pixel: for -5 by 300 the limits are 1 by 300, so the
        // picture must be exactly 1 wide with X at 0.
        int w = Math.Max(1, width);
        int h = Math.Max(1, height);
        Microsoft.Xna.Framework.Rectangle picture = box.Destination;

        Assert.InRange(picture.Width, 1, w);
        Assert.InRange(picture.Height, 1, h);
        Assert.InRange(picture.X, 0, w - picture.Width);
        Assert.InRange(picture.Y, 0, h - picture.Height);
        Assert.True(box.TryToEngine(picture.X, picture.Y, out Vector2 topLeft));
        // Right and Bottom lie one past the picture, so the last pixel inside is one less; in a 1
        // by 1 picture this is the top left pixel again.
        Assert.True(box.TryToEngine(picture.Right - 1, picture.Bottom - 1, out Vector2 bottomRight));
        Assert.True(box.TryToEngine(picture.Center.X, picture.Center.Y, out Vector2 centre));
        Assert.InRange(topLeft.X, 0f, Input.DesignWidth - 1);
        Assert.InRange(bottomRight.Y, 0f, Input.DesignHeight - 1);
        Assert.InRange(centre.X, 0f, Input.DesignWidth - 1);
        Assert.InRange(centre.Y, 0f, Input.DesignHeight - 1);
    }

    [Fact]
    public void At_4k_the_picture_is_three_design_pictures_wide_and_each_corner_is_a_design_corner()
    {
        Letterbox box = Letterbox.Fit(3840, 2160);

        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(0, 0, 3840, 2160), box.Destination);
        Assert.True(box.TryToEngine(0, 0, out Vector2 topLeft));
        Assert.True(box.TryToEngine(3839, 2159, out Vector2 bottomRight));
        // The vertical axis flips: window y grows downwards and design y upwards, so window row 0
        // is the top design row and row 2159 is design row 0.
        Assert.Equal(new Vector2(0f, Input.DesignHeight - 1), topLeft);
        Assert.Equal(new Vector2(Input.DesignWidth - 1, 0f), bottomRight);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Without_a_usable_font_file_text_falls_back_to_the_pixel_font_with_one_line(bool garbageFile, bool loadedOnAWorker)
    {
        EngineServices.ResetAll();
        using var dir = new TempDirectory();
        // The file is only named here; unless garbageFile writes it, the drawer is given a path
        // that does not exist.
        string path = dir.File("broken.ttf");
        if (garbageFile)
        {
            File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]);
        }
        using var capture = new LogCapture();

        // The pixel font measures without a graphics device; the white texture is only drawn with. A window
        // starts the load on a worker before the log is set up: the line comes when the drawer is first used.
        using var text = loadedOnAWorker ? new TextDrawer(null!, FontLoad.Begin([path])) : new TextDrawer(null!, [path]);

        Assert.Null(text.FontPath);
        Assert.True(text.Measure("Score", 40f).X > 0f);
        string line = Assert.Single(capture.Messages);
        Assert.Contains("pixel font", line);
    }

    [Fact]
    public void A_sound_player_without_a_device_stays_silent_and_says_so_once()
    {
        EngineServices.ResetAll();
        using var capture = new LogCapture();
        using Sound sound = Sound.Start();
        var clip = new AudioClip("beep", new float[64], AudioClip.DefaultSampleRate);

        bool played = sound.Play(clip);
        // The compound assignment does not short-circuit, so this second Play runs even after a
        // successful first one.
        played |= sound.Play(clip);
        bool voice = sound.CreateVoice(clip) is not null;

        // This machine may or may not have a device; whichever, the player's answers agree with it.
        Assert.Equal(sound.IsAvailable, played);
        Assert.Equal(sound.IsAvailable, voice);
        int silentLines = capture.Messages.Count(m => m.Contains("no audio device", StringComparison.Ordinal));
        // Without a device, two Play calls and one CreateVoice must share a single line; with one,
        // no such line may appear.
        Assert.Equal(sound.IsAvailable ? 0 : 1, silentLines);
    }

    [Fact]
    public void A_muted_sound_player_lets_a_whole_game_scene_run_its_sounds()
    {
        GameSceneRun(out World world);
        using Sound silent = Sound.Silent();
        using var mixer = new AudioMixer(silent);
        // Capturing starts after the scene has loaded, so the count below covers the 120 steps and
        // mixer updates.
        using var capture = new LogCapture();

        for (int i = 0; i < 120; i++)
        {
            world.Step(GameFixture.Frame);
            // The mixer follows each step, so it sees the world as that frame left it.
            mixer.Update(world);
        }

        Assert.Equal(0, capture.Count(LogLevel.Error));
    }

    private static void GameSceneRun(out World world)
    {
        world = GameFixture.NewWorld(3);
        world.LoadSceneNow(1);
    }
}
