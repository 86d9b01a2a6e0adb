using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game;

/// <summary>
/// The blur of a swing: the blade goes round in two frames, so from just before a strike lands until a moment
/// after, a pale crescent follows the blade's tip round the shoulder, from where the swing began to where the
/// blade is now; it thins and fades as the blade settles. Drawn only: it reads the pose the animator has set and
/// changes nothing in play. One picture on the effect layer, from one painted set, so it costs a single quad.
/// </summary>
public sealed class SwingSmear : Behaviour
{
    /// <summary>
    /// Game seconds before the blow that the blade is watched: a few frames of the wind-up, so the crescent can
    /// start from the pose where the blade turned to come down.
    /// </summary>
    public const float WATCH = 0.06f;

    /// <summary>Game seconds before the blow that the crescent shows: from the frame between wind-up and blow.</summary>
    public const float LEAD = 0.03f;

    /// <summary>Game seconds after the blow that the crescent takes to fade away.</summary>
    public const float FADE = 0.1f;

    /// <summary>A crescent shorter than this (degrees) is not worth drawing.</summary>
    public const float MIN_SPAN = 20f;

    /// <summary>The crescent's opacity while the blade sweeps.</summary>
    public const float ALPHA = 0.9f;

    /// <summary>The reach of a hand with nothing painted in it, past the hand's joint.</summary>
    private const float BARE_HAND_REACH = 0.2f;

    /// <summary>The states whose blow is a swing of the blade: the three strikes and the boss finisher.</summary>
    private static readonly string[] SwingStates = ["Attack1", "Attack2", "Attack3", MoveListController.DEFAULT_SKILL_NAME];

    public Animator? animator;

    /// <summary>The joint the blade turns round.</summary>
    public Transform? shoulder;

    /// <summary>The part that carries the blade (its business end along its own x axis).</summary>
    public Transform? blade;

    /// <summary>Distance from the blade part's joint to its tip, in the part's own units.</summary>
    public float tipReach = BARE_HAND_REACH;

    /// <summary>The crescent's own picture, on an object of its own so no effect of the hero's body touches it.</summary>
    public SpriteRenderer? picture;

    /// <summary>The painted crescents, <see cref="Content.Props.FeelPainters.SMEAR_STEP"/> degrees apart, shortest first.</summary>
    public Sprite[] crescents = [];

    /// <summary>The crescents' outer radius in world units at scale 1.</summary>
    public float crescentRadius = 1f;

    private string? trackedState;
    private bool tracking;
    private float startAngle;
    private float lastAngle;
    private float sweptAngle;

    /// <summary>Degrees the crescent covers just now (0 while hidden); its sign is the swing's turn, counter-clockwise positive.</summary>
    public float ShownSpan { get; private set; }

    /// <summary>Builds the crescent's object and the smear that drives it, reading the parts of a built hero.</summary>
    public static SwingSmear Attach(GameObject hero, Animator animator, Transform shoulder, Transform? blade, Transform hand)
    {
        var drawn = new GameObject(hero.Name + " swing");
        SpriteRenderer renderer = drawn.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        renderer.Enabled = false;
        SwingSmear smear = hero.AddComponent<SwingSmear>();
        smear.animator = animator;
        smear.shoulder = shoulder;
        smear.picture = renderer;
        smear.crescents = Content.Props.FeelArt.Smears();
        smear.crescentRadius = Content.Props.FeelArt.SmearRadius;
        Sprite? bladeSprite = blade?.GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        if (blade is not null && bladeSprite is not null)
        {
            smear.blade = blade;
            smear.tipReach = bladeSprite.Size.X * (1f - bladeSprite.Pivot.X);
        }
        else
        {
            smear.blade = hand;
            smear.tipReach = BARE_HAND_REACH;
        }
        return smear;
    }

    protected override void LateUpdate()
    {
        if (animator is null || shoulder is null || blade is null || picture is null || crescents.Length == 0)
        {
            return;
        }
        string? state = SwingState(animator.CurrentStateName);
        if (state is null)
        {
            Stop();
            return;
        }
        float strike = CastAnimations.StrikeTime(state);
        float time = animator.NormalizedTime * CastAnimations.ClipLength(state);
        bool sweeping = time >= strike - WATCH && time <= strike + FADE;
        if (!sweeping || (tracking && !ReferenceEquals(state, trackedState)))
        {
            Stop();
        }
        if (!sweeping)
        {
            return;
        }
        Vector3 centre = shoulder.Position;
        Vector3 tip = blade.TransformPoint(new Vector3(tipReach, 0f, 0f));
        Vector2 arm = new(tip.X - centre.X, tip.Y - centre.Y);
        float radius = arm.Length();
        if (radius < 1e-3f)
        {
            Hide();
            return;
        }
        float angle = MathF.Atan2(arm.Y, arm.X) * Angles.Rad2Deg;
        if (!tracking)
        {
            tracking = true;
            trackedState = state;
            startAngle = angle;
            lastAngle = angle;
            sweptAngle = angle;
            Hide();
            return;
        }
        float turn = DeltaAngle(lastAngle, angle);
        if (time <= strike && turn * (sweptAngle - startAngle) < 0f)
        {
            // The blade turned back (the end of the wind-up): the sweep starts over from where it turned.
            startAngle = lastAngle;
            sweptAngle = lastAngle;
        }
        sweptAngle += turn;
        lastAngle = angle;
        if (time < strike - LEAD)
        {
            Hide();
            return;
        }
        // After the blow the tail catches up with the blade while the whole crescent fades.
        float left = time <= strike ? 1f : 1f - ((time - strike) / FADE);
        float span = (sweptAngle - startAngle) * left;
        Show(centre, angle, radius, span, left);
    }

    protected override void OnDisable() => Stop();

    private void Show(Vector3 centre, float headAngle, float radius, float span, float strength)
    {
        float size = MathF.Abs(span);
        if (size < MIN_SPAN || strength <= 0f)
        {
            Hide();
            return;
        }
        int index = Math.Clamp((int)MathF.Round(size / Content.Props.FeelPainters.SMEAR_STEP) - 1, 0, crescents.Length - 1);
        picture!.Sprite = crescents[index];
        // The painted tail trails clockwise; a clockwise swing trails the other way, so the picture is mirrored.
        picture.FlipY = span < 0f;
        picture.Color = Color.White.WithAlpha(ALPHA * strength);
        Transform t = picture.Transform;
        t.Position = centre;
        t.LocalEulerAngles = new Vector3(0f, 0f, headAngle);
        float scale = radius / crescentRadius;
        t.LocalScale = new Vector3(scale, scale, 1f);
        picture.Enabled = true;
        ShownSpan = span;
    }

    private void Stop()
    {
        tracking = false;
        trackedState = null;
        Hide();
    }

    private void Hide()
    {
        ShownSpan = 0f;
        if (picture is not null && picture.Enabled)
        {
            picture.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (picture is not null && !picture.GameObject.IsDestroyed)
        {
            Destroy(picture.GameObject);
        }
    }

    private static string? SwingState(string? name)
    {
        if (name is null)
        {
            return null;
        }
        foreach (string state in SwingStates)
        {
            if (string.Equals(state, name, StringComparison.Ordinal))
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, in −180 to 180 degrees.</summary>
    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
