using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps the on-screen controls one row inside the bottom fifth of the screen at every interface size. While the
/// design fits, each control keeps its place (kunai on the outside, items inside them, skills in the middle);
/// when it would not, the visible controls are spread over the width in their order, the gaps narrowed first
/// and the buttons after, and lowered in size so the row stays under the fifth.
/// </summary>
public sealed class ControlRowFit : Behaviour
{
    /// <summary>The narrowest gap between two controls and at the edges, in design pixels.</summary>
    public const float MIN_GAP = 6f;

    /// <summary>The gap the design keeps between controls and from the edges.</summary>
    public float designGap = 24f;

    /// <summary>The bottom fifth of the screen, in screen pixels: the row's height at any interface size.</summary>
    public float zoneHeight = Input.DesignHeight / 5f;

    private readonly List<UiRect> controls = [];
    private readonly List<Vector2> anchors = [];
    private readonly List<Vector2> positions = [];
    private readonly List<Vector2> sizes = [];
    private readonly List<int> order = [];
    private UiRect? row;

    protected override void LateUpdate() => Fit();

    protected override void OnEnable() => Fit();

    private void Fit()
    {
        row ??= GetComponent<UiRect>();
        if (row is null)
        {
            return;
        }
        float scale = GameObject.World?.Ui.Scale ?? 1f;
        float width = ScreenFit.Room(GameObject.World).X;
        float height = zoneHeight / scale;
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.AnchoredPosition = Vector2.Zero;
        row.SizeDelta = new Vector2(0f, height);
        RecordNewControls();

        order.Clear();
        float tallest = 0f;
        float total = 0f;
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].IsDestroyed || !controls[i].GameObject.ActiveSelf)
            {
                continue;
            }
            order.Add(i);
            tallest = MathF.Max(tallest, sizes[i].Y);
            total += sizes[i].X;
        }
        if (order.Count == 0)
        {
            return;
        }
        SortByDesignedPlace(Input.DesignWidth);

        // Under the fifth first: a lower row also narrows its buttons and gaps.
        float k = MathF.Min(1f, height / (designGap + tallest));
        if (DesignFits(width, k))
        {
            for (int n = 0; n < order.Count; n++)
            {
                int i = order[n];
                Place(i, anchors[i], positions[i] * k, k);
            }
            return;
        }
        int count = order.Count;
        float gap = MathF.Min(designGap * k, (width - (total * k)) / (count + 1));
        if (gap < MIN_GAP)
        {
            gap = MIN_GAP;
            k = MathF.Max(0.05f, (width - ((count + 1) * MIN_GAP)) / total);
        }
        // Whatever room is left over goes evenly into the gaps, so the row still spans the width.
        float spare = (width - (total * k) - ((count + 1) * gap)) / (count + 1);
        float x = gap + spare;
        for (int n = 0; n < count; n++)
        {
            int i = order[n];
            Place(i, Vector2.Zero, new Vector2(x, designGap * k), k);
            x += (sizes[i].X * k) + gap + spare;
        }
    }

    private void RecordNewControls()
    {
        for (int c = 0; c < Transform.ChildCount; c++)
        {
            UiRect? r = Transform.GetChild(c).GameObject.GetComponent<UiRect>();
            if (r is null || controls.Contains(r))
            {
                continue;
            }
            controls.Add(r);
            // Each control keeps the corner it was placed against; its pivot is that corner.
            anchors.Add(r.AnchorMin);
            positions.Add(r.AnchoredPosition - ((r.AnchorMin - r.Pivot) * r.SizeDelta));
            sizes.Add(r.SizeDelta);
        }
    }

    /// <summary>The left edge of control <paramref name="i"/> as the design places it in a row of <paramref name="width"/>; the order is the one the design shows at 100 %.</summary>
    private float DesignedLeft(int i, float width, float k) =>
        (anchors[i].X * width) + (positions[i].X * k) - (anchors[i].X * sizes[i].X * k);

    private void SortByDesignedPlace(float width)
    {
        // Insertion sort: a handful of controls, and no allocation.
        for (int a = 1; a < order.Count; a++)
        {
            int item = order[a];
            float key = DesignedLeft(item, width, 1f);
            int b = a - 1;
            while (b >= 0 && DesignedLeft(order[b], width, 1f) > key)
            {
                order[b + 1] = order[b];
                b--;
            }
            order[b + 1] = item;
        }
    }

    private bool DesignFits(float width, float k)
    {
        float previousRight = 0f;
        for (int n = 0; n < order.Count; n++)
        {
            int i = order[n];
            float left = DesignedLeft(i, width, k);
            if (left < previousRight + (n == 0 ? 0f : MIN_GAP))
            {
                return false;
            }
            previousRight = left + (sizes[i].X * k);
        }
        return previousRight <= width;
    }

    private void Place(int i, Vector2 anchor, Vector2 position, float k)
    {
        UiRect r = controls[i];
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = sizes[i];
        r.Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
