/*
 * Builds a two-column settings page in code and keeps its texts in step with the settings in
 * force. Build creates the object, BuildRows lays out the rows and registers a text for each value
 * or key, and Refresh fills those texts. A setting's button runs Change, which derives new
 * settings from the current ones, applies them and refreshes. A key button runs StartRebind
 * instead; Update then polls for a key and hands it to FinishRebind. Update also refreshes when
 * the current settings object is no longer the one last shown.
 */
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>
/// The comfort settings as rows of buttons, self-contained so any panel can hold them: display, volumes,
/// interface size and calmer effects on the left, the key of every play action on the right. Every press puts
/// new settings in force at once (and saves them). A key row waits for the next key; a key the game keeps or
/// another action uses is refused with a note and nothing changes. The texts follow the settings in force, so
/// a change made elsewhere (F11) shows too.
/// </summary>
public sealed class ComfortSettingsRows : Behaviour
{
    public const string ROOT_NAME = "ComfortSettingsRows";
    public const string NOTE_NAME = "ComfortNote";
    public const string WAITING_TEXT = "Press a key";

    public const float ROW_HEIGHT = 50f;

    /// <summary>Key rows the right column holds above the note.</summary>
    public const int KEY_ROWS_RIGHT = 10;
    public const float ROW_GAP = 4f;
    public const float COLUMN_GAP = 40f;
    public const float LABEL_SIZE = 28f;

    /// <summary>A press of - or + moves a volume this far.</summary>
    public const float VOLUME_STEP = 0.1f;

    public const float UI_SCALE_STEP = 0.125f;

    /// <summary>
    /// Each value text with the function that words it from the settings; Stepper and Toggle add to
    /// the list, and Refresh runs through it.
    /// </summary>
    private readonly List<(UiText Text, Func<ComfortSettings, string> Show)> values = [];
    /// <summary>
    /// Indexed by the action's number, so the actions must be numbered from 0 to PlayControls.Count
    /// - 1 without gaps, in the order of the settings' Bindings.
    /// </summary>
    private readonly UiText?[] keyTexts = new UiText?[PlayControls.Count];
    /// <summary>
    /// The settings object the texts were last written from, compared by reference in Update.
    /// </summary>
    private ComfortSettings? shown;
    private UiText? note;
    private InputAction? waitingFor;
    /// <summary>
    /// The frame in which the wait began; Update takes no key in that same frame.
    /// </summary>
    private int waitingSince;

    /// <summary>The action whose key row waits for a key, if any.</summary>
    public InputAction? WaitingFor => waitingFor;

    /// <summary>The note under the rows (a refused key, what to do next).</summary>
    public string Note => note?.Text ?? "";

    /// <summary>Builds the rows inside <paramref name="parent"/>, filling it.</summary>
    public static ComfortSettingsRows Build(UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new GameObject(ROOT_NAME);
        root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        UiRect.Of(root).SetStretch();
        ComfortSettingsRows rows = root.AddComponent<ComfortSettingsRows>();
        // The rows come first, because Refresh can only fill texts that BuildRows has registered.
        rows.BuildRows(root.Transform);
        rows.Refresh(ComfortSettings.Current);
        return rows;
    }

    /// <summary>Starts waiting for a key for <paramref name="action"/>, as its row's button does.</summary>
    public void StartRebind(InputAction action)
    {
        waitingFor = action;
        waitingSince = Time.FrameCount;
        SetNote($"{PlayControls.LabelOf(action)}: press a key (Escape keeps {PlayControls.KeyFor(action)})");
        // Written directly, since Refresh leaves the waiting row's text alone.
        keyTexts[(int)action]?.Text = WAITING_TEXT;
        // Interface navigation is off during the wait, so a pressed key answers the row rather
        // than moving the selection; FinishRebind turns it on again.
        if (GameObject.World is { } world)
        {
            world.Ui.NavigationEnabled = false;
        }
    }

    protected override void Update()
    {
        // A wait begun in frame 100 reads keys from frame 101 on, so the key press that worked the
        // row's button is not taken as its answer.
        if (waitingFor is InputAction action && Time.FrameCount > waitingSince)
        {
            Key key = Input.FirstKeyDown();
            if (key != Key.None)
            {
                FinishRebind(action, key);
            }
        }
        // A change makes a new settings object through "with", so comparing references is enough
        // to notice one, and the texts are not rewritten on frames without a change.
        if (!ReferenceEquals(shown, ComfortSettings.Current))
        {
            Refresh(ComfortSettings.Current);
        }
    }

    private void FinishRebind(InputAction action, Key key)
    {
        // Cleared before the Refresh below, which would otherwise skip this row and leave the
        // waiting text in place.
        waitingFor = null;
        if (GameObject.World is { } world)
        {
            world.Ui.NavigationEnabled = true;
        }
        // Escape ends the wait and keeps the old key, so it cannot be bound from here.
        if (key == Key.Escape)
        {
            SetNote("");
        }
        else if (ComfortSettings.TryRebind(action, key, out string? refusal) is null)
        {
            // A null result means the key was refused, and the out value carries the reason.
            SetNote($"Refused: {refusal}");
        }
        else
        {
            SetNote($"{PlayControls.LabelOf(action)} is now {key}");
        }
        // Needed after Escape or a refusal too: the settings are then unchanged, so Update would
        // not bring the key's name back.
        Refresh(ComfortSettings.Current);
    }

