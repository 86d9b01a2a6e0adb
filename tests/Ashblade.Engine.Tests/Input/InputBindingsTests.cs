/*
 * Tests the static InputBindings table, which maps action numbers to one changeable key plus fixed
 * keys. Start resets the engine and defines three actions before the world is created; tests then
 * rebind keys, press them through Input and World.Step, or submit whole tables. A refused change
 * must leave the table as it was, so those tests finish by comparing Snapshot with the earlier
 * keys. The table is shared static state, and Start redefines it for each test.
 */
namespace Ashblade.Engine.Tests;

/// <summary>The binding table with a small game's actions: rebinding rules, presses and the table's own checks.</summary>
[Collection(WorldCollection.Name)]
public sealed class InputBindingsTests
{
    /// <summary>
    /// These numbers are indexes into Actions below, so the two must keep the same order.
    /// </summary>
    private const int Jump = 0;
    private const int Dash = 1;
    private const int Menu = 2;

    /// <summary>
    /// An entry holds the name, the default key that can be rebound, and the fixed keys that keep
    /// working after a rebind.
    /// </summary>
    private static readonly ActionKeys[] Actions =
    [
        new("Jump", Key.W, [Key.Up, Key.PadA]),
        new("Dash", Key.E, [Key.PadB]),
        new("Menu", Key.M, []),
    ];

