namespace Ashblade.Engine;

/// <summary>Something the host draws in the world: sprites and particles.</summary>
public abstract class Renderer : SwitchableComponent
{
    private string _sortingLayerName = "Default";


    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SortingRank = SortingLayers.RankOf(value);
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Whether some camera saw it at the end of the last frame.</summary>
    public bool IsVisible { get; internal set; }

    internal int SortingRank { get; private set; }

    internal long Sequence { get; set; }

    public abstract Bounds Bounds { get; }

    /// <summary>Enabled, on a live object, and with something to draw.</summary>
    public virtual bool IsDrawable => Enabled && IsAttached && GameObject.IsLive;

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            SortingRank = SortingLayers.RankOf(_sortingLayerName);
            world.Rendering.Add(this);
        }
        else
        {
            world.Rendering.Remove(this);
            IsVisible = false;
        }
    }

    internal override void ResetForCopy()
    {
        IsVisible = false;
        Slot = -1;
    }

    /// <summary>Place in the world's renderer list while live; -1 otherwise.</summary>
    internal int Slot = -1;
}
