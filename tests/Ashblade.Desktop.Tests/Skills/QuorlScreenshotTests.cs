/*
 * Renders scene 8 with and without a scripted skill press and requires clearly more pixels of the
 * skill's colour in the picture with the press. Shoot produces a picture through the launcher, and
 * Count measures one colour rule inside a horizontal range of fixed rows. RepositoryRoot, which
 * locates the input scripts, is also used by the other kit tests in this namespace.
 */
using Ashblade.Engine.Tests;

namespace Ashblade.Desktop.Tests.Skills;

/// <summary>
/// The headless host's pictures of Quorl's skills (docs/skills): the same scripted presses at the same frames
/// as the documented commands, compared with the same scene left alone.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class QuorlScreenshotTests
{
    public enum Look
    {
        /// <summary>The fireball's white-hot core.</summary>
        FireCore,

        /// <summary>The dragon's blue.</summary>
        Water,

        /// <summary>The snakes' green.</summary>
        Snake,
    }

    [Theory]
    [InlineData(1, 160, Look.FireCore, 640, 1000)]
    [InlineData(2, 214, Look.Water, 640, 1280)]
    [InlineData(3, 175, Look.Snake, 360, 920)]
    public void Each_skill_shows_on_the_headless_screenshot(int skill, int frames, Look look, int fromX, int toX)
    {
        using var dir = new TempDirectory();
        string input = Path.Combine(RepositoryRoot(), "docs", "skills", $"quorl-skill{skill}.input");

        PngTestDecoder.Picture used = Shoot(dir, "used.png", frames, "--input", input);
        PngTestDecoder.Picture alone = Shoot(dir, "alone.png", frames);

        int withSkill = Count(used, look, fromX, toX);
        int without = Count(alone, look, fromX, toX);
        // For skill 1 the searched area is 360 by 190, or 68400 pixels, so the margin of 800 is a
        // little over one percent of it.
        Assert.True(withSkill > without + 800, $"{look}: {withSkill} pixels with the skill, {without} without");
    }

    private static PngTestDecoder.Picture Shoot(TempDirectory dir, string name, int frames, params string[] extra)
    {
        string shot = dir.File(name);
        // Both runs share scene and frame count and get separate data folders, so the extra
        // arguments are the intended difference between the pictures.
        string[] args = ["--headless", "--scene", "8", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", dir.File("data-" + name), .. extra];
        (int code, _, string error) = LauncherHarness.Run(args);
        Assert.True(code == 0, error);
        return PngTestDecoder.Read(shot);
    }

    /// <summary>Pixels of the look in the band of the stage the actors stand in (rows from the top).</summary>
    private static int Count(PngTestDecoder.Picture image, Look look, int fromX, int toX)
    {
        int count = 0;
        for (int y = 400; y < 590; y++)
        {
            for (int x = fromX; x < toX; x++)
            {
                // Four bytes per pixel, row after row: in a picture 1280 wide, x 640 and y 400
                // give (512000 + 640) * 4 = 2050560. The fourth byte is not read.
                int i = ((y * image.Width) + x) * 4;
                int r = image.Rgba[i];
                int g = image.Rgba[i + 1];
                int b = image.Rgba[i + 2];
                bool match = look switch
                {
                    Look.FireCore => r > 240 && g > 215 && b > 130,
                    Look.Water => b > 200 && r < 150,
                    _ => g > 120 && r < 130 && b < 90,
                };
                if (match)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Walks up from the test binaries until a folder holds Ashblade.slnx, so the tests do not
    /// depend on the working directory. Parent is null above the drive or file system root, which
    /// ends the loop and leads to the exception.
    /// </summary>
    public static string RepositoryRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Ashblade.slnx")))
            {
                return d.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository root (Ashblade.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
