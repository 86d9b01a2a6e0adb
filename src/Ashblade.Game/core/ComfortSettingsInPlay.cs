using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>
/// The comforts at work in a game scene: the play pauses through the play controller's own pause when the
/// window goes to the background, the bound keys and pad buttons press the on-screen buttons, the pause key
/// (or the pad's Start) pauses and resumes, and the play-field buttons stay out of keyboard navigation so the
/// arrows only move between the panels' buttons.
/// </summary>
public sealed class ComfortSettingsInPlay : Behaviour
{
    /// <summary>Every skill button; a character whose slot is empty has the button hidden and ignores its key.</summary>
    public static readonly string[] SkillButtons =
    [
        Content.Skills.SkillButtons.SKILL1_LEFT_BUTTON, Content.Skills.SkillButtons.SKILL1_RIGHT_BUTTON,
        Content.Skills.SkillButtons.SKILL2_LEFT_BUTTON, Content.Skills.SkillButtons.SKILL2_RIGHT_BUTTON,
        Content.Skills.SkillButtons.SKILL_TWO_SIDE_BUTTON,
    ];

    private static readonly string[] PlayFieldButtons =
    [
        GameInterface.PAUSE_BUTTON,
        GameInterface.KUNAI_LEFT_BUTTON,
        GameInterface.KUNAI_RIGHT_BUTTON,
        GameInterface.HEALTH_ITEM_BUTTON,
        GameInterface.MANA_ITEM_BUTTON,
    ];

    private readonly List<UiSelectable> controls = [];

    /// <summary>Adds the comforts and the reach marker to a game scene's player.</summary>
    public static ComfortSettingsInPlay AddTo(GameObject player)
    {
        ReachMarker.Create(player);
        var go = new GameObject("ComfortSettingsInPlay");
        return go.AddComponent<ComfortSettingsInPlay>();
    }

    protected override void Start() => KeepPlayFieldButtonsOutOfNavigation();

    protected override void Update()
    {
        GameManagerTest? play = GameManagerTest.instance;
        if (play is null || play.IsDestroyed)
        {
            return;
        }
        GameState state = GameManager.Instance().gameState;
        if (!Application.IsFocused)
        {
            // Only a running play pauses; a pause, a boss's arrow panel or a game over stay as they are.
            if (state == GameState.Game)
            {
                play.Pause();
            }
            return;
        }
        if (InputBindings.GetActionDown(InputAction.Pause))
        {
            if (state == GameState.Game)
            {
                play.Pause();
            }
            else if (state == GameState.Paused)
            {
                play.Resume();
            }
            return;
        }
        if (state is GameState.Game or GameState.Boss)
        {
            PressBoundButtons();
        }
    }

    /// <summary>Each action's key presses its button as a tap on it would.</summary>
    private void PressBoundButtons()
    {
        UiSystem? ui = GameObject.World?.Ui;
        if (ui is null)
        {
            return;
        }
        Press(ui, InputAction.KunaiLeft, GameInterface.KUNAI_LEFT_BUTTON);
        Press(ui, InputAction.KunaiRight, GameInterface.KUNAI_RIGHT_BUTTON);
        Press(ui, InputAction.HealthItem, GameInterface.HEALTH_ITEM_BUTTON);
        Press(ui, InputAction.ManaItem, GameInterface.MANA_ITEM_BUTTON);
        // The aimed skills go the way the hero faces, as the arrow keys would have turned him.
        if (InputBindings.GetActionDown(InputAction.Skill1))
        {
            ui.TryPress(Skill1KeyPressesLeft() ? SkillButtons[0] : SkillButtons[1]);
        }
        if (InputBindings.GetActionDown(InputAction.Skill2))
        {
            ui.TryPress(FacingLeft() ? SkillButtons[2] : SkillButtons[3]);
        }
        Press(ui, InputAction.Skill3, SkillButtons[4]);
    }

    /// <summary>While a portal is open the skill-1 key moves it across, as the opposite button does.</summary>
    private static bool Skill1KeyPressesLeft() => Skill1.Instance is PelmarVorlu portal && portal.IsOut ? portal.IsActiveOnRight() : FacingLeft();

    private static bool FacingLeft() => ThrowScript.Instance?.GetComponent<DirectionControl>()?.currentDirection == PlayerTags.LEFT;

    private static void Press(UiSystem ui, InputAction action, string button)
    {
        if (InputBindings.GetActionDown(action))
        {
            ui.TryPress(button);
        }
    }

    private void KeepPlayFieldButtonsOutOfNavigation()
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        foreach (GameObject go in world.Objects)
        {
            if (IsPlayFieldButton(go))
            {
                go.GetComponents(controls);
                foreach (UiSelectable control in controls)
                {
                    control.Navigable = false;
                }
            }
        }
        controls.Clear();
    }

    private static bool IsPlayFieldButton(GameObject go)
    {
        if (Array.IndexOf(PlayFieldButtons, go.Name) >= 0 || Array.IndexOf(SkillButtons, go.Name) >= 0)
        {
            return true;
        }
        for (Transform? t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == GameInterface.CONTROL_GROUP)
            {
                return true;
            }
        }
        return false;
    }
}