    private void Refresh(ComfortSettings settings)
    {
        shown = settings;
        foreach ((UiText text, Func<ComfortSettings, string> show) in values)
        {
            text.Text = show(settings);
        }
        for (int a = 0; a < keyTexts.Length; a++)
        {
            // The waiting row keeps its prompt even if the settings change meanwhile; with no
            // wait, null differs from every action and all rows are written.
            if (waitingFor != (InputAction)a)
            {
                keyTexts[a]?.Text = KeyName(settings.Bindings[a]);
            }
        }
    }

    private void SetNote(string text) => note?.Text = text;

    private void BuildRows(Transform root)
    {
        float columnWidth = 540f;
        // The offsets are -290 and 290; being 580 apart, they leave a gap of 40 between columns
        // 540 wide.
        float left = -(columnWidth + COLUMN_GAP) / 2f;
        float right = (columnWidth + COLUMN_GAP) / 2f;
        int row = 0;
        // With only two modes, both buttons make the same flip.
        Stepper(root, "Display", "Display", left, columnWidth, row++, s => s.Display == WindowMode.Borderless ? "Borderless" : "Windowed",
            s => s with { Display = s.Display == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless },
            s => s with { Display = s.Display == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless });
        // The setting is an index into WindowSizes and wraps round at both ends, unlike the frame
        // cap and volumes, which stop there.
        Stepper(root, "WindowSize", "Window size", left, columnWidth, row++, s => $"{s.WindowPixels.Width}x{s.WindowPixels.Height}",
            s => s with { WindowSize = Wrap(s.WindowSize - 1, ComfortSettings.WindowSizes.Count) },
            s => s with { WindowSize = Wrap(s.WindowSize + 1, ComfortSettings.WindowSizes.Count) });
        Toggle(root, "VSync", "Vertical sync", left, columnWidth, row++, s => s.VSync, s => s with { VSync = !s.VSync });
        Stepper(root, "FrameCap", "Frame cap", left, columnWidth, row++, s => s.FrameCap == ComfortSettings.FRAME_CAP_OFF ? "Off" : s.FrameCap.ToString(CultureInfo.InvariantCulture),
            s => s with { FrameCap = StepCap(s.FrameCap, -1) },
            s => s with { FrameCap = StepCap(s.FrameCap, 1) });
        Stepper(root, "MusicVolume", "Music volume", left, columnWidth, row++, s => Percent(s.MusicVolume),
            s => s with { MusicVolume = StepVolume(s.MusicVolume, -VOLUME_STEP) },
            s => s with { MusicVolume = StepVolume(s.MusicVolume, VOLUME_STEP) });
        Stepper(root, "EffectsVolume", "Effects volume", left, columnWidth, row++, s => Percent(s.EffectsVolume),
            s => s with { EffectsVolume = StepVolume(s.EffectsVolume, -VOLUME_STEP) },
            s => s with { EffectsVolume = StepVolume(s.EffectsVolume, VOLUME_STEP) });
        Stepper(root, "UiScale", "Interface size", left, columnWidth, row++, s => Percent(s.UiScale),
            s => s with { UiScale = Math.Clamp(s.UiScale - UI_SCALE_STEP, ComfortSettings.MIN_UI_SCALE, ComfortSettings.MAX_UI_SCALE) },
            s => s with { UiScale = Math.Clamp(s.UiScale + UI_SCALE_STEP, ComfortSettings.MIN_UI_SCALE, ComfortSettings.MAX_UI_SCALE) });
        Toggle(root, "ReducedFlashing", "Reduced flashing", left, columnWidth, row++, s => s.ReducedFlashing, s => s with { ReducedFlashing = !s.ReducedFlashing });
        Toggle(root, "ScreenShake", "Screen shake", left, columnWidth, row++, s => s.ScreenShake, s => s with { ScreenShake = !s.ScreenShake });

        // The key rows fill the right column, then go on in the left one below the settings.
        for (int a = 0; a < PlayControls.Count; a++)
        {
            bool inRight = a < KEY_ROWS_RIGHT;
            // The settings above take rows 0 to 8, so row is 9 here: action 9 is the last on the
            // right, and action 10 lands on left row 9 + 10 - 10 = 9.
            KeyRow(root, (InputAction)a, inRight ? right : left, columnWidth, inRight ? a : row + a - KEY_ROWS_RIGHT);
        }

        GameObject noteObject = UiBits.Node(root, NOTE_NAME, UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2((2f * columnWidth) + COLUMN_GAP, 44f));
        note = UiBits.Text(noteObject, "", 26f);
    }

