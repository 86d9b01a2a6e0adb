using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The order the interface is drawn and hit in: canvases by <see cref="UiCanvas.SortingOrder"/> (ties in creation
/// order); inside a canvas, parents before children and siblings in <see cref="Transform.SiblingIndex"/> order; a
/// widget's several graphics in component order. Later draws on top, and the topmost raycast target takes a press.
/// </summary>
internal sealed class UiDrawOrder
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiElement> _scratch = [];
    private readonly CanvasOrder _canvasOrder = new();
    private long _sequence;
    private bool _canvasesSorted = true;

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    public void AddCanvas(UiCanvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
        _canvasesSorted = false;
    }

    public void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Canvases re-sort when one's order changes.</summary>
    public void CanvasOrderChanged() => _canvasesSorted = false;

    /// <summary>The topmost raycast target whose rectangle contains <paramref name="designPoint"/>, or null.</summary>
    public UiGraphic? HitTest(Vector2 designPoint, in UiFrame rootFrame)
    {
        Gather(_scratch, drawableOnly: false, rootFrame);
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

    public void Gather(List<UiElement> into, bool drawableOnly, in UiFrame rootFrame)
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
            if (canvas.IsShowing && UiHierarchy.IsUnderShowingCanvas(canvas.GameObject))
            {
                Visit(canvas.GameObject, rootFrame, into, drawableOnly, isCanvasRoot: true);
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

    private sealed class CanvasOrder : IComparer<UiCanvas>
    {
        public int Compare(UiCanvas? a, UiCanvas? b)
        {
            int c = a!.SortingOrder.CompareTo(b!.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
