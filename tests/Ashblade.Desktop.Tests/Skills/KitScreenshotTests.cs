/*
 * Checks that a skill is visible by rendering the same scene at the same frame twice, with and
 * without the scripted input, and comparing how many pixels of the skill's colour lie in a given
 * rectangle. Shoot runs the launcher and decodes its screenshot; Count applies the colour rule for
 * a Look. Comparing against the untouched scene cancels out background pixels that happen to
 * match.
 */
using System.Globalization;

using Ashblade.Engine.Tests;

namespace Ashblade.Desktop.Tests.Skills;

/// <summary>
/// The headless host's pictures of Vashtel's and Sarnov's skills (docs/skills): the documented presses at the
/// documented frames, compared with the same scene left alone.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class KitScreenshotTests
{
    public enum Look
    {
        /// <summary>The great sword's pale steel.</summary>
        Steel,

        /// <summary>The double's warm wood.</summary>
        Wood,

        /// <summary>The falling fireballs' core and flames.</summary>
        Fire,
    }

    /// <summary>
    /// The last four numbers bound the rectangle: fromX and fromY are included, toX and toY are
    /// not.
    /// </summary>
    [Theory]
    [InlineData("vashtel-skill1", 18, 168, Look.Steel, 640, 1100, 400, 590)]
    [InlineData("sarnov-skill3", 24, 169, Look.Wood, 440, 840, 400, 590)]
    [InlineData("sarnov-extra", 24, 170, Look.Fire, 200, 1080, 280, 460)]
    public void Each_skill_shows_on_its_documented_screenshot(string name, int scene, int frames, Look look, int fromX, int toX, int fromY, int toY)
    {
        using var dir = new TempDirectory();
        string input = Path.Combine(QuorlScreenshotTests.RepositoryRoot(), "docs", "skills", name + ".input");

        PngTestDecoder.Picture used = Shoot(dir, "used.png", scene, frames, "--input", input);
        PngTestDecoder.Picture alone = Shoot(dir, "alone.png", scene, frames);

        int withSkill = Count(used, look, fromX, toX, fromY, toY);
        int without = Count(alone, look, fromX, toX, fromY, toY);
        // The margin of 800 pixels keeps small differences between the two runs from passing as a
        // skill.
        Assert.True(withSkill > without + 800, $"{look}: {withSkill} pixels with the skill, {without} without");
    }

    private static PngTestDecoder.Picture Shoot(TempDirectory dir, string name, int scene, int frames, params string[] extra)
    {
        string shot = dir.File(name);
        // The data folder is named after the picture, so the second run does not start from what
        // the first one stored.
        string[] args = ["--headless", "--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", dir.File("data-" + name), .. extra];
        (int code, _, string error) = LauncherHarness.Run(args);
        Assert.True(code == 0, error);
        return PngTestDecoder.Read(shot);
    }

    /// <summary>Pixels of the look in the band given (rows from the top).</summary>
    private static int Count(PngTestDecoder.Picture image, Look look, int fromX, int toX, int fromY, int toY)
    {
        int count = 0;
        for (int y = fromY; y < toY; y++)
        {
            for (int x = fromX; x < toX; x++)
            {
                int i = ((y * image.Width) + x) * 4;
                int r = image.Rgba[i];
                int g = image.Rgba[i + 1];
                int b = image.Rgba[i + 2];
                // Wood needs a warm tint as well as brightness: (180, 120, 80) passes, while grey
                // (160, 160, 160) fails on blue. Fire is the default arm, so a new Look needs its
                // own arm above it.
                bool match = look switch
                {
                    Look.Steel => r > 170 && g > 195 && b > 215,
                    Look.Wood => r > 150 && g > 95 && b < 110 && r - b > 70 && g - b > 30,
                    _ => r > 240 && g > 150 && b < 140,
                };
                if (match)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
