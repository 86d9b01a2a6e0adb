/*
 * Translates MonoGame key codes to engine keys through one array indexed by the numeric key code.
 * Build fills it once when the class is first used, and BuildMapped then scans it for the codes
 * worth polling. ToEngine only reads the array, so a new key needs just one more assignment in
 * Build.
 */
using Ashblade.Engine;

using Microsoft.Xna.Framework.Input;

namespace Ashblade.Desktop;

/// <summary>MonoGame keys to the engine's keys; keys the game has no name for map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above Mapped: static initialisers run in textual order, and BuildMapped reads this
    /// array.
    /// </summary>
    private static readonly Key[] Table = Build();

    /// <summary>Every MonoGame key that has an engine key, for polling.</summary>
    public static readonly Keys[] Mapped = BuildMapped();

    public static Key ToEngine(Keys key)
    {
        int i = (int)key;
        // Codes below 0 or from 256 up give Key.None instead of an index error.
        return i >= 0 && i < Table.Length ? Table[i] : Key.None;
    }

    private static Key[] Build()
    {
        var table = new Key[256];
        for (int i = 0; i < 26; i++)
        {
            table[(int)Keys.A + i] = Key.A + i;
        }
        for (int i = 0; i < 10; i++)
        {
            // Both digit rows share one engine key: with i = 3, D3 and NumPad3 both give Key.D0 +
            // 3, and Mapped lists both.
            table[(int)Keys.D0 + i] = Key.D0 + i;
            table[(int)Keys.NumPad0 + i] = Key.D0 + i;
        }
        for (int i = 0; i < 12; i++)
        {
            table[(int)Keys.F1 + i] = Key.F1 + i;
        }
        table[(int)Keys.Left] = Key.Left;
        table[(int)Keys.Right] = Key.Right;
        table[(int)Keys.Up] = Key.Up;
        table[(int)Keys.Down] = Key.Down;
        table[(int)Keys.Space] = Key.Space;
        table[(int)Keys.Enter] = Key.Enter;
        table[(int)Keys.Escape] = Key.Escape;
        table[(int)Keys.Tab] = Key.Tab;
        table[(int)Keys.Back] = Key.Backspace;
        table[(int)Keys.LeftShift] = Key.LeftShift;
        table[(int)Keys.RightShift] = Key.RightShift;
        table[(int)Keys.LeftControl] = Key.LeftControl;
        table[(int)Keys.RightControl] = Key.RightControl;
        table[(int)Keys.LeftAlt] = Key.LeftAlt;
        table[(int)Keys.RightAlt] = Key.RightAlt;
        return table;
    }

    private static Keys[] BuildMapped()
    {
        var keys = new List<Keys>();
        for (int i = 0; i < Table.Length; i++)
        {
            if (Table[i] != Key.None)
            {
                keys.Add((Keys)i);
            }
        }
        return [.. keys];
    }
}
