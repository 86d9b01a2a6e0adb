using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Checks made once, when a kit is built, on the events that pass an index into a component's arrays (a
/// summon's entry, a mirror's shard): a bad index is said once, here, and the event skips it when it fires.
/// </summary>
public static class KitCheck
{
    /// <summary>The key under which a bad index is said once, shared by the build check and the event itself.</summary>
    public static string Key(string owner, int index) =>
        owner + ".entry." + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Every event <paramref name="function"/> with a whole-number argument in <paramref name="controller"/> is
    /// checked with <paramref name="isValid"/>; each bad index is logged once. Returns how many were bad.
    /// </summary>
    public static int Indices(AnimatorController? controller, string owner, string function, Func<int, bool> isValid)
    {
        ArgumentNullException.ThrowIfNull(isValid);
        if (controller is null)
        {
            return 0;
        }
        int bad = 0;
        foreach (AnimatorState state in controller.States)
        {
            foreach (AnimationEvent e in state.Clip.Events)
            {
                if (e.Argument != AnimationEventArgument.Int || e.FunctionName != function || isValid(e.IntArgument))
                {
                    continue;
                }
                bad++;
                Warn(owner, e.IntArgument, $"{owner}: {function}({e.IntArgument}) in \"{state.Name}\" has no entry; the event skips it");
            }
        }
        return bad;
    }

    /// <summary>Says once that an event's index has no entry (at build or, for a kit not checked, at the first firing).</summary>
    public static void Warn(string owner, int index, string message) => Log.Once(Key(owner, index), message);
}
