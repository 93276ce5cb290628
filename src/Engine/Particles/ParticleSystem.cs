using System.Numerics;

namespace Engine;

/// <summary>How a particle system follows the scale of its parents.</summary>
public enum ParticleScalingMode { Local, Hierarchy, Shape }

/// <summary>Where live particles are kept: moving with the system's object, or left where they were emitted.</summary>
public enum ParticleSimulationSpace { Local, World }

/// <summary>One live particle: position and velocity in the system's simulation space, age and lifetime in seconds.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float LifeFraction => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>
/// Emits and moves particles on the frame clock. A play runs <see cref="Duration"/> seconds after
/// <see cref="StartDelay"/> (again and again when looping), emitting <see cref="RateOverTime"/>
/// particles a second and <see cref="BurstCount"/> at once <see cref="BurstTime"/> seconds into each
/// cycle. Each particle starts at the object (within <see cref="ShapeRadius"/>) in a direction within
/// <see cref="Spread"/> degrees of <see cref="Direction"/> at <see cref="StartSpeed"/> (less by up to
/// <see cref="SpeedVariation"/> of it), falls with
/// <see cref="Gravity"/>, goes from <see cref="StartSize"/>/<see cref="StartColor"/> to
/// <see cref="EndSize"/>/<see cref="EndColor"/> over its life and dies after
/// <see cref="StartLifetime"/>. Units are the object's local units. <see cref="Stop"/> ends emission
/// and lets the live particles finish; <see cref="Clear"/> removes them. A
/// <see cref="ParticleSystemRenderer"/> on the same object (added when missing) draws them.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _emitCarry;
    // the scatter's dice, seeded again at each play: a play scatters as the one before it did
    private ulong _dice = 1;

    [Authored] public float Duration { get; set; } = 1f;
    [Authored] public bool Loop { get; set; } = true;
    [Authored] public bool PlayOnEnable { get; set; } = true;
    [Authored] public float StartDelay { get; set; }
    [Authored] public ParticleScalingMode ScalingMode { get; set; } = ParticleScalingMode.Local;
    [Authored] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles emitted per second while emitting.</summary>
    [Authored] public float RateOverTime { get; set; } = 10f;
    /// <summary>Particles emitted at once <see cref="BurstTime"/> seconds into each cycle (0 = no burst).</summary>
    [Authored] public int BurstCount { get; set; }
    [Authored] public float BurstTime { get; set; }
    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    [Authored] public int MaxParticles { get; set; } = 1000;

    [Authored] public float StartLifetime { get; set; } = 1f;
    [Authored] public float StartSpeed { get; set; } = 1f;
    /// <summary>Share of <see cref="StartSpeed"/> a particle may fall short of, at random (0 = all alike).</summary>
    [Authored] public float SpeedVariation { get; set; }
    [Authored] public float StartSize { get; set; } = 0.2f;
    [Authored] public float EndSize { get; set; } = 0.2f;
    [Authored] public Color StartColor { get; set; } = Color.White;
    [Authored] public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);
    /// <summary>Acceleration in local units a second squared (y up).</summary>
    [Authored] public Vector2 Gravity { get; set; }
    /// <summary>Direction of emission in degrees (0 = right, 90 = up).</summary>
    [Authored] public float Direction { get; set; } = 90f;
    /// <summary>Width of the cone of emission in degrees (360 = every way).</summary>
    [Authored] public float Spread { get; set; } = 360f;
    /// <summary>Particles start within this radius of the object.</summary>
    [Authored] public float ShapeRadius { get; set; }
    /// <summary>Seed of the play's random directions and places (the same seed, the same play).</summary>
    [Authored] public int RandomSeed { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until emission ends (a one-shot after delay + duration, or <see cref="Stop"/>).</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds since Play, delay included.</summary>
    public float Time { get; private set; }
    /// <summary>True once the delay is over while playing.</summary>
    public bool IsEmitting => IsPlaying && Time >= StartDelay;
    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;
    public int ParticleCount => _count;
    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);
    /// <summary>Bumped whenever the particles change (the renderer rebuilds then).</summary>
    public int Version { get; private set; }

    public override void Awake()
    {
        if (GameObject.GetComponent<ParticleSystemRenderer>() == null) GameObject.AddComponent<ParticleSystemRenderer>();
    }

    public override void OnEnable()
    {
        if (PlayOnEnable) Play(false);
    }

    public override void OnDisable()
    {
        IsPlaying = false;
        ClearSelf();
    }

    /// <summary>Starts from the beginning; with <paramref name="withChildren"/> also every system below.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        foreach (var p in Targets(true)) p.PlaySelf();
    }

    private void PlaySelf()
    {
        IsPlaying = true;
        Time = 0;
        _emitCarry = 0;
        _dice = (ulong)(uint)RandomSeed;
        MakeRoom();
    }

    /// <summary>The next number of the dice, in [0, 1).</summary>
    private double NextDouble()
    {
        ulong z = _dice += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }

    // as many particles as the play keeps alive at once, and their quads, made when it starts
    private void MakeRoom()
    {
        float lives = Loop ? StartLifetime : Math.Min(StartLifetime, Duration);
        int cycles = Loop ? (int)MathF.Ceiling(StartLifetime / Math.Max(0.0001f, Duration)) + 1 : 1;
        // with room for a few frames' emission more: a life ends in the frame after it is over
        float live = MathF.Ceiling(Math.Max(0f, RateOverTime) * (Math.Max(0f, lives) + 0.25f)) + Math.Max(0, BurstCount) * (float)cycles + 8;
        int n = float.IsFinite(live) ? (int)Math.Min(live, Math.Max(0, MaxParticles)) : Math.Max(0, MaxParticles);
        if (_particles.Length < n) Array.Resize(ref _particles, n);
        GameObject.GetComponent<ParticleSystemRenderer>()?.MakeRoom(n);
    }

    /// <summary>Ends emission; the live particles finish their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren)) p.IsPlaying = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren)) p.ClearSelf();
    }

    private void ClearSelf()
    {
        if (_count == 0) return;
        _count = 0;
        Version++;
    }

    private IEnumerable<ParticleSystem> Targets(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(true) : new[] { this };

    public override void Update() => Simulate(Engine.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds: live particles age and move, then new ones are emitted.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        int before = _count;
        Age(dt);
        if (IsPlaying)
        {
            float from = Time - StartDelay;
            Time += dt;
            float to = Time - StartDelay;
            if (to > 0) EmitBetween(Math.Max(0f, from), to);
            if (!Loop && to >= Duration) IsPlaying = false;
        }
        if (_count > 0 || before > 0) Version++;
    }

    private void Age(float dt)
    {
        var gravity = SimulationSpace == ParticleSimulationSpace.World ? WorldVector(Gravity) : Gravity;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }
        _count = kept;
    }

    /// <summary>The emission of the play time from <paramref name="from"/> to <paramref name="to"/> (seconds after the delay).</summary>
    private void EmitBetween(float from, float to)
    {
        float cycle = Math.Max(0.0001f, Duration);
        if (!Loop) to = Math.Min(to, cycle);
        if (to <= from) return;
        _emitCarry += RateOverTime * (to - from);
        int n = (int)(_emitCarry + 1e-4f); // a sum of frame shares that makes a whole particle counts as one
        _emitCarry -= n;
        if (BurstCount > 0)
        {
            float burst = Math.Clamp(BurstTime, 0f, cycle);
            for (int k = (int)(from / cycle); k * cycle <= to; k++)
            {
                float at = k * cycle + burst;
                if (at >= from && at < to || (from == 0 && at == 0)) n += BurstCount;
                if (!Loop) break;
            }
        }
        Emit(n);
    }

    /// <summary>Emits <paramref name="count"/> particles now (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, Math.Max(0, MaxParticles - _count));
        if (count <= 0) return;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Max(_particles.Length * 2, _count + count));
        for (int i = 0; i < count; i++)
        {
            float angle = (Direction + (float)(NextDouble() - 0.5) * Spread) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var at = Vector2.Zero;
            if (ShapeRadius > 0)
            {
                float r = ShapeRadius * MathF.Sqrt((float)NextDouble());
                float a = (float)NextDouble() * MathF.Tau;
                at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            var velocity = dir * (StartSpeed * (1f - Math.Clamp(SpeedVariation, 0f, 1f) * (float)NextDouble()));
            if (SimulationSpace == ParticleSimulationSpace.World)
            {
                at = Transform.TransformPoint(at);
                velocity = WorldVector(velocity);
            }
            _particles[_count++] = new Particle { Position = at, Velocity = velocity, Lifetime = StartLifetime };
        }
        Version++;
    }

    private Vector2 WorldVector(Vector2 local) => Vector2.TransformNormal(local, Transform.LocalToWorld);

    /// <summary>A particle's size at its age.</summary>
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.LifeFraction;

    /// <summary>A particle's colour at its age.</summary>
    public Color ColorOf(in Particle p)
    {
        float t = p.LifeFraction;
        return new Color(
            StartColor.r + (EndColor.r - StartColor.r) * t,
            StartColor.g + (EndColor.g - StartColor.g) * t,
            StartColor.b + (EndColor.b - StartColor.b) * t,
            StartColor.a + (EndColor.a - StartColor.a) * t);
    }
}
