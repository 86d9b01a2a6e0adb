using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Test-only: saves the preferences many times in a row so a test can kill the process mid-save and check the
/// file left behind. Each save stores a counter and a block of text made from it, so a file mixing two saves
/// shows. Values stored before the run are kept through every save. The first line is printed once the first
/// save is on disk, so a kill any time after it lands among the saves, however slow the machine's start.
/// </summary>
public static class SoakSaveStress
{
    public const string CounterKey = "stress.counter";
    public const string PaddingKey = "stress.padding";

    /// <summary>Long enough that a save takes several writes of the file system.</summary>
    public const int PaddingLength = 64 * 1024;

    /// <param name="dataFolder">The folder whose "prefs.json" is saved over and over; the engine's own when null.</param>
    public static int Run(string? dataFolder, int saves, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        EngineServices.ResetAll();
        if (dataFolder is not null)
        {
            Application.DataPath = dataFolder;
        }
        Log.Configure(Path.Combine(Application.DataPath, "ashblade.log"), toConsole: false);
        Preferences.Open(Path.Combine(Application.DataPath, "prefs.json"));
        int start = Preferences.GetInt(CounterKey);
        for (int i = 1; i <= saves; i++)
        {
            int counter = start + i;
            Preferences.SetInt(CounterKey, counter);
            Preferences.SetString(PaddingKey, Padding(counter));
            if (!Preferences.Save())
            {
                return 1;
            }
            if (i == 1)
            {
                if (!Preferences.Flush())
                {
                    return 1;
                }
                output.WriteLine($"save stress from {start.ToString(CultureInfo.InvariantCulture)}");
                output.Flush();
            }
        }
        bool written = Preferences.Flush();
        Log.Configure(null, toConsole: false);
        return written ? 0 : 1;
    }

    /// <summary>The text a save with this counter stores: its digits repeated.</summary>
    public static string Padding(int counter)
    {
        string digits = counter.ToString(CultureInfo.InvariantCulture);
        var text = new System.Text.StringBuilder(PaddingLength + digits.Length);
        while (text.Length < PaddingLength)
        {
            text.Append(digits).Append(' ');
        }
        return text.ToString();
    }
}
