using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// The step's overlapping pairs. Colliders are sorted by the left edge of their boxes; the sorted list is split
/// into one list per layer (each still sorted), and only layers that touch are swept against each other, so a
/// crowd on a layer that ignores itself costs nothing among itself. The pairs are then put in the order one sweep
/// of all colliders would have found them.
/// </summary>
internal sealed class PairFinder
{
    // Sorted by left edge each step; kept between steps so the sort starts almost in order.
    private readonly List<Collider2D> _sweep = [];
    private readonly List<ContactPair> _pairs = [];

    // A cached delegate, so the sort allocates nothing.
    private static readonly Comparison<ContactPair> SweepOrder = InSweepOrder;

    private readonly List<Collider2D>[] _stepLayers = ColliderIndex.NewLayerLists();
    private readonly float[] _stepWidest = new float[Layers.Count];
    private readonly List<int> _stepLayersUsed = [];

    /// <summary>A box with a non-finite edge this step: the plain sweep handles it as it always has.</summary>
    private bool _oddBoxThisStep;

    /// <summary>Finds every step's pairs with the one sweep over all boxes (checks compare the two ways).</summary>
    public bool PairsBySingleSweep { get; set; }

    /// <summary>The last step's pairs, in the order of one sweep over every box.</summary>
    public List<ContactPair> Pairs => _pairs;

    public void Add(Collider2D collider) => _sweep.Add(collider);

    /// <summary>Takes the colliders that left the world off the sweep.</summary>
    public void RemoveLeavers() => PhysicsWorld.RemoveLeavers(_sweep);

    /// <summary>Finds the step's pairs, once <see cref="Prepare"/> and <see cref="Sort"/> have run.</summary>
    public void Find()
    {
        if (_oddBoxThisStep || PairsBySingleSweep)
        {
            FindPairs();
            return;
        }
        _pairs.Clear();
        SplitByLayer();
        for (int i = 0; i < _stepLayersUsed.Count; i++)
        {
            int la = _stepLayersUsed[i];
            if (Physics2D.LayersTouch(la, la))
            {
                SweepWithin(_stepLayers[la]);
            }
            for (int j = i + 1; j < _stepLayersUsed.Count; j++)
            {
                int lb = _stepLayersUsed[j];
                if (Physics2D.LayersTouch(la, lb))
                {
                    SweepAcross(la, lb);
                }
            }
        }
        _pairs.Sort(SweepOrder);
    }

    private void SplitByLayer()
    {
        foreach (int layer in _stepLayersUsed)
        {
            _stepLayers[layer].Clear();
            _stepWidest[layer] = 0f;
        }
        _stepLayersUsed.Clear();
        Span<Collider2D> s = CollectionsMarshal.AsSpan(_sweep);
        for (int i = 0; i < s.Length; i++)
        {
            Collider2D c = s[i];
            c.SweepSlot = i;
            if (!c.StepActive)
            {
                continue;
            }
            int layer = c.StepLayer;
            List<Collider2D> list = _stepLayers[layer];
            if (list.Count == 0)
            {
                _stepLayersUsed.Add(layer);
            }
            list.Add(c);
            _stepWidest[layer] = MathF.Max(_stepWidest[layer], c.StepBounds.Max.X - c.StepBounds.Min.X);
        }
        _stepLayersUsed.Sort();
    }

