using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game;

/// <summary>
/// Dashers that share a spot (a group spawned on one point walks in as one) are drawn fanned out, each a little
/// further behind the one in front, so a player counts five and not a clump. Drawn only: each figure's pivot
/// moves, while its body (box, sight, place) keeps the spot it really has.
/// </summary>
public sealed class DasherFan : Behaviour
{
    /// <summary>World units between two fanned figures.</summary>
    public const float SPACING = 0.3f;

    /// <summary>Dashers closer than this along the ground count as one spot.</summary>
    public const float SAME_SPOT = 0.45f;

    /// <summary>World units a second a figure slides to its new place in the fan.</summary>
    public const float SLIDE_SPEED = 2.5f;

    private static readonly List<DasherFan> Live = [];
    private static int joined;

    private FastAttackEnemy? dasher;
    private Transform? figure;
    private int order;
    private bool applied;
    private Vector3 setPosition;
    private Vector3 shift;

    /// <summary>World units the figure is drawn off its body just now (along the ground).</summary>
    public float Offset { get; private set; }

    protected override void Start()
    {
        dasher = GetComponent<FastAttackEnemy>();
        figure = Transform.Find(HumanoidParts.Body);
    }

    protected override void OnEnable()
    {
        order = joined++;
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        Undo();
        Offset = 0f;
    }

    protected override void LateUpdate()
    {
        if (dasher is null || figure is null)
        {
            return;
        }
        Undo();
        // A falling body keeps the place it was struck at in the fan.
        if (!dasher.isDie)
        {
            float target = Rank() * SPACING;
            float step = SLIDE_SPEED * Time.DeltaTime;
            Offset = MathF.Abs(target - Offset) <= step ? target : Offset + (MathF.Sign(target - Offset) * step);
        }
        if (Offset == 0f)
        {
            return;
        }
        // Behind is the way the dasher came: its own +x, whichever side it walks in from.
        shift = new Vector3(MathF.Sign(Transform.Right.X) * Offset, 0f, 0f);
        figure.Position += shift;
        setPosition = figure.Position;
        applied = true;
    }

    /// <summary>How many living dashers facing the same way share this one's spot and came before it.</summary>
    private int Rank()
    {
        float x = Transform.Position.X;
        float facing = MathF.Sign(Transform.Right.X);
        int ahead = 0;
        for (int i = 0; i < Live.Count; i++)
        {
            DasherFan other = Live[i];
            if (other == this || other.order > order || other.dasher is null || other.dasher.isDie)
            {
                continue;
            }
            if (MathF.Sign(other.Transform.Right.X) == facing && MathF.Abs(other.Transform.Position.X - x) < SAME_SPOT)
            {
                ahead++;
            }
        }
        return ahead;
    }

    /// <summary>Takes last frame's push off, unless the animation has set the figure's place since.</summary>
    private void Undo()
    {
        if (applied && figure is not null && figure.Position == setPosition)
        {
            figure.Position -= shift;
        }
        applied = false;
    }
}
