using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// The broad phase of queries: per layer, the colliders taking part sorted by the left edge of their boxes, so a
/// query looks only at the layers of its mask and, in each, only at boxes that can reach its x range. A collider
/// whose box, layer or taking part changes is queued; the queue is applied before the next query and at every
/// step, each change costing a short walk to its new place, so the index always matches the world.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly List<Collider2D>[] _layerIndex = NewLayerLists();

    // Widest box of each layer's list, for the left end of a search; it only grows between steps.
    private readonly float[] _widest = new float[Layers.Count];

    // Boxes with a non-finite edge or width cannot be sorted; every query looks at them.
    private readonly List<Collider2D> _unsorted = [];
    private readonly List<Collider2D> _moved = [];

    /// <summary>The boxes no layer list can sort; every query looks at them.</summary>
    public List<Collider2D> Unsorted => _unsorted;

    /// <summary>One empty list per layer.</summary>
    public static List<Collider2D>[] NewLayerLists()
    {
        var lists = new List<Collider2D>[Layers.Count];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    public void NoteMoved(Collider2D c)
    {
        c.IndexDirty = true;
        _moved.Add(c);
    }

    /// <summary>Moves every queued collider to its place (or out of the index).</summary>
    public void ApplyMoves()
    {
        // A move may queue nothing new (no callbacks run here), so the list is stable while it is walked.
        Span<Collider2D> moved = CollectionsMarshal.AsSpan(_moved);
        for (int i = 0; i < moved.Length; i++)
        {
            Collider2D c = moved[i];
            c.IndexDirty = false;
            Reindex(c);
        }
        _moved.Clear();
    }

    private void Reindex(Collider2D c)
    {
        if (!c.InWorld || !c.IsParticipating)
        {
            Unindex(c);
            return;
        }
        Bounds box = c.Bounds;
        int layer = c.LayerIndex();
        float width = box.Max.X - box.Min.X;
        bool sortable = float.IsFinite(box.Min.X) && float.IsFinite(width);
        int target = sortable ? layer : Layers.Count;
        if (c.IndexLayer != target)
        {
            Unindex(c);
            c.IndexBounds = box;
            Insert(c, target);
            return;
        }
        c.IndexBounds = box;
        if (sortable)
        {
            _widest[layer] = MathF.Max(_widest[layer], width);
            Settle(_layerIndex[layer], c.IndexSlot);
        }
    }

    private void Insert(Collider2D c, int target)
    {
        c.IndexLayer = target;
        if (target == Layers.Count)
        {
            c.IndexSlot = _unsorted.Count;
            _unsorted.Add(c);
            return;
        }
        List<Collider2D> list = _layerIndex[target];
        _widest[target] = MathF.Max(_widest[target], c.IndexBounds.Max.X - c.IndexBounds.Min.X);
        c.IndexSlot = list.Count;
        list.Add(c);
        Settle(list, c.IndexSlot);
    }

    private void Unindex(Collider2D c)
    {
        if (c.IndexLayer < 0)
        {
            return;
        }
        List<Collider2D> list = c.IndexLayer == Layers.Count ? _unsorted : _layerIndex[c.IndexLayer];
        int slot = c.IndexSlot;
        list.RemoveAt(slot);
        for (int i = slot; i < list.Count; i++)
        {
            list[i].IndexSlot = i;
        }
        c.IndexLayer = -1;
        c.IndexSlot = -1;
    }

    /// <summary>Walks the entry at <paramref name="slot"/> left or right until the list is in order again.</summary>
    private static void Settle(List<Collider2D> list, int slot)
    {
        Span<Collider2D> s = CollectionsMarshal.AsSpan(list);
        Collider2D c = s[slot];
        float key = c.IndexBounds.Min.X;
        int at = slot;
        while (at > 0 && s[at - 1].IndexBounds.Min.X > key)
        {
            s[at] = s[at - 1];
            s[at].IndexSlot = at;
            at--;
        }
        while (at < s.Length - 1 && s[at + 1].IndexBounds.Min.X < key)
        {
            s[at] = s[at + 1];
            s[at].IndexSlot = at;
            at++;
        }
        s[at] = c;
        c.IndexSlot = at;
    }

    /// <summary>Once a step: the queue applied, and each layer's widest box measured afresh.</summary>
    public void Refresh()
    {
        ApplyMoves();
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            float widest = 0f;
            foreach (Collider2D c in _layerIndex[layer])
            {
                widest = MathF.Max(widest, c.IndexBounds.Max.X - c.IndexBounds.Min.X);
            }
            _widest[layer] = widest;
        }
    }

    /// <summary>
    /// The slice of a layer's list whose boxes may reach x in [<paramref name="minX"/>, <paramref name="maxX"/>].
    /// The range is widened a little so float rounding in the exact tests never loses a box at an edge.
    /// </summary>
    public ReadOnlySpan<Collider2D> Candidates(int layer, float minX, float maxX)
    {
        List<Collider2D> list = _layerIndex[layer];
        if (list.Count == 0)
        {
            return default;
        }
        float slack = 1e-4f + (1e-5f * MathF.Max(Finite(MathF.Abs(minX)), Finite(MathF.Abs(maxX))));
        float from = minX - _widest[layer] - slack;
        float to = maxX + slack;
        Span<Collider2D> s = CollectionsMarshal.AsSpan(list);
        int lo = 0;
        int hi = s.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (s[mid].IndexBounds.Min.X < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        int end = lo;
        while (end < s.Length && s[end].IndexBounds.Min.X <= to)
        {
            end++;
        }
        return s[lo..end];
    }

    private static float Finite(float x) => float.IsFinite(x) ? x : 0f;
}
