using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Moves its object's transform in the x-y plane each physics step (z is left alone). Forces are gathered
/// and applied at the start of the next step, so a body may be switched from kinematic to dynamic in the same
/// frame it is pushed.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;
    private Vector2 _pendingVelocityChange;

    internal bool InWorld;
    internal Vector2 StepDisplacement;
    internal Vector2 SolveShift;

    public BodyType2D BodyType { get; set; } = BodyType2D.Dynamic;

    /// <summary>A view of <see cref="BodyType"/>: setting false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => BodyType == BodyType2D.Kinematic;
        set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }

    /// <summary>Mass in arbitrary units; zero, negative or NaN reads as the smallest usable mass.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > MinimumMass ? value : MinimumMass;
    }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Velocity lost per second: each step velocity is multiplied by 1 / (1 + drag × dt).</summary>
    public float LinearDrag { get; set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about the world z axis.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The body never spins, whatever its angular velocity.</summary>
    public bool FreezeRotation { get; set; }

    private const float MinimumMass = 1e-4f;

    internal bool IsDynamic => BodyType == BodyType2D.Dynamic;

    /// <summary>Dynamic and kinematic bodies take part in contacts; static ones count as plain colliders.</summary>
    internal bool IsMoving => BodyType != BodyType2D.Static;

    public Vector2 Position
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>Pushes a dynamic body; kinematic and static bodies ignore forces. Non-finite forces are ignored.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            Log.Once("physics-bad-force", $"force {force} on {this} ignored: not a finite vector");
            return;
        }
        float scale = mode == ForceMode2D.Force ? Time.FixedDeltaTime : 1f;
        _pendingVelocityChange += force * (scale / _mass);
    }

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            world.Physics.AddBody(this);
        }
        else
        {
            world.Physics.RemoveBody(this);
            _pendingVelocityChange = Vector2.Zero;
        }
    }

    internal override void ResetForCopy()
    {
        InWorld = false;
        StepDisplacement = Vector2.Zero;
        SolveShift = Vector2.Zero;
        _pendingVelocityChange = Vector2.Zero;
    }

    /// <summary>Moves the body by one step; returns the distance moved.</summary>
    internal void Integrate(float dt, Vector2 gravity)
    {
        StepDisplacement = Vector2.Zero;
        SolveShift = Vector2.Zero;
        Vector2 change = _pendingVelocityChange;
        _pendingVelocityChange = Vector2.Zero;
        if (BodyType == BodyType2D.Static)
        {
            return;
        }
        Vector2 v = Velocity;
        if (BodyType == BodyType2D.Dynamic)
        {
            v += change + (gravity * (GravityScale * dt));
            if (LinearDrag > 0f)
            {
                v *= 1f / (1f + (LinearDrag * dt));
            }
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            {
                Log.Once("physics-bad-velocity", $"{this} reached a non-finite velocity; stopped");
                v = Vector2.Zero;
            }
            Velocity = v;
        }
        if (v != Vector2.Zero)
        {
            StepDisplacement = v * dt;
            Position += StepDisplacement;
        }
        if (!FreezeRotation && AngularVelocity != 0f && float.IsFinite(AngularVelocity))
        {
            Transform.Rotate(0f, 0f, AngularVelocity * dt, Space.World);
        }
    }

    /// <summary>Applies the push-outs gathered while solving contacts.</summary>
    internal void ApplySolveShift()
    {
        if (SolveShift != Vector2.Zero)
        {
            Position += SolveShift;
            StepDisplacement += SolveShift;
            SolveShift = Vector2.Zero;
        }
    }
}
