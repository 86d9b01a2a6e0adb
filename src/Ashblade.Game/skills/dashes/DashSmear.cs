using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The streak a dash leaves behind: stretched from where the dash began to where the player is, its bright head
/// at the player, it fades once the dash ends and then hides. Noted on the skill ledger while shown, so a boss's
/// arrival or the player's death puts it away with the skill.
/// </summary>
public sealed class DashSmear : Behaviour
{
    /// <summary>Seconds the streak takes to fade after the dash.</summary>
    public const float FADE_SECONDS = 0.3f;

    /// <summary>World width of the streak's picture at scale 1.</summary>
    public float pictureWidth = 2f;

    /// <summary>Height of the streak above the feet: the body's middle.</summary>
    public float height = 0.6f;

    /// <summary>The skill the streak belongs to, for the ledger.</summary>
    public Behaviour? owner;

    public SpriteRenderer? picture;

    private Vector3 start;
    private Color tint = Color.White;
    private float fadeLeft;
    private bool fading;

    protected override void Awake()
    {
        picture ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (picture is not null)
        {
            tint = picture.Color;
        }
    }

    public void Begin(Vector3 from)
    {
        start = from;
        fading = false;
        GameObject.SetActive(true);
        picture?.Color = tint;
        Follow(from);
        if (owner is not null)
        {
            SkillLedger.Instance?.Show(owner, GameObject);
        }
    }

    /// <summary>Stretches the streak from the start to <paramref name="to"/>.</summary>
    public void Follow(Vector3 to)
    {
        float length = MathF.Abs(to.X - start.X);
        Transform.Position = new Vector3((start.X + to.X) * 0.5f, start.Y + height, start.Z - 0.1f);
        Transform.LocalRotation = Angles.Euler(0f, to.X < start.X ? 180f : 0f, 0f);
        float width = pictureWidth > 0f ? pictureWidth : 1f;
        Transform.LocalScale = new Vector3(MathF.Max(length, 0.05f) / width, 1f, 1f);
    }

    public void End()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        fading = true;
        fadeLeft = FADE_SECONDS;
    }

    protected override void Update()
    {
        if (!fading)
        {
            return;
        }
        fadeLeft -= Time.DeltaTime;
        if (fadeLeft <= 0f)
        {
            fading = false;
            GameObject.SetActive(false);
            return;
        }
        picture?.Color = tint.WithAlpha(tint.A * (fadeLeft / FADE_SECONDS));
    }
}