    /// <summary>
    /// The buttons capture the functions, not a result, so each press works on the settings current
    /// at that moment.
    /// </summary>
    private void Stepper(Transform root, string name, string label, float x, float width, int row, Func<ComfortSettings, string> show,
        Func<ComfortSettings, ComfortSettings> down, Func<ComfortSettings, ComfortSettings> up)
    {
        Transform line = Row(root, name, label, x, width, row);
        Vector2 small = new(ROW_HEIGHT, ROW_HEIGHT);
        UiBits.Button(line, name + "Down", UiSprite.ButtonSecondary, UiAnchor.Right, new Vector2(-220f, 0f), () => Change(down), "-", small);
        UiBits.Button(line, name + "Up", UiSprite.ButtonSecondary, UiAnchor.Right, new Vector2(0f, 0f), () => Change(up), "+", small);
        // The value sits 58 in from the right: the 50 of the + button and a gap of 8.
        GameObject value = UiBits.Node(line, name + "Value", UiAnchor.Right, new Vector2(-ROW_HEIGHT - 8f, 0f), new Vector2(150f, ROW_HEIGHT));
        values.Add((UiBits.Text(value, "", LABEL_SIZE), show));
    }

    private void Toggle(Transform root, string name, string label, float x, float width, int row, Func<ComfortSettings, bool> isOn,
        Func<ComfortSettings, ComfortSettings> flip)
    {
        Transform line = Row(root, name, label, x, width, row);
        UiButton button = UiBits.Button(line, name + "Toggle", UiSprite.ButtonSecondary, UiAnchor.Right, Vector2.Zero, () => Change(flip), "", new Vector2(274f, ROW_HEIGHT));
        // Relies on UiBits.Button naming its caption child "Label"; another name would make this
        // throw while the rows are built.
        UiText caption = button.Transform.Find("Label")!.GameObject.GetComponent<UiText>()!;
        caption.FontSize = LABEL_SIZE;
        values.Add((caption, s => isOn(s) ? "On" : "Off"));
    }

    private void KeyRow(Transform root, InputAction action, float x, float width, int row)
    {
        string name = "Bind" + action.ToString();
        Transform line = Row(root, name, PlayControls.LabelOf(action), x, width, row);
        UiButton button = UiBits.Button(line, name + "Key", UiSprite.ButtonSecondary, UiAnchor.Right, Vector2.Zero, () => StartRebind(action), "", new Vector2(274f, ROW_HEIGHT));
        UiText caption = button.Transform.Find("Label")!.GameObject.GetComponent<UiText>()!;
        caption.FontSize = LABEL_SIZE;
        // Registers the caption so that StartRebind can show the prompt in it and Refresh the
        // key's name.
        keyTexts[(int)action] = caption;
    }

    private static Transform Row(Transform root, string name, string label, float x, float width, int row)
    {
        // Rows go down in steps of 54: row 0 is at -20, row 3 at -182.
        float y = -20f - (row * (ROW_HEIGHT + ROW_GAP));
        GameObject line = UiBits.Node(root, name + "Row", UiAnchor.Top, new Vector2(x, y), new Vector2(width, ROW_HEIGHT));
        // Leaves 290 of the row's width free for the controls, the widest of which is 274.
        GameObject caption = UiBits.Node(line.Transform, "Caption", UiAnchor.Left, Vector2.Zero, new Vector2(width - 290f, ROW_HEIGHT));
        UiBits.Text(caption, label, LABEL_SIZE, UiTextAlignment.MiddleLeft);
        return line.Transform;
    }

    /// <summary>
    /// Pressing any setting's button also drops a pending key wait; it is cleared first so that
    /// Refresh writes that row's key name again.
    /// </summary>
    private void Change(Func<ComfortSettings, ComfortSettings> change)
    {
        waitingFor = null;
        ComfortSettings.Apply(change(ComfortSettings.Current));
        Refresh(ComfortSettings.Current);
    }

    /// <summary>
    /// Digit keys show as the bare digit, D7 as "7", which counts on D0 to D9 being consecutive.
    /// </summary>
    private static string KeyName(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => (key - Key.D0).ToString(CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>
    /// Rounds to a whole percent, halves going to the even number: 1.125 shows as 112%.
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Snapping to tenths keeps repeated float steps from drifting, so the ends are met exactly; 1
    /// + 0.1 is clamped back to 1.
    /// </summary>
    private static float StepVolume(float value, float step) => Math.Clamp(MathF.Round((value + step) * 10f) / 10f, 0f, 1f);

    /// <summary>
    /// The remainder keeps the sign in C#, hence the added count: with 4 sizes, -1 gives (-1 + 4) %
    /// 4 = 3, and 4 gives 0. The count must not be zero.
    /// </summary>
    private static int Wrap(int value, int count) => ((value % count) + count) % count;

    /// <summary>
    /// Moves one place along the list of caps and stops at its ends. A cap that is not in the list
    /// counts as the first entry, so a step up from it gives the second.
    /// </summary>
    private static int StepCap(int cap, int direction)
    {
        IReadOnlyList<int> caps = ComfortSettings.FrameCaps;
        int index = 0;
        for (int i = 0; i < caps.Count; i++)
        {
            if (caps[i] == cap)
            {
                index = i;
            }
        }
        return caps[Math.Clamp(index + direction, 0, caps.Count - 1)];
    }
}
