/*
 * Pins the table that ties each action to its stored name, label, default key, fixed keys and
 * on-screen button. InputBindings is addressed by index and PlayControls by action, and the tests
 * hold the two to the same answers. Each test that reads the bindings makes a new world first, so
 * that it sees the defaults and not keys left by another test.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Comforts;

/// <summary>
/// The game's actions as settings files and replays store them: a renamed action or a moved default key would
/// change what a player's stored bindings mean.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PlayControlsTests
{
    /// <summary>
    /// The last column lists the fixed keys in table order, joined by spaces, so a changed order
    /// fails as well as a changed key.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Left, "Left", "Strike left", Key.A, "Left PadLeftShoulder PadDPadLeft")]
    [InlineData(InputAction.Right, "Right", "Strike right", Key.D, "Right PadRightShoulder PadDPadRight")]
    [InlineData(InputAction.Pause, "Pause", "Pause", Key.P, "PadStart")]
    [InlineData(InputAction.KunaiLeft, "KunaiLeft", "Kunai left", Key.J, "PadX")]
    [InlineData(InputAction.KunaiRight, "KunaiRight", "Kunai right", Key.K, "PadB")]
    [InlineData(InputAction.HealthItem, "HealthItem", "Health item", Key.H, "PadY")]
    [InlineData(InputAction.ManaItem, "ManaItem", "Mana item", Key.M, "PadA")]
    [InlineData(InputAction.Skill1, "Skill1", "Skill 1", Key.U, "PadLeftTrigger")]
    [InlineData(InputAction.Skill2, "Skill2", "Skill 2", Key.I, "PadRightTrigger")]
    [InlineData(InputAction.Skill3, "Skill3", "Skill 3", Key.O, "")]
    public void Each_action_is_in_the_binding_table_under_its_stored_name_with_its_keys(InputAction action, string name, string label, Key key, string fixedKeys)
    {
        GameFixture.NewWorld();

        Assert.True(InputBindings.TryFind(name, out int index));
        // Other code casts an action straight to an index into the bindings, so the enum value and
        // the table position must match.
        Assert.Equal((int)action, index);
        Assert.Equal(label, PlayControls.LabelOf(action));
        Assert.Equal(key, InputBindings.DefaultKeyFor(index));
        Assert.Equal(key, PlayControls.KeyFor(action));
        Assert.Equal(fixedKeys, string.Join(' ', InputBindings.FixedKeysFor(index).ToArray()));
    }

    [Fact]
    public void The_table_holds_the_game_actions_and_nothing_else()
    {
        GameFixture.NewWorld();

        // The ten actions of the theory above and Skill4. A new action needs both counts raised.
        Assert.Equal(11, InputBindings.Count);
        Assert.Equal(11, PlayControls.Count);
        Assert.False(PlayControls.TryFind("Dance", out _));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Space)]
    [InlineData(Key.Tab)]
    [InlineData(Key.R)]
    [InlineData(Key.B)]
    [InlineData(Key.T)]
    [InlineData(Key.S)]
    [InlineData(Key.Z)]
    [InlineData(Key.F3)]
    [InlineData(Key.F11)]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.RightAlt)]
    [InlineData(Key.Up)]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadBack)]
    public void The_keys_the_game_and_its_menus_use_cannot_be_bound(Key key)
    {
        GameFixture.NewWorld();

        Assert.True(InputBindings.IsReserved(key));
        // Skill3 only stands in for any action here; its own default, O, is not among the keys
        // tried.
        Assert.Null(ComfortSettings.TryRebind(InputAction.Skill3, key, out string? refusal));
        Assert.Contains("kept by the game", refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// Skill1 maps to its right button when the hero faces right and to its left button when he
    /// faces left. Left and Pause have no button to press, so the answer is null.
    /// </summary>
    [Theory]
    [InlineData(InputAction.KunaiLeft, false, "KunaiLeftButton")]
    [InlineData(InputAction.Skill1, false, "Skill1RightButton")]
    [InlineData(InputAction.Skill1, true, "Skill1LeftButton")]
    [InlineData(InputAction.Skill2, true, "Skill2LeftButton")]
    [InlineData(InputAction.Skill3, true, "SkillTwoSideButton")]
    [InlineData(InputAction.Left, true, null)]
    [InlineData(InputAction.Pause, false, null)]
    public void A_key_presses_its_on_screen_button_and_an_aimed_skill_the_one_on_the_side_the_hero_faces(InputAction action, bool facingLeft, string? button)
    {
        Assert.Equal(button, PlayControls.ButtonFor(action, facingLeft));
        if (button is not null)
        {
            // The lookup from the button's side must agree with ButtonFor, or a button could be
            // driven by a key without being known as such.
            Assert.True(PlayControls.IsPressedByAKey(button));
        }
    }
}
