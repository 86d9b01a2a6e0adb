/*
 * Parses the arguments in one left-to-right pass that stops at the first mistake. TryParse handles
 * the bare flags itself, uses IsValueOption to recognise options that take a value, and hands each
 * such pair to TryApply, which checks the value and stores it in a new copy of the settings.
 * Number failures go through TooLarge first, so a value that merely does not fit gets its own
 * message. Options are checked one by one here, not against each other.
 */
using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>Reads the command line into <see cref="LaunchSettings"/>; any mistake becomes one line for the player.</summary>
public static class CommandLine
{
    /// <summary>Exit code of a run refused because of its command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Kept by hand, separate from the parsing: a new option needs a line here as well as its
    /// handling below.
    /// </summary>
    public const string Usage =
        """
        Usage: Ashblade [options]
          --scene N|name     start at build index N or the scene with that name
          --headless         no window; fixed 1/60 s frames as fast as possible (600 frames unless --frames)
          --frames N         stop after N frames (frames 0 to N-1)
          --seed S           seed game randomness (default: the clock, or 0 with --headless)
          --input FILE       play scripted input ("<frame> tap <x> <y>", "<frame> key <Name>", "<frame> click <Object>")
          --screenshot PATH  save the last frame as PNG
          --report PATH      write a JSON summary at exit
          --data-dir DIR     folder for preferences and the log
          --level N          start the wave spawner at level N
          --soak MINUTES     play headless for MINUTES of game time with a seeded player, checking the game every frame
          --record FILE      write the run as a replay (seed, frame times, all input) for --input
          --no-cache         paint every picture and sound afresh, without reading or keeping the content cache
          --cache-dir DIR    folder for the content cache (safe to delete)
          --cast-sheets DIR  paint the cast's contact sheets (docs/cast) into DIR and exit
          --help             show this text
        """;

    /// <summary>
    /// On false, error holds the message and settings holds whatever was applied before the
    /// mistake, so use settings only after true. Asking for help does not end the pass: "--help
    /// --bogus" still fails on the second argument.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchSettings settings, out string? error)
    {
        settings = new LaunchSettings();
        error = null;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Both spellings of help share one name in the set, so "-h --help" counts as given
            // twice.
            string name = arg == "-h" ? "--help" : arg;
            if (name.StartsWith("--", StringComparison.Ordinal) && (IsValueOption(name) || name is "--help" or "--headless") && !given.Add(name))
            {
                error = $"{name} is given twice; give each option once";
                return false;
            }
            switch (arg)
            {
                case "--help":
                case "-h":
                    settings = settings with { ShowHelp = true };
                    continue;
                case "--headless":
                    settings = settings with { Headless = true };
                    continue;
                case "--no-cache":
                    settings = settings with { NoCache = true };
                    continue;
            }
            // The flags have already moved on to the next argument, so what is left is either an
            // option with a value or something unknown.
            if (!IsValueOption(arg))
            {
                error = arg.StartsWith('-') ? $"unknown option {ShownText.Of(arg)} (see --help)" : $"unexpected argument \"{ShownText.Of(arg)}\" (see --help)";
                return false;
            }
            // Only a double dash marks the next argument as another option: "--frames --headless"
            // reports a missing value, while "--seed -5" passes -5 on as the value.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{arg} needs a value";
                return false;
            }
            // Steps past the value, so the loop does not read it again as an option.
            string value = args[++i];
            if (!TryApply(ref settings, arg, value, out error))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Gatekeeper for TryApply, whose last case treats any name it does not know as --data-dir. A
    /// value option added here but not there would therefore silently set the data folder.
    /// </summary>
    private static bool IsValueOption(string arg) => arg is "--scene" or "--frames" or "--seed" or "--input"
        or "--screenshot" or "--report" or "--data-dir" or "--level" or "--soak" or "--record" or "--cache-dir" or "--cast-sheets" or SaveStressOption or BuyStressOption;

    /// <summary>Test-only, not in the usage text: save the preferences N times in a row, to be killed mid-save.</summary>
    internal const string SaveStressOption = "--save-stress";

    /// <summary>Test-only, not in the usage text: click the menu's purchases for N frames, to be killed mid-purchase.</summary>
    internal const string BuyStressOption = "--buy-stress";

