using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game;

/// <summary>
/// The hero thrown back by a boss's blow that got through: his figure is drawn knocked away from the boss,
/// held there while the boss finishes, then steps back in. Drawn only: the figure's pivot moves, while the body
/// the play knows (its box, its rays, its place) stays where it stood.
/// </summary>
public sealed class HeroRecoil : Behaviour
{
    /// <summary>How far back the figure is thrown, in world units.</summary>
    public const float DISTANCE = 0.7f;

    /// <summary>Game seconds the throw takes.</summary>
    public const float OUT_SECONDS = 0.12f;

    /// <summary>Game seconds from the blow until the figure starts back.</summary>
    public const float HOLD_UNTIL = 0.9f;

    /// <summary>Game seconds from the blow until the figure is home again.</summary>
    public const float SECONDS = 1.2f;

    private Transform? figure;
    private float elapsed = SECONDS;
    private float direction;
    private Vector3 setPosition;
    private bool applied;

    /// <summary>World units the figure is drawn off its place just now.</summary>
    public float Offset { get; private set; }

    /// <summary>Throws the hero's figure away from <paramref name="fromSide"/>.</summary>
    public static HeroRecoil? Kick(GameObject player, string fromSide)
    {
        if (player.Transform.Find(HumanoidParts.Body) is null)
        {
            return null;
        }
        HeroRecoil recoil = player.GetComponent<HeroRecoil>() ?? player.AddComponent<HeroRecoil>();
        recoil.figure = player.Transform.Find(HumanoidParts.Body);
        recoil.direction = fromSide == PlayerTags.RIGHT ? -1f : 1f;
        recoil.elapsed = 0f;
        return recoil;
    }

    public bool IsActive => elapsed < SECONDS;

    protected override void LateUpdate()
    {
        if (figure is null)
        {
            return;
        }
        // Whatever the animation did not key since is still our push: take it off before the new one goes on.
        if (applied && figure.Position == setPosition)
        {
            figure.Position -= new Vector3(Offset, 0f, 0f);
        }
        applied = false;
        Offset = 0f;
        if (elapsed >= SECONDS)
        {
            return;
        }
        elapsed += Time.DeltaTime;
        float reach = elapsed < OUT_SECONDS ? EaseOut(elapsed / OUT_SECONDS)
            : elapsed < HOLD_UNTIL ? 1f
            : 1f - Smooth((elapsed - HOLD_UNTIL) / (SECONDS - HOLD_UNTIL));
        Offset = direction * DISTANCE * Math.Clamp(reach, 0f, 1f);
        figure.Position += new Vector3(Offset, 0f, 0f);
        setPosition = figure.Position;
        applied = true;
    }

    protected override void OnDisable()
    {
        if (applied && figure is not null && figure.Position == setPosition)
        {
            figure.Position -= new Vector3(Offset, 0f, 0f);
        }
        applied = false;
        Offset = 0f;
        elapsed = SECONDS;
    }

    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