    /// <summary>The plain sweep over one layer's sorted list.</summary>
    private void SweepWithin(List<Collider2D> list)
    {
        Span<Collider2D> s = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < s.Length; i++)
        {
            Collider2D a = s[i];
            float right = a.StepBounds.Max.X;
            for (int j = i + 1; j < s.Length; j++)
            {
                Collider2D b = s[j];
                if (b.StepBounds.Min.X > right)
                {
                    break;
                }
                TryPair(a, b);
            }
        }
    }

    /// <summary>Each box of the shorter list against the boxes of the other that can reach it along x.</summary>
    private void SweepAcross(int la, int lb)
    {
        List<Collider2D> a = _stepLayers[la];
        List<Collider2D> b = _stepLayers[lb];
        if (a.Count > b.Count)
        {
            (a, b) = (b, a);
            lb = la;
        }
        float widest = _stepWidest[lb];
        Span<Collider2D> other = CollectionsMarshal.AsSpan(b);
        foreach (Collider2D c in a)
        {
            float from = c.StepBounds.Min.X - widest;
            float to = c.StepBounds.Max.X;
            for (int k = FirstFrom(other, from); k < other.Length && other[k].StepBounds.Min.X <= to; k++)
            {
                Collider2D d = other[k];
                // As one sweep of all boxes sees it: the later box starts no further right than the earlier one ends.
                (Collider2D first, Collider2D second) = c.SweepSlot < d.SweepSlot ? (c, d) : (d, c);
                if (second.StepBounds.Min.X <= first.StepBounds.Max.X)
                {
                    TryPair(first, second);
                }
            }
        }
    }

    /// <summary>The first index whose left edge is at or past <paramref name="x"/>, less a little for rounding.</summary>
    private static int FirstFrom(Span<Collider2D> s, float x)
    {
        float from = x - (1e-4f + (1e-5f * MathF.Abs(x)));
        int lo = 0;
        int hi = s.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (s[mid].StepBounds.Min.X < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private void TryPair(Collider2D a, Collider2D b)
    {
        Bounds ab = a.StepBounds;
        Bounds bb = b.StepBounds;
        if (bb.Min.Y > ab.Max.Y || bb.Max.Y < ab.Min.Y || !CanTouch(a, b))
        {
            return;
        }
        _pairs.Add(new ContactPair(a, b));
    }

    private static int InSweepOrder(ContactPair x, ContactPair y)
    {
        int c = x.A.SweepSlot.CompareTo(y.A.SweepSlot);
        return c != 0 ? c : x.B.SweepSlot.CompareTo(y.B.SweepSlot);
    }

    /// <summary>Takes each collider's box, body and layer for the step.</summary>
    public void Prepare()
    {
        _oddBoxThisStep = false;
        foreach (Collider2D c in _sweep)
        {
            c.StepActive = c.IsParticipating;
            if (!c.StepActive)
            {
                continue;
            }
            c.StepBounds = c.Bounds;
            _oddBoxThisStep |= !float.IsFinite(c.StepBounds.Min.X) || !float.IsFinite(c.StepBounds.Max.X)
                || float.IsNaN(c.StepBounds.Min.Y) || float.IsNaN(c.StepBounds.Max.Y);
            c.StepBody = c.AttachedBody;
            c.StepLayer = c.LayerIndex();
        }
    }

    /// <summary>Insertion sort by left edge (then id, so the order never depends on chance).</summary>
    public void Sort()
    {
        Span<Collider2D> s = CollectionsMarshal.AsSpan(_sweep);
        for (int i = 1; i < s.Length; i++)
        {
            Collider2D item = s[i];
            int j = i - 1;
            while (j >= 0 && SortsAfter(s[j], item))
            {
                s[j + 1] = s[j];
                j--;
            }
            s[j + 1] = item;
        }
    }

    private static bool SortsAfter(Collider2D a, Collider2D b)
    {
        float ax = a.StepBounds.Min.X;
        float bx = b.StepBounds.Min.X;
        return ax > bx || (ax == bx && a.Id > b.Id);
    }

    /// <summary>One sweep over every box: the order pairs are reported in, and the way for boxes with odd edges.</summary>
    private void FindPairs()
    {
        _pairs.Clear();
        Span<Collider2D> s = CollectionsMarshal.AsSpan(_sweep);
        for (int i = 0; i < s.Length; i++)
        {
            Collider2D a = s[i];
            if (!a.StepActive)
            {
                continue;
            }
            Bounds ab = a.StepBounds;
            float right = ab.Max.X;
            for (int j = i + 1; j < s.Length; j++)
            {
                Collider2D b = s[j];
                if (b.StepBounds.Min.X > right)
                {
                    break;
                }
                if (!b.StepActive)
                {
                    continue;
                }
                Bounds bb = b.StepBounds;
                if (bb.Min.Y > ab.Max.Y || bb.Max.Y < ab.Min.Y || !CanTouch(a, b))
                {
                    continue;
                }
                _pairs.Add(new ContactPair(a, b));
            }
        }
    }

    private static bool CanTouch(Collider2D a, Collider2D b)
    {
        Rigidbody2D? ba = a.StepBody;
        Rigidbody2D? bb = b.StepBody;
        if (ba is not null && ba == bb)
        {
            return false; // parts of one body never touch each other
        }
        bool anyMoving = (ba is not null && ba.IsMoving) || (bb is not null && bb.IsMoving);
        return anyMoving && Physics2D.LayersTouch(a.StepLayer, b.StepLayer);
    }
}
