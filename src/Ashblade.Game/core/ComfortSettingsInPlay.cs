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
        if (PlayControls.Down(InputAction.Pause))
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

    /// <summary>
    /// Each action's key presses its button as a tap on it would; an aimed skill's goes the way the hero faces. A
    /// character whose skill slot is empty has the button hidden, and its key does nothing.
    /// </summary>
    private void PressBoundButtons()
    {
        UiSystem? ui = GameObject.World?.Ui;
        if (ui is null)
        {
            return;
        }
        for (int a = 0; a < PlayControls.Count; a++)
        {
            var action = (InputAction)a;
            if (PlayControls.Down(action)
                && PlayControls.ButtonFor(action, PlayControls.IsAimed(action) && AimsLeft(action)) is string button)
            {
                ui.TryPress(button);
            }
        }
    }

    private static bool AimsLeft(InputAction action) => action == InputAction.Skill1 ? Skill1KeyPressesLeft() : FacingLeft();

    /// <summary>While a portal is open the skill-1 key moves it across, as the opposite button does.</summary>
    private static bool Skill1KeyPressesLeft() => Skill1.Instance is PelmarVorlu portal && portal.IsOut ? portal.IsActiveOnRight() : FacingLeft();

    private static bool FacingLeft() => ThrowScript.Instance?.GetComponent<DirectionControl>()?.currentDirection == PlayerTags.LEFT;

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
        if (go.Name == GameInterface.PAUSE_BUTTON || PlayControls.IsPressedByAKey(go.Name))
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
