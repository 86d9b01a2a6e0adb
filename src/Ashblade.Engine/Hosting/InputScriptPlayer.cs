using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Feeds a script's events into <see cref="Input"/> frame by frame; works for any host.</summary>
public sealed class InputScriptPlayer : IFrameInput
{
    private readonly InputScript _script;
    private int _next;
    private bool _clickHeld;
    private Vector2 _clickPoint;

    public InputScriptPlayer(InputScript script) => _script = script;

    public bool Finished => _next >= _script.Events.Length;

    public InputScript Script => _script;

    /// <summary>
    /// The real time a recorded script gives <paramref name="frame"/>; null for a hand-written script, whose frames
    /// take the host's time.
    /// </summary>
    public float? StepOf(int frame) => _script.IsRecording ? _script.StepOf(frame) : null;

    void IFrameInput.Apply(int frame, World world) => Apply(frame);

    /// <summary>Queues every event of <paramref name="frame"/>; call before that frame runs.</summary>
    public void Apply(int frame)
    {
        ReadOnlySpan<ScriptedInput> events = _script.Events;
        // Events of frames already gone (a host that started late) are dropped, not replayed in a heap.
        while (_next < events.Length && events[_next].Frame < frame)
        {
            _next++;
        }
        while (_next < events.Length && events[_next].Frame == frame)
        {
            Queue(events[_next]);
            _next++;
        }
    }

    private void Queue(in ScriptedInput e)
    {
        switch (e.Action)
        {
            case ScriptedAction.PointerDown:
                Input.QueuePointerDown(e.Position);
                break;
            case ScriptedAction.PointerUp:
                Input.QueuePointerUp(e.Position);
                break;
            case ScriptedAction.KeyDown:
                Input.QueueKeyDown(e.Key);
                break;
            case ScriptedAction.KeyUp:
                Input.QueueKeyUp(e.Key);
                break;
            case ScriptedAction.ClickDown:
                PressButton(e);
                break;
            case ScriptedAction.PointerMove:
                Input.QueuePointerMove(e.Position);
                break;
            case ScriptedAction.FocusGained:
                Application.IsFocused = true;
                break;
            case ScriptedAction.FocusLost:
                // As the window host does: nothing stays held while the game is in the background.
                Application.IsFocused = false;
                Input.ReleaseAll();
                break;
            case ScriptedAction.ClickUp:
                if (_clickHeld)
                {
                    _clickHeld = false;
                    Input.QueuePointerUp(_clickPoint);
                }
                break;
        }
    }

    private void PressButton(in ScriptedInput e)
    {
        string name = e.ObjectName ?? "";
        UiSystem? ui = World.Current?.Ui;
        string? problem = "no world is running";
        if (ui is not null && ui.TryGetClickPoint(name, out Vector2 point, out problem))
        {
            _clickHeld = true;
            _clickPoint = point;
            Input.QueuePointerDown(point);
            return;
        }
        _clickHeld = false;
        Log.Error($"scripted click on {name} at frame {e.Frame} (line {e.Line}) missed: {problem ?? "not clickable"}");
    }
}