    private static World Start()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        // Escape and F1 are passed as keys this game reserves for itself, so no action may be
        // bound to them.
        InputBindings.Define(Actions, [Key.Escape, Key.F1]);
        return World.Create();
    }

    /// <summary>
    /// Presses the key for one frame and reports whether the action went down in it. The answer is
    /// read before the release, and the second step clears the key so the next call starts from an
    /// unpressed state.
    /// </summary>
    private static bool DownAfterPressing(World world, Key key, int action)
    {
        Input.QueueKeyDown(key);
        world.Step(1f / 60f);
        bool down = InputBindings.GetActionDown(action);
        Input.QueueKeyUp(key);
        world.Step(1f / 60f);
        return down;
    }

    /// <summary>
    /// Down and Enter are refused although Start does not reserve them, and PadB although it is a
    /// fixed key of Dash. Valid actions are 0 to 2, so 3 is not an action.
    /// </summary>
    [Theory]
    [InlineData(Dash, Key.W, "already used by Jump")]
    [InlineData(Menu, Key.PadB, "kept by the game")]
    [InlineData(Menu, Key.Escape, "kept by the game")]
    [InlineData(Menu, Key.F1, "kept by the game")]
    [InlineData(Menu, Key.Down, "kept by the game")]
    [InlineData(Menu, Key.Enter, "kept by the game")]
    [InlineData(Menu, Key.None, "kept by the game")]
    [InlineData(3, Key.Q, "not an action")]
    public void A_key_that_is_taken_or_kept_is_refused_and_the_table_stays(int action, Key key, string reason)
    {
        Start();

        Assert.False(InputBindings.TryBind(action, key, out string? refusal));

        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        Assert.Equal([Key.W, Key.E, Key.M], InputBindings.Snapshot());
    }

    [Fact]
    public void Up_is_kept_for_the_menus_even_as_a_fixed_key_of_an_action()
    {
        Start();

        // Up is already a fixed key of Jump, yet the reason given is that it is kept, so that
        // check wins over the one for keys in use.
        Assert.False(InputBindings.TryBind(Dash, Key.Up, out string? refusal));
        Assert.Contains("kept by the game", refusal, StringComparison.Ordinal);
        Assert.Equal(Jump, InputBindings.ActionUsing(Key.Up));
    }

    [Fact]
    public void A_rebound_action_answers_its_new_key_and_its_fixed_keys_but_not_the_old_key()
    {
        World world = Start();

        Assert.True(InputBindings.TryBind(Jump, Key.Q, out string? refusal));
        Assert.Null(refusal);
        Assert.True(InputBindings.TryBind(Jump, Key.Q, out _), "binding an action's own key again is accepted");

        Assert.True(DownAfterPressing(world, Key.Q, Jump));
        // Only the rebindable key was replaced: W stops working, while Up and PadA still trigger
        // Jump.
        Assert.False(DownAfterPressing(world, Key.W, Jump));
        Assert.True(DownAfterPressing(world, Key.Up, Jump));
        Assert.True(DownAfterPressing(world, Key.PadA, Jump));
        Assert.False(DownAfterPressing(world, Key.PadA, Dash));
        // The default is remembered separately from the current key, which is now Q.
        Assert.Equal(Key.W, InputBindings.DefaultKeyFor(Jump));
    }

    [Fact]
    public void Names_find_their_actions_exactly()
    {
        Start();

        Assert.Equal(3, InputBindings.Count);
        Assert.True(InputBindings.TryFind("Dash", out int dash));
        Assert.Equal(Dash, dash);
        Assert.Equal("Menu", InputBindings.NameOf(Menu));
        // Lookup is case-sensitive and does not treat a number as an index. An unknown index gives
        // an empty name instead of an exception.
        Assert.False(InputBindings.TryFind("dash", out _));
        Assert.False(InputBindings.TryFind("1", out _));
        Assert.Equal("", InputBindings.NameOf(7));
    }

    /// <summary>
    /// The rows are one key too few, W given to actions 0 and 2, a key reserved by Start, and a
    /// gamepad key.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W, Key.E }, "needs 3 keys")]
    [InlineData(new[] { Key.W, Key.E, Key.W }, "both Jump and Menu")]
    [InlineData(new[] { Key.W, Key.E, Key.F1 }, "F1 for Menu is kept")]
    [InlineData(new[] { Key.W, Key.E, Key.PadX }, "PadX for Menu is kept")]
    public void A_whole_table_with_a_fault_is_refused_and_nothing_changes(Key[] keys, string reason)
    {
        Start();
        // Moves Menu off its default first, so the final check can tell an untouched table from
        // one put back to its defaults.
        InputBindings.TryBind(Menu, Key.N, out _);

        Assert.False(InputBindings.TrySetAll(keys, out string? refusal));

        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        Assert.Equal([Key.W, Key.E, Key.N], InputBindings.Snapshot());
    }

    [Fact]
    public void A_reset_puts_the_default_keys_back_and_keeps_the_actions()
    {
        Start();
        Assert.True(InputBindings.TrySetAll([Key.I, Key.O, Key.P], out _));

        // ResetAll restores the keys but does not forget the definitions, so names and defaults
        // remain usable without another Define.
        EngineServices.ResetAll();

        Assert.Equal([Key.W, Key.E, Key.M], InputBindings.Snapshot());
        Assert.Equal("Dash", InputBindings.NameOf(Dash));
    }

    /// <summary>
    /// The rows cover a repeated name, a name with a space, a name starting with a digit, defaults
    /// that are reserved or on the gamepad, and a key shared between two defaults, a default and a
    /// fixed key, or two fixed keys.
    /// </summary>
    public static TheoryData<ActionKeys[], string> BadTables => new()
    {
        { [new("Jump", Key.W, []), new("Jump", Key.E, [])], "Jump" },
        { [new("Jump now", Key.W, [])], "Jump now" },
        { [new("2Jump", Key.W, [])], "2Jump" },
        { [new("Jump", Key.Escape, [])], "kept" },
        { [new("Jump", Key.PadA, [])], "kept" },
        { [new("Jump", Key.W, []), new("Dash", Key.W, [])], "share a key" },
        { [new("Jump", Key.W, []), new("Dash", Key.E, [Key.W])], "share a key" },
        { [new("Jump", Key.W, [Key.PadA]), new("Dash", Key.E, [Key.PadA])], "share a key" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_that_could_never_be_bound_is_refused_and_the_one_in_force_stays(ActionKeys[] table, string reason)
    {
        Start();

        // Define throws, unlike the Try methods, and must check the whole table before replacing
        // the current one.
        ArgumentException e = Assert.Throws<ArgumentException>(() => InputBindings.Define(table, [Key.Escape]));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Equal(3, InputBindings.Count);
        Assert.Equal([Key.W, Key.E, Key.M], InputBindings.Snapshot());
    }
}
