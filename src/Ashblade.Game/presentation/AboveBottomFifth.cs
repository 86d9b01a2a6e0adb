using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps a bottom-anchored element just above the bottom fifth of the screen, where taps are not play, at every
/// interface size: an instruction there would sit over the controls and could not be answered where it points.
/// </summary>
public sealed class AboveBottomFifth : Behaviour
{
    /// <summary>Screen pixels left between the fifth and the element.</summary>
    public float gap = 12f;

    private UiRect? rect;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        rect ??= GetComponent<UiRect>();
        if (rect is null)
        {
            return;
        }
        float scale = GameObject.World?.Ui.Scale ?? 1f;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, ((Input.DesignHeight / 5f) + gap) / scale);
    }
}
