using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game;

/// <summary>
/// What the player means by a key or pad button in play. Each member carries all there is to know about it
/// (<see cref="PlayActionAttribute"/>): adding an action is adding a member here, and the settings rows, the
/// settings file, replays and the on-screen buttons follow. Members are stored by name, so a new one goes at
/// the end and none is renamed.
/// </summary>
public enum InputAction
{
    [PlayAction("Strike left", Key.A, Key.Left, Key.PadLeftShoulder, Key.PadDPadLeft)]
    Left,

    [PlayAction("Strike right", Key.D, Key.Right, Key.PadRightShoulder, Key.PadDPadRight)]
    Right,

    [PlayAction("Pause", Key.P, Key.PadStart)]
    Pause,

    [PlayAction("Kunai left", Key.J, Key.PadX, Presses = GameInterface.KUNAI_LEFT_BUTTON)]
    KunaiLeft,

    [PlayAction("Kunai right", Key.K, Key.PadB, Presses = GameInterface.KUNAI_RIGHT_BUTTON)]
    KunaiRight,

    [PlayAction("Health item", Key.H, Key.PadY, Presses = GameInterface.HEALTH_ITEM_BUTTON)]
    HealthItem,

    [PlayAction("Mana item", Key.M, Key.PadA, Presses = GameInterface.MANA_ITEM_BUTTON)]
    ManaItem,

    /// <summary>Aimed: goes the way the hero faces, as the arrow keys would have turned him.</summary>
    [PlayAction("Skill 1", Key.U, Key.PadLeftTrigger, Presses = SkillButtons.SKILL1_RIGHT_BUTTON, PressesFacingLeft = SkillButtons.SKILL1_LEFT_BUTTON)]
    Skill1,

    [PlayAction("Skill 2", Key.I, Key.PadRightTrigger, Presses = SkillButtons.SKILL2_RIGHT_BUTTON, PressesFacingLeft = SkillButtons.SKILL2_LEFT_BUTTON)]
    Skill2,

    [PlayAction("Skill 3", Key.O, Presses = SkillButtons.SKILL_TWO_SIDE_BUTTON)]
    Skill3,

    /// <summary>The extra skill of the kits that fill that slot, on its own button.</summary>
    [PlayAction("Skill 4", Key.L, Key.PadDPadUp, Presses = SkillButtons.EXTRA_SKILL_BUTTON)]
    Skill4,
}
