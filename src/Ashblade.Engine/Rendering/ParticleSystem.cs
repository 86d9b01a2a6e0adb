using System.Numerics;

namespace Ashblade.Engine;

/// <summary>One particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float AngularVelocity;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life01 => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>
/// A burst of particles (sparks, dust, coins' glints). It plays when its object wakes; each particle lives
/// <see cref="StartLifetime"/> seconds. Particle motion uses its own fixed-seed randomness, so effects never
/// change the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private int _count;
    private float _emitClock;
    private float _playTime;
    private uint _rng = 0x9E3779B9u;

    public float StartLifetime { get; set; } = 0.5f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 3f;
    public float StartSize { get; set; } = 0.12f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World units per second squared, pulling down.</summary>
    public float Gravity { get; set; }

    /// <summary>Centre direction of emission in degrees (0 is +x, 90 is up), turned with the object's facing.</summary>
    public float DirectionDegrees { get; set; } = 90f;

    /// <summary>Full cone width in degrees; 360 emits all round.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    public int BurstCount { get; set; } = 12;

    /// <summary>Particles per second after the burst while <see cref="Duration"/> lasts (0: burst only).</summary>
    public float EmitRate { get; set; }

    public float Duration { get; set; } = 0.5f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>How each particle is turned when drawn.</summary>
    public ParticleOrientation Orientation { get; set; } = ParticleOrientation.RandomSpin;

    /// <summary>Drawn for each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override bool IsDrawable => base.IsDrawable && _count > 0;

    public override Bounds Bounds
    {
        get
        {
            Vector3 p = Transform.Position;
            if (_count == 0)
            {
                return new Bounds(new Vector2(p.X, p.Y), Vector2.Zero);
            }
            Vector2 lo = new(float.MaxValue);
            Vector2 hi = new(float.MinValue);
            for (int i = 0; i < _count; i++)
            {
                lo = Vector2.Min(lo, _particles[i].Position);
                hi = Vector2.Max(hi, _particles[i].Position);
            }
            float pad = Math.Max(StartSize, EndSize);
            return Bounds.FromMinMax(lo - new Vector2(pad), hi + new Vector2(pad));
        }
    }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitClock = 0f;
        Emit(BurstCount);
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            _count = 0;
        }
    }

    public void Emit(int count)
    {
        EnsureCapacity(_count + count);
        Vector3 origin = Transform.Position;
        Vector3 right = Transform.Right;
        float facing = right.X < 0f ? -1f : 1f;
        for (int i = 0; i < count; i++)
        {
            float angle = (DirectionDegrees + (NextFloat() - 0.5f) * SpreadDegrees) * Angles.Deg2Rad;
            float speed = StartSpeedMin + (StartSpeedMax - StartSpeedMin) * NextFloat();
            var direction = new Vector2(MathF.Cos(angle) * facing, MathF.Sin(angle));
            _particles[_count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = direction * speed,
                Lifetime = StartLifetime * (0.75f + 0.25f * NextFloat()),
                Rotation = Orientation == ParticleOrientation.RandomSpin ? NextFloat() * 360f : 0f,
                AngularVelocity = Orientation == ParticleOrientation.RandomSpin ? (NextFloat() - 0.5f) * 720f : 0f,
            };
        }
    }

    internal void Simulate(float scaledDelta, float unscaledDelta)
    {
        float dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        if (dt <= 0f)
        {
            return;
        }
        if (IsPlaying)
        {
            _playTime += dt;
            if (EmitRate > 0f)
            {
                _emitClock += dt * EmitRate;
                int n = (int)_emitClock;
                _emitClock -= n;
                if (n > 0)
                {
                    Emit(n);
                }
            }
            if (_playTime >= Duration)
            {
                if (Looping)
                {
                    _playTime = 0f;
                    Emit(BurstCount);
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
        int write = 0;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            _particles[write++] = p;
        }
        _count = write;
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live)
        {
            // Reserve the burst now, so the first play in the middle of a fight allocates nothing; exactly the
            // burst, as a one-shot burst (a strike's flash is one particle) never holds more.
            if (_particles.Length < BurstCount)
            {
                Array.Resize(ref _particles, BurstCount);
            }
        }
        if (live && PlayOnAwake && !IsPlaying && _count == 0)
        {
            _rng = (uint)(Sequence * 2654435761L) | 1u;
            Play();
        }
    }

    /// <summary>Place in the world's particle list while live; -1 otherwise.</summary>
    internal int ParticleSlot = -1;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        ParticleSlot = -1;
        _particles = [];
        _count = 0;
        IsPlaying = false;
    }

    /// <summary>The angle to draw a particle at, in degrees (0 is the sprite's own +x).</summary>
    public float DrawAngle(in Particle p) => Orientation switch
    {
        ParticleOrientation.AlongVelocity when p.Velocity.LengthSquared() > 1e-8f => MathF.Atan2(p.Velocity.Y, p.Velocity.X) * Angles.Rad2Deg,
        ParticleOrientation.AlongVelocity => 0f,
        ParticleOrientation.Fixed => Transform.Right.X < 0f ? 180f : 0f,
        _ => p.Rotation,
    };

    /// <summary>Size of a particle at its current age.</summary>
    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Life01;

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length)
        {
            return;
        }
        Array.Resize(ref _particles, Math.Max(needed, Math.Max(16, _particles.Length * 2)));
    }

    private float NextFloat()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng >> 8) * (1f / 16777216f);
    }
}
