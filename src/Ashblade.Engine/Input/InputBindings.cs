namespace Ashblade.Engine;

/// <summary>
/// Which keys mean which action of the game's controls. The game defines its actions once (<see cref="Define"/>),
/// each known by its index in that table. Every action has one key the player may rebind, plus fixed keys and pad
/// buttons that always keep their meaning. A key serves one action only: binding a key another action already
/// uses, or a key that is kept (the game's own, the UI's navigation keys, any pad button), is refused and nothing
/// changes.
/// </summary>
public static class InputBindings
{
    private static string[] s_names = [];
    private static Key[] s_defaults = [];
    private static Key[][] s_fixed = [];
    private static Key[] s_bound = [];
    private static readonly bool[] Kept = new bool[(int)Key.Count];

    /// <summary>How many actions the game defined.</summary>
    public static int Count => s_names.Length;

    /// <summary>
    /// Puts the game's actions and the keys it keeps for itself in place, every action on its default key.
    /// A table that could never be bound (two actions on one key, a default key that is kept, a repeated or
    /// unusable name) is a mistake in the game and throws.
    /// </summary>
    public static void Define(IReadOnlyList<ActionKeys> actions, IReadOnlyList<Key> keptKeys)
    {
        ArgumentNullException.ThrowIfNull(actions);
        ArgumentNullException.ThrowIfNull(keptKeys);
        var kept = new bool[(int)Key.Count];
        foreach (Key key in keptKeys)
        {
            if (key is > Key.None and < Key.Count)
            {
                kept[(int)key] = true;
            }
        }
        var names = new string[actions.Count];
        var defaults = new Key[actions.Count];
        var fixedKeys = new Key[actions.Count][];
        for (int a = 0; a < actions.Count; a++)
        {
            ActionKeys action = actions[a];
            if (!IsActionName(action.Name) || Array.IndexOf(names, action.Name, 0, a) >= 0)
            {
                throw new ArgumentException($"action {a} needs a name of its own made of letters and digits, not \"{action.Name}\"", nameof(actions));
            }
            if (IsKept(action.DefaultKey, kept))
            {
                throw new ArgumentException($"the default key {action.DefaultKey} of {action.Name} is kept", nameof(actions));
            }
            names[a] = action.Name;
            defaults[a] = action.DefaultKey;
            fixedKeys[a] = [.. action.FixedKeys];
        }
        for (int a = 0; a < actions.Count; a++)
        {
            for (int b = 0; b < a; b++)
            {
                if (defaults[a] == defaults[b] || Array.IndexOf(fixedKeys[b], defaults[a]) >= 0 || Array.IndexOf(fixedKeys[a], defaults[b]) >= 0
                    || Array.Exists(fixedKeys[a], key => Array.IndexOf(fixedKeys[b], key) >= 0))
                {
                    throw new ArgumentException($"{names[b]} and {names[a]} share a key", nameof(actions));
                }
            }
        }
        s_names = names;
        s_defaults = defaults;
        s_fixed = fixedKeys;
        s_bound = (Key[])defaults.Clone();
        Array.Copy(kept, Kept, kept.Length);
    }

    /// <summary>The name an action is stored under, or an empty string for an index that is no action.</summary>
    public static string NameOf(int action) => IsAction(action) ? s_names[action] : "";

    /// <summary>The action stored under <paramref name="name"/> (names match exactly).</summary>
    public static bool TryFind(string name, out int action)
    {
        action = Array.IndexOf(s_names, name);
        return action >= 0;
    }

    /// <summary>The key the player chose for an action (the default until rebound).</summary>
    public static Key KeyFor(int action) => IsAction(action) ? s_bound[action] : Key.None;

    /// <summary>The default rebindable key of an action.</summary>
    public static Key DefaultKeyFor(int action) => IsAction(action) ? s_defaults[action] : Key.None;

    /// <summary>Keys and pad buttons that always mean the action, whatever is bound.</summary>
    public static ReadOnlySpan<Key> FixedKeysFor(int action) => IsAction(action) ? s_fixed[action] : [];

    /// <summary>The action went down this frame through its bound key, a fixed key or a pad button.</summary>
    public static bool GetActionDown(int action)
    {
        if (!IsAction(action))
        {
            return false;
        }
        if (Input.GetKeyDown(s_bound[action]))
        {
            return true;
        }
        foreach (Key key in s_fixed[action])
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The action whose bound or fixed keys include <paramref name="key"/>, if any.</summary>
    public static int? ActionUsing(Key key)
    {
        for (int a = 0; a < s_bound.Length; a++)
        {
            if (s_bound[a] == key || Array.IndexOf(s_fixed[a], key) >= 0)
            {
                return a;
            }
        }
        return null;
    }

    /// <summary>
    /// Keys no action may be bound to: the keys the game keeps, the UI's navigation keys (arrows and Enter) and
    /// every pad button.
    /// </summary>
    public static bool IsReserved(Key key) => IsKept(key, Kept);

    public static bool IsPadKey(Key key) => key is >= Key.PadA and <= Key.PadBack;

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. Refused (false, with the reason for the player)
    /// when the key is reserved or another action uses it; binding an action's own key again is accepted.
    /// </summary>
    public static bool TryBind(int action, Key key, out string? refusal)
    {
        if (!IsAction(action))
        {
            refusal = $"{action} is not an action";
            return false;
        }
        if (IsReserved(key))
        {
            refusal = $"{key} is kept by the game";
            return false;
        }
        if (ActionUsing(key) is int taken && taken != action)
        {
            refusal = $"{key} is already used by {s_names[taken]}";
            return false;
        }
        s_bound[action] = key;
        refusal = null;
        return true;
    }

    /// <summary>The bound key of every action, by action.</summary>
    public static Key[] Snapshot() => (Key[])s_bound.Clone();

    /// <summary>
    /// Replaces the whole table at once (a settings file, a replay). Refused, leaving the table as it was, when
    /// the table has the wrong length, a reserved key, or one key for two actions.
    /// </summary>
    public static bool TrySetAll(ReadOnlySpan<Key> keysByAction, out string? refusal)
    {
        if (keysByAction.Length != s_bound.Length)
        {
            refusal = $"a binding table needs {s_bound.Length} keys, not {keysByAction.Length}";
            return false;
        }
        for (int a = 0; a < keysByAction.Length; a++)
        {
            Key key = keysByAction[a];
            if (IsReserved(key))
            {
                refusal = $"{key} for {s_names[a]} is kept by the game";
                return false;
            }
            for (int b = 0; b < a; b++)
            {
                if (keysByAction[b] == key)
                {
                    refusal = $"{key} is bound to both {s_names[b]} and {s_names[a]}";
                    return false;
                }
            }
        }
        keysByAction.CopyTo(s_bound);
        refusal = null;
        return true;
    }

    /// <summary>Every action back to its default key; the game's table of actions stays.</summary>
    public static void Reset() => s_defaults.CopyTo(s_bound, 0);

    private static bool IsAction(int action) => action >= 0 && action < s_bound.Length;

    private static bool IsKept(Key key, bool[] kept) =>
        key is <= Key.None or >= Key.Count
            or Key.Left or Key.Right or Key.Up or Key.Down or Key.Enter
        || IsPadKey(key)
        || kept[(int)key];

    /// <summary>Whether <paramref name="name"/> can name an action: one word of letters and digits, as settings files and replays write it.</summary>
    public static bool IsActionName(string? name)
    {
        if (string.IsNullOrEmpty(name) || !char.IsAsciiLetter(name[0]))
        {
            return false;
        }
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }
        return true;
    }
}
