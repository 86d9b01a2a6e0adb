using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The readouts along the top of the game screen (lives on the left, the score in the middle, coins, kunai and
/// pause on the right) grow with the interface size until the groups would meet; from there they hold, shrunk
/// together about their corners, so the score never runs into the life bar or the coins.
/// </summary>
public sealed class TopStripFit : Behaviour
{
    /// <summary>The least gap between two groups, in design pixels.</summary>
    public const float GROUP_GAP = 16f;

    /// <summary>Room the score needs on each side of the middle: six digits of its size.</summary>
    public float scoreHalfWidth = 110f;

    public UiRect?[] elements = [];

    private Vector2[] designPositions = [];
    private float leftReach;
    private float rightReach;
    private bool recorded;

    protected override void LateUpdate() => Fit();

    protected override void OnEnable() => Fit();

    private void Record()
    {
        designPositions = new Vector2[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            UiRect? r = elements[i];
            if (r is null)
            {
                continue;
            }
            designPositions[i] = r.AnchoredPosition;
            Vector2 size = r.SizeDelta;
            if (r.AnchorMin.X <= 0f)
            {
                leftReach = MathF.Max(leftReach, r.AnchoredPosition.X + ((1f - r.Pivot.X) * size.X));
            }
            else if (r.AnchorMin.X >= 1f)
            {
                rightReach = MathF.Max(rightReach, -r.AnchoredPosition.X + (r.Pivot.X * size.X));
            }
        }
        recorded = true;
    }

    private void Fit()
    {
        if (!recorded)
        {
            Record();
        }
        float half = ScreenFit.Room(GameObject.World).X * 0.5f;
        float k = MathF.Min(1f, MathF.Min((half - GROUP_GAP) / (leftReach + scoreHalfWidth), (half - GROUP_GAP) / (rightReach + scoreHalfWidth)));
        k = MathF.Max(k, 0.05f);
        for (int i = 0; i < elements.Length; i++)
        {
            UiRect? r = elements[i];
            if (r is null || r.IsDestroyed)
            {
                continue;
            }
            r.AnchoredPosition = designPositions[i] * k;
            r.Transform.LocalScale = new Vector3(k, k, 1f);
        }
    }
}
