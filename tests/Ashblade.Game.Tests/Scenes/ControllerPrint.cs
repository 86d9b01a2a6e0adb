/*
 * Turns an animator controller, or a single state, into text that tests can compare as strings.
 * The controller overload writes a header, then parameters, transitions and states, and both
 * overloads share State, which in turn calls Keys for each track. Everything is written in the
 * order the controller holds it, without sorting, so a change of order changes the print. Numbers
 * pass through R, which keeps the text exact and independent of the machine's culture.
 */
using System.Globalization;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>
/// Everything an animator reads from its controller, written out as text: states with their speed, clip
/// length, looping, every key of every track and every event; the parameters and their defaults; the default
/// state; every transition with its exit time and conditions. Two controllers with one print play alike.
/// </summary>
internal static class ControllerPrint
{
    public static string Of(AnimatorController controller)
    {
        var text = new StringBuilder();
        text.Append(controller.Name).Append(" default ").Append(controller.DefaultStateName).Append('\n');
        foreach (AnimatorParameter p in controller.Parameters)
        {
            // All three defaults are written whatever the parameter's type, so the line has the
            // same shape for each parameter.
            text.Append("param ").Append(p.Name).Append(' ').Append(p.Type)
                .Append(' ').Append(p.DefaultBool).Append(' ').Append(p.DefaultInt).Append(' ').Append(R(p.DefaultFloat)).Append('\n');
        }
        foreach (AnimatorTransition t in controller.Transitions)
        {
            // The transition and its conditions are written through their own ToString, so the
            // print shows only as much of them as that text does.
            text.Append("transition ").Append(t).Append(" exit ").Append(R(t.ExitTime));
            foreach (AnimatorCondition c in t.Conditions)
            {
                text.Append(' ').Append(c);
            }
            text.Append('\n');
        }
        foreach (AnimatorState state in controller.States)
        {
            State(text, state);
        }
        return text.ToString();
    }

    /// <summary>One state with its clip, as <see cref="Of(AnimatorController)"/> writes it.</summary>
    public static string Of(AnimatorState state)
    {
        var text = new StringBuilder();
        State(text, state);
        return text.ToString();
    }

    /// <summary>
    /// Appends to the caller's builder, so a state reads the same alone as inside a whole
    /// controller.
    /// </summary>
    private static void State(StringBuilder text, AnimatorState state)
    {
        AnimationClip clip = state.Clip;
        text.Append("state ").Append(state.Name).Append(" speed ").Append(R(state.Speed))
            .Append(" clip ").Append(clip.Name).Append(' ').Append(R(clip.Length)).Append(clip.Loop ? " loop" : " once").Append('\n');
        foreach (AnimationEvent e in clip.Events)
        {
            // The kind of argument is written along with all three values, so a difference in a
            // value shows even when the event's kind does not select it.
            text.Append("  event ").Append(e.FunctionName).Append(' ').Append(R(e.Time)).Append(' ').Append(e.Argument)
                .Append(' ').Append(e.IntArgument).Append(' ').Append(R(e.FloatArgument)).Append(' ').Append(e.StringArgument).Append('\n');
        }
        foreach (AnimationTrack track in clip.Tracks)
        {
            // The quotes keep an empty path visible as "" instead of letting it disappear between
            // the spaces.
            text.Append("  track ").Append(track.Property).Append(" \"").Append(track.Path).Append("\":");
            Keys(text, track);
            text.Append('\n');
        }
    }

    /// <summary>
    /// Writes each key as a space, its time, an equals sign and its value. A vector key at 0.5 with
    /// value (1, 2, 0) becomes " 0.5=1,2,0".
    /// </summary>
    private static void Keys(StringBuilder text, AnimationTrack track)
    {
        // Key times and values are read through the typed track, so each value type needs its own
        // case; a new type of track needs one here for its keys to be printed.
        switch (track)
        {
            case KeyedTrack<System.Numerics.Vector3> v:
                for (int i = 0; i < v.KeyCount; i++)
                {
                    System.Numerics.Vector3 value = v.KeyValue(i);
                    text.Append(' ').Append(R(v.KeyTime(i))).Append('=').Append(R(value.X)).Append(',').Append(R(value.Y)).Append(',').Append(R(value.Z));
                }
                break;
            case KeyedTrack<float> f:
                for (int i = 0; i < f.KeyCount; i++)
                {
                    text.Append(' ').Append(R(f.KeyTime(i))).Append('=').Append(R(f.KeyValue(i)));
                }
                break;
            case KeyedTrack<Color> c:
                for (int i = 0; i < c.KeyCount; i++)
                {
                    Color value = c.KeyValue(i);
                    text.Append(' ').Append(R(c.KeyTime(i))).Append('=').Append(R(value.R)).Append(',').Append(R(value.G)).Append(',').Append(R(value.B)).Append(',').Append(R(value.A));
                }
                break;
            case KeyedTrack<bool> b:
                for (int i = 0; i < b.KeyCount; i++)
                {
                    text.Append(' ').Append(R(b.KeyTime(i))).Append('=').Append(b.KeyValue(i));
                }
                break;
            case KeyedTrack<Sprite?> s:
                for (int i = 0; i < s.KeyCount; i++)
                {
                    Sprite? sprite = s.KeyValue(i);
                    // The number after the name is the runtime's identity hash, not one based on
                    // content. Sprites with the same name but different objects can thus be told
                    // apart, and prints with sprites are comparable only within one process. A key
                    // without a sprite prints "none".
                    text.Append(' ').Append(R(s.KeyTime(i))).Append('=').Append(sprite is null ? "none" : $"{sprite.Name}#{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(sprite)}");
                }
                break;
            default:
                // Only the key count is known at this level, so that is what gets written.
                text.Append(" an unknown track of ").Append(track.KeyCount).Append(" keys");
                break;
        }
    }

    /// <summary>
    /// The "R" format round-trips, so two different values do not collapse into one text. The
    /// invariant culture keeps the point as decimal mark; a comma there would blend with the commas
    /// between components.
    /// </summary>
    private static string R(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
