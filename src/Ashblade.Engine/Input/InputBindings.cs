namespace Ashblade.Engine;

/// <summary>
/// Which keys mean which play action. Every action has one key the player may rebind, plus fixed keys that
/// always keep their meaning (the arrows for left and right) and its gamepad buttons. A key serves one action
/// only: binding a key another action already uses, or a key the game keeps for itself (arrows, Escape, Enter,
/// the developer and window keys, pad buttons), is refused and nothing changes.
/// </summary>
public static class InputBindings
{
    private static readonly Key[] Defaults =
    [
        Key.A, Key.D, Key.P, Key.J, Key.K, Key.H, Key.M, Key.U, Key.I, Key.O,
    ];

    private static readonly Key[][] Fixed =
    [
        [Key.Left, Key.PadLeftShoulder, Key.PadDPadLeft],
        [Key.Right, Key.PadRightShoulder, Key.PadDPadRight],
        [Key.PadStart],
        [Key.PadX],
        [Key.PadB],
        [Key.PadY],
        [Key.PadA],
        [Key.PadLeftTrigger],
        [Key.PadRightTrigger],
        [],
    ];

    private static readonly Key[] Bound = (Key[])Defaults.Clone();

    /// <summary>The key the player chose for an action (the default until rebound).</summary>
    public static Key KeyFor(InputAction action) => IsAction(action) ? Bound[(int)action] : Key.None;

    /// <summary>The default rebindable key of an action.</summary>
    public static Key DefaultKeyFor(InputAction action) => IsAction(action) ? Defaults[(int)action] : Key.None;

    /// <summary>Keys and pad buttons that always mean the action, whatever is bound.</summary>
    public static ReadOnlySpan<Key> FixedKeysFor(InputAction action) => IsAction(action) ? Fixed[(int)action] : [];

    /// <summary>The action went down this frame through its bound key, a fixed key or a pad button.</summary>
    public static bool GetActionDown(InputAction action)
    {
        if (!IsAction(action))
        {
            return false;
        }
        if (Input.GetKeyDown(Bound[(int)action]))
        {
            return true;
        }
        foreach (Key key in Fixed[(int)action])
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The action whose bound or fixed keys include <paramref name="key"/>, if any.</summary>
    public static InputAction? ActionUsing(Key key)
    {
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            if (Bound[a] == key || Array.IndexOf(Fixed[a], key) >= 0)
            {
                return (InputAction)a;
            }
        }
        return null;
    }

    /// <summary>Keys no action may be bound to: movement and menu keys, the window and developer keys, pad buttons.</summary>
    public static bool IsReserved(Key key) =>
        key is <= Key.None or >= Key.Count
            or Key.Left or Key.Right or Key.Up or Key.Down
            or Key.Escape or Key.Enter or Key.Space or Key.Tab
            or Key.R or Key.B or Key.T or Key.S or Key.Z
            or Key.F3 or Key.F11 or Key.LeftAlt or Key.RightAlt
        || IsPadKey(key);

    public static bool IsPadKey(Key key) => key is >= Key.PadA and <= Key.PadBack;

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. Refused (false, with the reason for the player)
    /// when the key is reserved or another action uses it; binding an action's own key again is accepted.
    /// </summary>
    public static bool TryBind(InputAction action, Key key, out string? refusal)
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
        InputAction? other = ActionUsing(key);
        if (other is InputAction taken && taken != action)
        {
            refusal = $"{key} is already used by {taken}";
            return false;
        }
        Bound[(int)action] = key;
        refusal = null;
        return true;
    }

    /// <summary>The bound key of every action, by action.</summary>
    public static Key[] Snapshot() => (Key[])Bound.Clone();

    /// <summary>
    /// Replaces the whole table at once (a settings file, a replay). Refused, leaving the table as it was, when
    /// the table has the wrong length, a reserved key, or one key for two actions.
    /// </summary>
    public static bool TrySetAll(ReadOnlySpan<Key> keysByAction, out string? refusal)
    {
        if (keysByAction.Length != (int)InputAction.Count)
        {
            refusal = $"a binding table needs {(int)InputAction.Count} keys, not {keysByAction.Length}";
            return false;
        }
        for (int a = 0; a < keysByAction.Length; a++)
        {
            Key key = keysByAction[a];
            if (IsReserved(key))
            {
                refusal = $"{key} for {(InputAction)a} is kept by the game";
                return false;
            }
            for (int b = 0; b < a; b++)
            {
                if (keysByAction[b] == key)
                {
                    refusal = $"{key} is bound to both {(InputAction)b} and {(InputAction)a}";
                    return false;
                }
            }
        }
        keysByAction.CopyTo(Bound);
        refusal = null;
        return true;
    }

    /// <summary>Every action back to its default key.</summary>
    public static void Reset() => Defaults.CopyTo(Bound, 0);

    private static bool IsAction(InputAction action) => action is >= 0 and < InputAction.Count;
}
