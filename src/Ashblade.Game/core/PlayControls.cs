using System.Reflection;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The game's controls in the engine's binding table: every <see cref="InputAction"/> with its keys, and the keys
/// the game keeps for itself. Read once from the actions' own descriptions; put in place at every start of the
/// game (and the first time the controls are used, so nothing ever sees an empty table).
/// </summary>
public static class PlayControls
{
    /// <summary>
    /// Keys no action may take, besides the UI's navigation keys and the pad buttons the engine keeps: Escape
    /// (back), Space and Tab, the developer keys (R reloads, B raises back, T S Z test actions) and the window's
    /// keys (F3 debug view, F11 and Alt+Enter full screen).
    /// </summary>
    public static readonly IReadOnlyList<Key> KeptKeys =
    [
        Key.Escape, Key.Space, Key.Tab,
        Key.R, Key.B, Key.T, Key.S, Key.Z,
        Key.F3, Key.F11, Key.LeftAlt, Key.RightAlt,
    ];

    private static readonly PlayActionAttribute[] Actions = ReadActions();

    static PlayControls() => Define();

    /// <summary>How many play actions there are.</summary>
    public static int Count => Actions.Length;

    /// <summary>Puts the game's actions in the engine's binding table, each on its default key.</summary>
    public static void Define()
    {
        var table = new ActionKeys[Actions.Length];
        for (int a = 0; a < table.Length; a++)
        {
            table[a] = new ActionKeys(((InputAction)a).ToString(), Actions[a].DefaultKey, Actions[a].FixedKeys);
        }
        InputBindings.Define(table, KeptKeys);
    }

    /// <summary>The action's row label on the settings panel.</summary>
    public static string LabelOf(InputAction action) => Actions[(int)action].Label;

    public static Key DefaultKeyFor(InputAction action) => Actions[(int)action].DefaultKey;

    /// <summary>The default key of every action, by action.</summary>
    public static Key[] DefaultKeys()
    {
        var keys = new Key[Actions.Length];
        for (int a = 0; a < keys.Length; a++)
        {
            keys[a] = Actions[a].DefaultKey;
        }
        return keys;
    }

    /// <summary>The key the player bound to the action.</summary>
    public static Key KeyFor(InputAction action) => InputBindings.KeyFor((int)action);

    /// <summary>The action went down this frame, through its bound key, a fixed key or a pad button.</summary>
    public static bool Down(InputAction action) => InputBindings.GetActionDown((int)action);

    /// <summary>The on-screen button the action's key presses, or null when the play reads the action itself.</summary>
    public static string? ButtonFor(InputAction action, bool facingLeft)
    {
        PlayActionAttribute description = Actions[(int)action];
        return facingLeft && description.PressesFacingLeft is string left ? left : description.Presses;
    }

    /// <summary>Whether the button the action presses depends on the way the hero faces.</summary>
    public static bool IsAimed(InputAction action) => Actions[(int)action].PressesFacingLeft is not null;

    /// <summary>Whether some action's key presses the button named <paramref name="name"/>.</summary>
    public static bool IsPressedByAKey(string name)
    {
        foreach (PlayActionAttribute action in Actions)
        {
            if (action.Presses == name || action.PressesFacingLeft == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The action stored under <paramref name="name"/> in a settings file or a replay (names match exactly).</summary>
    public static bool TryFind(string name, out InputAction action)
    {
        bool found = InputBindings.TryFind(name, out int index);
        action = (InputAction)index;
        return found;
    }

    private static PlayActionAttribute[] ReadActions()
    {
        InputAction[] members = Enum.GetValues<InputAction>();
        var actions = new PlayActionAttribute[members.Length];
        for (int a = 0; a < members.Length; a++)
        {
            if ((int)members[a] != a)
            {
                throw new InvalidOperationException($"play action {members[a]} is numbered {(int)members[a]}, not {a}: actions are numbered from 0 in order");
            }
            FieldInfo field = typeof(InputAction).GetField(members[a].ToString())!;
            actions[a] = field.GetCustomAttribute<PlayActionAttribute>()
                ?? throw new InvalidOperationException($"play action {members[a]} has no description");
        }
        return actions;
    }
}
