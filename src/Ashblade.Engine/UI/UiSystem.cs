using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Screen canvases, their widgets and their pointer handling, in three parts: <see cref="UiDrawOrder"/> (what is
/// drawn and hit, bottom to top), <see cref="UiInput"/> (the pointer, the focus and each control's state) and
/// <see cref="UiClickLookup"/> (where a scripted click lands). Also holds the UI scale.
/// </summary>
public sealed class UiSystem
{
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    private readonly List<UiSelectable> _selectables = [];
    private readonly UiDrawOrder _drawOrder = new();
    private readonly UiInput _input;
    private readonly UiClickLookup _clickLookup;
    private float _scale = 1f;

    public UiSystem()
    {
        _input = new UiInput(this, _selectables);
        _clickLookup = new UiClickLookup(this, _selectables);
    }

    public IReadOnlyList<UiCanvas> Canvases => _drawOrder.Canvases;

    /// <summary>The control the pointer went down on and that waits for the release, if any.</summary>
    public UiSelectable? PressedControl => _input.Pressed;

    /// <summary>The control keyboard or pad navigation rests on, if any.</summary>
    public UiSelectable? Focused => _input.Focused;

    /// <summary>Arrow keys, the d-pad, Enter and the pad's A drive the focus while set.</summary>
    public bool NavigationEnabled
    {
        get => _input.NavigationEnabled;
        set => _input.NavigationEnabled = value;
    }

    /// <summary>
    /// Size of the interface relative to the design layout. Canvases lay out in a screen of the design size
    /// divided by the scale, then grow by it, so corner-anchored widgets stay in their corners.
    /// </summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
    }

    internal UiFrame RootFrame =>
        new(Vector2.Zero, new Vector2(Input.DesignWidth, Input.DesignHeight) / _scale, Vector2.Zero, new Vector2(_scale, _scale));

    /// <summary>
    /// Fills <paramref name="drawList"/> with what to draw this frame, bottom to top: enabled graphics with
    /// something to show, on live objects under enabled canvases. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawList(List<UiElement> drawList) => _drawOrder.Gather(drawList, drawableOnly: true, RootFrame);

    /// <summary>The topmost raycast target whose rectangle contains <paramref name="designPoint"/>, or null.</summary>
    public UiGraphic? HitTest(Vector2 designPoint) => _drawOrder.HitTest(designPoint, RootFrame);

    /// <inheritdoc cref="UiClickLookup.TryGetClickPoint"/>
    public bool TryGetClickPoint(string objectName, out Vector2 designPosition, out string? problem) =>
        _clickLookup.TryGetClickPoint(objectName, out designPosition, out problem);

    /// <summary>Puts the focus on a control (null clears it).</summary>
    public void Focus(UiSelectable? control) => _input.Focus(control);

    /// <summary>Clicks a control as a pointer would; false when it is not usable now.</summary>
    public bool TryPress(UiSelectable control) => _input.TryPress(control);

    /// <summary>Clicks the usable control on the live object named <paramref name="objectName"/>; false when there is none.</summary>
    public bool TryPress(string objectName) => _input.TryPress(objectName);

    /// <summary>Runs at the start of each frame, after the frame's input became current and before behaviours start.</summary>
    internal void ProcessInput() => _input.Process();

    internal void AddCanvas(UiCanvas canvas) => _drawOrder.AddCanvas(canvas);

    internal void RemoveCanvas(UiCanvas canvas) => _drawOrder.RemoveCanvas(canvas);

    /// <summary>Canvases re-sort when one's order changes.</summary>
    internal void CanvasOrderChanged() => _drawOrder.CanvasOrderChanged();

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
        _input.Forget(s);
    }
}