    /// <summary>
    /// Settings are replaced only once the value has passed its check; on false they are unchanged
    /// and error is set.
    /// </summary>
    private static bool TryApply(ref LaunchSettings settings, string option, string value, out string? error)
    {
        error = null;
        switch (option)
        {
            case "--scene":
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = "--scene needs a build index or a scene name";
                    return false;
                }
                settings = settings with { Scene = value };
                return true;
            case "--frames":
                if (!TryInt(value, 0, out int frames))
                {
                    // TooLarge answers only for whole numbers outside the int range: "3000000000"
                    // gets its message, while "abc" and "-1" give null and fall through to the
                    // general one.
                    error = TooLarge("--frames", value) ?? $"--frames needs a whole number of 0 or more, not \"{ShownText.Of(value)}\"";
                    return false;
                }
                settings = settings with { Frames = frames };
                return true;
            case "--seed":
                // Unlike the counts, a seed may carry a sign, so this parses directly instead of
                // using TryInt, which takes digits only.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = TooLarge("--seed", value) ?? $"--seed needs a whole number, not \"{ShownText.Of(value)}\"";
                    return false;
                }
                settings = settings with { Seed = seed };
                return true;
            case "--level":
                if (!TryInt(value, 1, out int level))
                {
                    error = TooLarge("--level", value) ?? $"--level needs a whole number of 1 or more, not \"{ShownText.Of(value)}\"";
                    return false;
                }
                settings = settings with { Level = level };
                return true;
            case "--soak":
                // Fractions are allowed, so 1.5 means 90 seconds of game time, but signs and
                // exponents are not. Writing !(minutes > 0) also refuses NaN, which "minutes <= 0"
                // would let through. Exactly 100000 is still accepted.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double minutes) || !(minutes > 0) || minutes > 100_000)
                {
                    // A failed parse leaves minutes at 0, so text that is no number gets the
                    // second message.
                    error = minutes > 100_000 ? $"--soak {ShownText.Of(value)} is too large (at most 100000 game minutes)" : $"--soak needs a number of game minutes above 0, not \"{ShownText.Of(value)}\"";
                    return false;
                }
                settings = settings with { SoakMinutes = minutes };
                return true;
            case BuyStressOption:
                if (!TryInt(value, 1, out int buyFrames))
                {
                    error = $"{BuyStressOption} needs a whole number of 1 or more, not \"{value}\"";
                    return false;
                }
                settings = settings with { BuyStressFrames = buyFrames };
                return true;
            case SaveStressOption:
                if (!TryInt(value, 1, out int saves))
                {
                    error = TooLarge(SaveStressOption, value) ?? $"{SaveStressOption} needs a whole number of 1 or more, not \"{ShownText.Of(value)}\"";
                    return false;
                }
                settings = settings with { SaveStressCount = saves };
                return true;
            case "--input":
            case "--screenshot":
            case "--report":
            case "--record":
            case "--cache-dir":
            case "--cast-sheets":
            default:
                // Only blank paths are refused here; whether the file or folder exists or can be
                // written is not checked at this point.
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = $"{option} needs a {(option is "--data-dir" or "--cache-dir" or "--cast-sheets" ? "folder" : "file")} path, not an empty one";
                    return false;
                }
                // The last arm stands for --data-dir, the one remaining option that reaches this
                // point.
                settings = option switch
                {
                    "--input" => settings with { InputPath = value },
                    "--screenshot" => settings with { ScreenshotPath = value },
                    "--report" => settings with { ReportPath = value },
                    "--record" => settings with { RecordPath = value },
                    "--cache-dir" => settings with { CacheDir = value },
                    "--cast-sheets" => settings with { CastSheetsDir = value },
                    _ => settings with { DataDir = value },
                };
                return true;
        }
    }

    /// <summary>The message for a whole number that is well formed but does not fit; null for anything else.</summary>
    private static string? TooLarge(string option, string value)
    {
        // Drops one leading sign so that the check below sees digits alone; a second sign, as in
        // "--5", then counts as malformed.
        string digits = value.StartsWith('-') || value.StartsWith('+') ? value[1..] : value;
        // Null for empty or non-digit text and for numbers that fit an int. When even long cannot
        // hold the value, as with twenty nines, TryParse fails, the range test is skipped and the
        // message is still given.
        if (digits.Length == 0 || digits.AsSpan().ContainsAnyExceptInRange('0', '9') || long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) && n is >= int.MinValue and <= int.MaxValue)
        {
            return null;
        }
        // The value is known to be out of range here, so its sign alone tells which end it passed.
        return value.StartsWith('-')
            ? $"{option} {ShownText.Of(value)} is too small (at least {int.MinValue})"
            : $"{option} {ShownText.Of(value)} is too large (at most {int.MaxValue})";
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "+5", "-5" and " 5" all fail. When the number is
    /// below min, result still holds it, so callers must go by the return value.
    /// </summary>
    private static bool TryInt(string value, int min, out int result) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out result) && result >= min;
}
