/*
 * Collects the run's figures into one indented JSON object: counters read from the game's static
 * state, plus the frame count and timings the caller passes in. The static values are read as the
 * callback writes them, so the report shows the game as it stands then, not at an earlier frame.
 * AtomicFile supplies the stream.
 */
using System.Text.Json;

using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Desktop;

/// <summary>The JSON summary a run leaves behind for tools and tests.</summary>
internal static class RunReport
{
    /// <summary>Writes the report next to its final path and renames it into place, so readers never see half a file.</summary>
    public static void Write(string path, int frames, FrameStats stats)
    {
        AtomicFile.Write(path, stream =>
        {
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("frames", frames);
            json.WriteNumber("scene", SceneManager.ActiveScene.BuildIndex);
            json.WriteString("state", RunStats.GameStateName);
            WriteNullable(json, "score", RunStats.Score);
            json.WriteNumber("highScore", RunStats.HighScore);
            WriteNullable(json, "coins", RunStats.Coins);
            json.WriteNumber("storedCoins", RunStats.StoredCoins);
            WriteNullable(json, "lives", RunStats.Lives);
            WriteNullable(json, "level", RunStats.Level);
            json.WriteNumber("kills", RunStats.Kills);
            json.WriteNumber("enemiesAlive", RunStats.EnemiesAlive);
            json.WriteNumber("errors", Log.ErrorCount);
            json.WriteNumber("warnings", Log.WarningCount);
            json.WriteNumber("skillsUsed", RunStats.SkillsUsed);
            json.WriteNumber("skillKills", RunStats.SkillKills);
            // Rounded to four decimals to keep the file readable: 0.123456 is written as 0.1235.
            json.WriteNumber("meanUpdateMs", Math.Round(stats.MeanUpdateMs, 4));
            json.WriteNumber("maxUpdateMs", Math.Round(stats.MaxUpdateMs, 4));
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(stats.AllocatedBytesPerFrame, 2));
            json.WriteEndObject();
            // Pushes the writer's buffered bytes into the stream before the callback returns.
            json.Flush();
        });
    }

    /// <summary>
    /// Writes the key even when there is no value, so a reader can tell a missing score (null) from
    /// a score of 0.
    /// </summary>
    private static void WriteNullable(Utf8JsonWriter json, string name, int? value)
    {
        if (value is int v)
        {
            json.WriteNumber(name, v);
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
