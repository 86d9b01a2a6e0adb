using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The root of a screen overlay. Its rectangle is the whole design screen (1280×720 pixels, origin
/// bottom-left, the same space as <see cref="Input.PointerPosition"/>); canvases draw above the world in
/// <see cref="SortingOrder"/>, ties in creation order. A canvas nested under another draws on its own.
/// </summary>
public sealed class UiCanvas : SwitchableComponent
{
    public static Vector2 ReferenceResolution => new(Input.DesignWidth, Input.DesignHeight);

    private int _sortingOrder;


    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                if (IsAttached)
                {
                    GameObject.World?.Ui.CanvasOrderChanged();
                }
            }
        }
    }

    internal long Sequence { get; set; }

    /// <summary>On a live object and enabled.</summary>
    public bool IsShowing => Enabled && IsAttached && GameObject.IsLive && !IsDestroyed;

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            world.Ui.AddCanvas(this);
        }
        else
        {
            world.Ui.RemoveCanvas(this);
        }
    }
}
