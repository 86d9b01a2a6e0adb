using System.Globalization;

namespace Ashblade.Game;

/// <summary>Countdown captions made once, so a ticking countdown builds no strings.</summary>
internal static class AdCountdown
{
    public const int MAX_SECONDS = 9;

    /// <summary>"{prefix}0" to "{prefix}9".</summary>
    public static string[] Captions(string prefix)
    {
        var captions = new string[MAX_SECONDS + 1];
        for (int i = 0; i <= MAX_SECONDS; i++)
        {
            captions[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }
        return captions;
    }

    /// <summary>The caption for the whole seconds still to go, rounded up.</summary>
    public static string For(string[] captions, float secondsLeft)
    {
        int whole = (int)MathF.Ceiling(secondsLeft);
        return captions[Math.Clamp(whole, 0, captions.Length - 1)];
    }
}
