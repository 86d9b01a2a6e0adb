using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What using a health or mana item looks like: its picture swells up out of the hero and fades, then the
/// effect puts itself away until the next use. Each use (activating the object) starts it again.
/// </summary>
public sealed class ItemUseEffect : Behaviour
{
    public const float SECONDS = 0.6f;

    /// <summary>World units the picture rises over the effect.</summary>
    public const float RISE = 0.9f;

    public SpriteRenderer? picture;

    private Vector3 start;
    private float elapsed;
    private bool recorded;

    public float Elapsed => elapsed;

    protected override void OnEnable()
    {
        if (!recorded)
        {
            start = Transform.LocalPosition;
            recorded = true;
        }
        elapsed = 0f;
        Show(0f);
    }

    protected override void Update()
    {
        // Real time: an item used with the world slowed still shows at its own pace.
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= SECONDS)
        {
            GameObject.SetActive(false);
            return;
        }
        Show(elapsed / SECONDS);
    }

    private void Show(float t)
    {
        Transform.LocalPosition = start + new Vector3(0f, RISE * t, 0f);
        float size = 0.6f + (0.6f * MathF.Sin(MathF.Min(1f, t * 2f) * MathF.PI * 0.5f));
        Transform.LocalScale = new Vector3(size, size, 1f);
        if (picture is not null)
        {
            Color c = picture.Color;
            picture.Color = c.WithAlpha(1f - (t * t));
        }
    }
}
