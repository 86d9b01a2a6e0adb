using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// Pair finding by layer: the step's sorted colliders are split into one list per layer (each still sorted), and
/// only layers that touch are swept against each other, so a crowd on a layer that ignores itself costs nothing
/// among itself. The pairs are then put in the order one sweep of all colliders would have found them.
/// </summary>
public sealed partial class PhysicsWorld
{
    // A cached delegate, so the sort allocates nothing.
    private static readonly Comparison<ContactPair> SweepOrder = InSweepOrder;

    private readonly List<Collider2D>[] _stepLayers = NewLayerIndex();
    private readonly float[] _stepWidest = new float[Layers.Count];
    private readonly List<int> _stepLayersUsed = [];

    /// <summary>A box with a non-finite edge this step: the plain sweep handles it as it always has.</summary>
    private bool _oddBoxThisStep;

    /// <summary>Finds every step's pairs with the one sweep over all boxes (checks compare the two ways).</summary>
    internal bool PairsBySingleSweep { get; set; }

    private void FindPairsByLayer()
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
}
