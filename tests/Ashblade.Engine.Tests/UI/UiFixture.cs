/*
 * Builds UI scenes and plays pointer input for the tests in this namespace. Button and Image both
 * start from Element, which parents a new object and places it, and then add their widgets. Press
 * and Release each queue one pointer event and step the world by one frame, so a caller can assert
 * right after them; Tap is both in turn and takes two frames.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes: a canvas and widgets placed by their bottom-left corner.</summary>
internal static class UiFixture
{
    public const float Frame = 1f / 60f;

    public static UiCanvas UiCanvas(string name = "UiCanvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<UiCanvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static GameObject Element(string name, Component parent, Rect rect)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The rect is measured from the parent's bottom-left corner, so for a nested element its
        // position is an offset within the parent, not a screen position.
        go.AddComponent(UiRect.At(UiAnchor.BottomLeft, rect.Min, rect.Size));
        return go;
    }

    public static UiImage Image(string name, Component parent, Rect rect)
    {
        return Element(name, parent, rect).AddComponent<UiImage>();
    }

    public static UiButton Button(string name, Component parent, Rect rect, List<string>? clicks = null)
    {
        GameObject go = Element(name, parent, rect);
        // The image is the graphic that pointer hits land on; the button takes it as its
        // TargetGraphic.
        go.AddComponent<UiImage>();
        var button = go.AddComponent<UiButton>();
        // Without a list the button gets no listener, which leaves OnClick empty for tests that
        // add their own handlers.
        if (clicks is not null)
        {
            button.OnClick.AddListener(() => clicks.Add(name));
        }
        return button;
    }

    public static void Press(World world, Vector2 at)
    {
        Input.QueuePointerDown(at);
        world.Step(Frame);
    }

    public static void Release(World world, Vector2 at)
    {
        Input.QueuePointerUp(at);
        world.Step(Frame);
    }

    public static void Tap(World world, Vector2 at)
    {
        Press(world, at);
        Release(world, at);
    }
}

/// <summary>Records what the play field saw of the pointer during updates.</summary>
internal sealed class PointerProbe : Behaviour
{
    public int PlayFieldPresses { get; private set; }

    protected internal override void Update()
    {
        // Counts once for each frame in which the press is visible to game code; a press taken by
        // the UI reads as false here.
        if (Input.GetPointerDown())
        {
            PlayFieldPresses++;
        }
    }
}
