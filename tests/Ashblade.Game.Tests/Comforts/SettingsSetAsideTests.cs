/*
 * Runs the same two checks on both settings files, with Which choosing the file name, the JSON and
 * the loader. Each test writes a real file to a temporary folder, loads it under a LogCapture, and
 * looks at the result, the log and what is left on disk. The loaders take setAsideUnreadable,
 * which decides whether a broken file may be moved.
 */
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Comforts;

/// <summary>
/// The comfort settings and the service settings, read from real files: a byte-order mark is read past, and a file
/// that is not JSON is moved aside with one line before anything could write over it; a game that does not own the
/// data folder leaves it where it is.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SettingsSetAsideTests
{
    public enum Which
    {
        Comfort,
        Service,
    }

    [Theory]
    [InlineData(Which.Comfort)]
    [InlineData(Which.Service)]
    public void A_file_with_a_byte_order_mark_is_read_field_by_field(Which which)
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        string path = dir.File(which == Which.Comfort ? ComfortSettings.FILE_NAME : ServiceSettings.FILE_NAME);
        string json = which == Which.Comfort ? "{ \"musicVolume\": 0.25 }" : "{ \"rewardValue\": 9 }";
        File.WriteAllText(path, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure that the file really starts with the mark (EF BB BF in UTF-8), since without
        // it the test would prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        using var capture = new LogCapture();

        if (which == Which.Comfort)
        {
            Assert.Equal(0.25f, ComfortSettingsStore.Load(path).MusicVolume);
        }
        else
        {
            Assert.Equal(9, ServiceSettings.Load(path).RewardValue);
        }
        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(Which.Comfort, true)]
    [InlineData(Which.Service, true)]
    [InlineData(Which.Comfort, false)]
    [InlineData(Which.Service, false)]
    public void A_file_that_is_not_json_is_kept_aside_with_one_line_unless_the_game_does_not_own_the_folder(Which which, bool owns)
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        string name = which == Which.Comfort ? ComfortSettings.FILE_NAME : ServiceSettings.FILE_NAME;
        string path = dir.File(name);
        // Breaks off after a field name, so it cannot be parsed, and holds a field of each
        // settings file so that one text serves both.
        const string Spoiled = "{ \"musicVolume\": 0.2, \"rewardValue\": ";
        File.WriteAllText(path, Spoiled);
        using var capture = new LogCapture();

        if (which == Which.Comfort)
        {
            Assert.Same(ComfortSettings.Defaults, ComfortSettingsStore.Load(path, setAsideUnreadable: owns));
        }
        else
        {
            Assert.Same(ServiceSettings.Defaults, ServiceSettings.Load(path, setAsideUnreadable: owns));
        }

        LogEntry line = Assert.Single(capture.Entries, e => e.Level >= LogLevel.Warning);
        // Only the start of the new name is fixed, so whatever follows the infix may vary.
        string[] aside = Directory.GetFiles(dir.Path, name + UnreadableFiles.Infix + "*");
        if (owns)
        {
            // Moved, not copied: the old path must be free, and the text must survive unchanged
            // under the new name.
            Assert.False(File.Exists(path));
            Assert.Equal(Spoiled, File.ReadAllText(Assert.Single(aside)));
            // The warning has to give the new file name, or the player could not find the old
            // settings.
            Assert.Contains(Path.GetFileName(aside[0]), line.Message);
        }
        else
        {
            // Without ownership the defaults and the single warning stay the same, but the folder
            // must be left untouched.
            Assert.Empty(aside);
            Assert.Equal(Spoiled, File.ReadAllText(path));
        }
    }
}
