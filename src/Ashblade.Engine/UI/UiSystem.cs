using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Screen canvases, their widgets and their pointer handling.
///
/// Draw order: canvases by <see cref="UiCanvas.SortingOrder"/> (ties in creation order); inside a canvas, parents
/// before children and siblings in <see cref="Transform.SiblingIndex"/> order; a widget's several graphics in
/// component order. Later draws on top.
///
/// A press (<see cref="Input.RawPointerDown"/>) goes to the topmost raycast target under the pointer. Any such
/// hit keeps the press off the play field (<see cref="Input.PointerTakenByUi"/>), even on a control that is not
/// interactable: a greyed-out button still covers what lies behind it. When the hit graphic belongs to a control
/// (on its object or a parent's) that is interactable, the control is pressed; releasing over the same control
/// clicks it, unless it stopped being interactable or went inactive in between.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiSelectable> _selectables = [];
    private readonly List<UiElement> _scratch = [];
    private readonly CanvasOrder _canvasOrder = new();
    private long _sequence;
    private bool _canvasesSorted = true;
    private UiSelectable? _pressed;

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>The control the pointer went down on and that waits for the release, if any.</summary>
    public UiSelectable? PressedControl => _pressed;

    /// <summary>
    /// Fills <paramref name="drawList"/> with what to draw this frame, bottom to top: enabled graphics with
    /// something to show, on live objects under enabled canvases. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawList(List<UiElement> drawList) => Gather(drawList, drawableOnly: true);

    /// <summary>The topmost raycast target whose rectangle contains <paramref name="designPoint"/>, or null.</summary>
    public UiGraphic? HitTest(Vector2 designPoint)
    {
        Gather(_scratch, drawableOnly: false);
        UiGraphic? hit = null;
        for (int i = _scratch.Count - 1; i >= 0; i--)
        {
            UiElement e = _scratch[i];
            if (e.Graphic.RaycastTarget && e.Rect.Contains(designPoint))
            {
                hit = e.Graphic;
                break;
            }
        }
        _scratch.Clear();
        return hit;
    }

    /// <summary>
    /// Where to press to click the control on the live object named <paramref name="objectName"/>: the centre of
    /// its rectangle. False, with the reason in <paramref name="problem"/>, when no such control exists, it is
    /// hidden, it is not interactable, or another raycast target covers that point.
    /// </summary>
    public bool TryGetClickPoint(string objectName, out Vector2 designPosition, out string? problem)
    {
        designPosition = default;
        UiSelectable? candidate = null;
        for (int i = 0; i < _selectables.Count; i++)
        {
            UiSelectable s = _selectables[i];
            if (!s.IsDestroyed && s.GameObject.IsLive && s.GameObject.Name == objectName)
            {
                if (s.IsInteractable && IsUnderShowingCanvas(s.GameObject))
                {
                    candidate = s;
                    break;
                }
                candidate ??= s;
            }
        }
        if (candidate is null)
        {
            problem = DescribeMissing(objectName);
            return false;
        }
        if (!IsUnderShowingCanvas(candidate.GameObject))
        {
            problem = $"\"{objectName}\" is hidden: it is not under an enabled canvas";
            return false;
        }
        if (!candidate.IsInteractable)
        {
            problem = $"\"{objectName}\" is not interactable";
            return false;
        }
        Rect rect = candidate.Rect.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            problem = $"\"{objectName}\" is hidden: its rectangle has no area";
            return false;
        }
        Vector2 centre = rect.Center;
        if (!Rect.Screen.Contains(centre))
        {
            problem = $"\"{objectName}\" is off screen at {centre}";
            return false;
        }
        UiGraphic? top = HitTest(centre);
        if (top is null)
        {
            problem = $"\"{objectName}\" has no raycast target at its centre {centre}";
            return false;
        }
        if (ControlOf(top) != candidate)
        {
            problem = $"\"{objectName}\" is covered by \"{top.Name}\" at {centre}";
            return false;
        }
        designPosition = centre;
        problem = null;
        return true;
    }

    /// <summary>Runs at the start of each frame, after the frame's input became current and before behaviours start.</summary>
    internal void ProcessInput()
    {
        Vector2 pointer = Input.PointerPosition;
        UiGraphic? top = HitTest(pointer);
        UiSelectable? over = top is null ? null : ControlOf(top);
        if (over is not null && !IsUsable(over))
        {
            over = null;
        }

        if (Input.RawPointerDown)
        {
            if (top is not null)
            {
                Input.PointerTakenByUi = true;
            }
            _pressed = over;
        }
        if (Input.PointerUp && _pressed is not null)
        {
            UiSelectable pressed = _pressed;
            _pressed = null;
            if (over == pressed && IsUsable(pressed))
            {
                pressed.Click();
            }
        }
        else if (!Input.PointerHeld)
        {
            _pressed = null; // the pointer was let go without a release (focus lost)
        }
        Navigate();
        UpdateStates(over);
    }

    private void UpdateStates(UiSelectable? over)
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < _selectables.Count; i++)
        {
            UiSelectable s = _selectables[i];
            UiSelectionState state;
            if (!IsUsable(s))
            {
                state = UiSelectionState.Disabled;
            }
            else if (s == _pressed)
            {
                state = over == s ? UiSelectionState.Pressed : UiSelectionState.Highlighted;
            }
            else if (over == s && _pressed is null)
            {
                state = UiSelectionState.Highlighted;
            }
            else
            {
                state = s == _focused ? UiSelectionState.Focused : UiSelectionState.Normal;
            }
            s.SetState(state, dt);
        }
    }

    private bool IsUsable(UiSelectable s) => s.IsInteractable && IsUnderShowingCanvas(s.GameObject);

    /// <summary>The nearest enabled control on the graphic's object or its parents, up to its canvas.</summary>
    private static UiSelectable? ControlOf(UiGraphic graphic)
    {
        for (Transform? t = graphic.Transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            List<Component> components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiSelectable { Enabled: true, IsDestroyed: false } s)
                {
                    return s;
                }
            }
            if (go.GetComponent<UiCanvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>Some canvas above (or on) the object and every canvas on the way enabled.</summary>
    private static bool IsUnderShowingCanvas(GameObject go)
    {
        bool any = false;
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            UiCanvas? c = t.GameObject.GetComponent<UiCanvas>();
            if (c is not null)
            {
                if (!c.Enabled)
                {
                    return false;
                }
                any = true;
            }
        }
        return any;
    }

    private static string DescribeMissing(string objectName)
    {
        World? world = World.Current;
        if (world is not null)
        {
            foreach (GameObject go in world.Objects)
            {
                if (go.Name != objectName || go.IsDestroyed)
                {
                    continue;
                }
                if (go.GetComponent<UiSelectable>() is null)
                {
                    return $"\"{objectName}\" has no button or toggle";
                }
                return $"\"{objectName}\" is hidden: the object is inactive";
            }
        }
        return $"no object named \"{objectName}\"";
    }

    private void Gather(List<UiElement> into, bool drawableOnly)
    {
        into.Clear();
        if (!_canvasesSorted)
        {
            _canvases.Sort(_canvasOrder);
            _canvasesSorted = true;
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            UiCanvas canvas = _canvases[i];
            if (canvas.IsShowing && IsUnderShowingCanvas(canvas.GameObject))
            {
                Visit(canvas.GameObject, RootFrame, into, drawableOnly, isCanvasRoot: true);
            }
        }
    }

    private static void Visit(GameObject go, in UiFrame parentFrame, List<UiElement> into, bool drawableOnly, bool isCanvasRoot)
    {
        if (!go.IsLive)
        {
            return;
        }
        UiFrame frame;
        if (isCanvasRoot)
        {
            frame = parentFrame;
        }
        else if (go.GetComponent<UiCanvas>() is not null)
        {
            return; // a nested canvas draws in its own turn
        }
        else
        {
            UiRect? rect = go.GetComponent<UiRect>();
            frame = rect is null ? parentFrame : rect.Within(parentFrame);
        }
        List<Component> components = go.Components;
        Rect screenRect = frame.ScreenRect;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } g && (!drawableOnly || g.HasContent))
            {
                into.Add(new UiElement(g, screenRect, g.DrawColor, frame.Scale.Y));
            }
        }
        List<Transform> children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i].GameObject, frame, into, drawableOnly, isCanvasRoot: false);
        }
    }

    internal void AddCanvas(UiCanvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
        _canvasesSorted = false;
    }

    internal void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Canvases re-sort when one's order changes.</summary>
    internal void CanvasOrderChanged() => _canvasesSorted = false;

    internal void AddSelectable(UiSelectable s)
    {
        if (!_selectables.Contains(s))
        {
            _selectables.Add(s);
        }
    }

    internal void RemoveSelectable(UiSelectable s)
    {
        _selectables.Remove(s);
        if (_pressed == s)
        {
            _pressed = null;
        }
    }

    private sealed class CanvasOrder : IComparer<UiCanvas>
    {
        public int Compare(UiCanvas? a, UiCanvas? b)
        {
            int c = a!.SortingOrder.CompareTo(b!.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
