namespace Engine.Rendering;

/// <summary>
/// Particles simulated by the engine each frame after the after-frame step, in scaled time, and drawn as
/// camera-facing quads by the <see cref="ParticleSystemRenderer"/> on the same object (added when missing).
/// A playing system emits for <see cref="Duration"/> seconds after <see cref="StartDelay"/>, again and again
/// when <see cref="Looping"/>; a stopped system emits no more but lets its live particles finish.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public ValueRange StartLifetime { get; set; } = 5f;
    public ValueRange StartSpeed { get; set; } = 5f;
    public ValueRange StartSize { get; set; } = 1f;
    public ValueRange StartRotation { get; set; } = 0f;
    public Color StartColor { get; set; } = new(1f, 1f, 1f, 1f);
    public float GravityModifier { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Multiplies the colour over each particle's life; null keeps the start colour.</summary>
    public Gradient ColorOverLifetime { get; set; }

    /// <summary>Size multiplier reached at the end of life, blended from 1 at birth.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeAngle { get; set; } = 25f;
    public float ShapeRadius { get; set; } = 1f;
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Seed of this system's random numbers; 0 picks one per instance.</summary>
    public uint RandomSeed { get; set; }

    [Transient] private Particle[] particles = Array.Empty<Particle>();
    [Transient] private int count;
    [Transient] private bool playing;
    [Transient] private bool autoPlayPending;
    [Transient] private bool emitting;
    [Transient] private float time;
    [Transient] private float delayLeft;
    [Transient] private float emitDebt;
    [Transient] private int[] burstCyclesDone = Array.Empty<int>();
    [Transient] private uint rng;
    private static uint seedCounter = 0x9E3779B9u;
    private static readonly List<ParticleSystem> childScratch = new();

    /// <summary>Playing, or about to start on its own (enabled with <see cref="PlayOnAwake"/>).</summary>
    public bool IsPlaying => playing || AutoPlayDue;
    public bool IsEmitting => (playing && emitting) || AutoPlayDue;
    public bool IsStopped => !playing && count == 0;
    public int ParticleCount => count;

    /// <summary>Seconds since the current cycle started (after the start delay).</summary>
    public float Time => time;

    /// <summary>Has live particles, or will emit more.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (count > 0 || IsEmitting) return true;
        if (!withChildren || Transform.ChildCount == 0) return false;
        childScratch.Clear();
        GameObject.GetComponentsInChildren(childScratch);
        foreach (var child in childScratch)
            if (child != this && (child.count > 0 || child.IsEmitting)) return true;
        return false;
    }

    public void Play(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static s => s.PlaySelf());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForSelfAndChildren(withChildren, clear ? static s => { s.StopSelf(); s.count = 0; } : static s => s.StopSelf());
    }

    public void Clear(bool withChildren = true) => ForSelfAndChildren(withChildren, static s => s.count = 0);

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (int i = 0; i < amount; i++) EmitOne();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> and returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, count);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="source"/>.</summary>
    public void SetParticles(Particle[] source, int size = -1)
    {
        int n = size < 0 ? source.Length : Math.Min(size, source.Length);
        n = Math.Min(n, Math.Max(0, MaxParticles));
        EnsureCapacity(n);
        Array.Copy(source, particles, n);
        count = n;
    }

    /// <summary>The live particles, for the drawing back end.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => new(particles, 0, count);

    /// <summary>The colour of a live particle now, its start colour blended over its life.</summary>
    public Color CurrentColor(in Particle p) => ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.AgeFraction);

    public float CurrentSize(in Particle p) => p.StartSize * (1f + (EndSizeMultiplier - 1f) * p.AgeFraction);

    /// <summary>The renderer that draws these particles, added to the object the first time it is needed.</summary>
    public ParticleSystemRenderer Renderer => GetComponent<ParticleSystemRenderer>() ?? GameObject.AddComponent<ParticleSystemRenderer>();

    protected override void Awake() => _ = Renderer;

    // Auto-play waits for the first simulated frame, so settings made right after adding the component apply.
    private bool AutoPlayDue => autoPlayPending && PlayOnAwake;

    protected override void OnEnable()
    {
        RenderWorld.Add(this);
        autoPlayPending = true;
    }

    protected override void OnDisable()
    {
        RenderWorld.Remove(this);
        StopSelf();
        count = 0;
    }

    internal void Simulate(float dt)
    {
        if (AutoPlayDue) PlaySelf();
        autoPlayPending = false;
        if (dt <= 0f) return;
        Age(dt);
        if (!playing) return;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (emitting) EmitOver(dt);
        else if (count == 0) playing = false;
    }

    private void EmitOver(float dt)
    {
        float end = time + dt;
        while (true)
        {
            float stepEnd = MathF.Min(end, Duration);
            if (EmissionEnabled)
            {
                emitDebt += RateOverTime * (stepEnd - time);
                int due = (int)emitDebt;
                emitDebt -= due;
                for (int i = 0; i < due; i++) EmitOne();
                EmitBursts(stepEnd);
            }
            time = stepEnd;
            if (end < Duration) return;
            if (!Looping)
            {
                emitting = false;
                if (count == 0) playing = false;
                return;
            }
            // A new cycle: bursts fire again.
            end -= Duration;
            time = 0f;
            Array.Clear(burstCyclesDone);
            if (Duration <= 0f) return;
        }
    }

    private void EmitBursts(float until)
    {
        var bursts = Bursts;
        if (bursts is null) return;
        if (burstCyclesDone.Length < bursts.Count) Array.Resize(ref burstCyclesDone, bursts.Count);
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            int cycles = Math.Max(1, burst.Cycles);
            while (burstCyclesDone[b] < cycles && burst.Time + burstCyclesDone[b] * burst.Interval <= until)
            {
                burstCyclesDone[b]++;
                Emit(burst.Count);
            }
        }
    }

    private void Age(float dt)
    {
        var pull = Gravity * (GravityModifier * dt);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f) pull = Transform.InverseTransformDirection(pull);
        int alive = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f) continue;
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            particles[alive++] = p;
        }
        count = alive;
    }

    private void PlaySelf()
    {
        autoPlayPending = false;
        if (playing && emitting) return;
        RenderWorld.EnsureSystem();
        if (rng == 0) rng = RandomSeed != 0 ? RandomSeed : (seedCounter = seedCounter * 1664525u + 1013904223u) | 1u;
        playing = true;
        emitting = true;
        time = 0f;
        emitDebt = 0f;
        delayLeft = StartDelay;
        Array.Clear(burstCyclesDone);
    }

    private void StopSelf()
    {
        autoPlayPending = false;
        playing = false;
        emitting = false;
    }

    private void EmitOne()
    {
        if (count >= MaxParticles) return;
        EnsureCapacity(count + 1);
        if (rng == 0) rng = RandomSeed != 0 ? RandomSeed : (seedCounter = seedCounter * 1664525u + 1013904223u) | 1u;
        ShapePoint(out var local, out var direction);
        float speed = StartSpeed.Lerp(Next());
        var p = new Particle
        {
            StartLifetime = StartLifetime.Lerp(Next()),
            StartSize = StartSize.Lerp(Next()),
            StartColor = StartColor,
            Rotation = StartRotation.Lerp(Next()),
        };
        p.RemainingLifetime = p.StartLifetime;
        if (SimulationSpace == SimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(local);
            p.Velocity = Transform.TransformDirection(direction) * speed;
        }
        else
        {
            p.Position = local;
            p.Velocity = direction * speed;
        }
        particles[count++] = p;
    }

    private void ShapePoint(out Vector3 point, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                float angle = Next() * MathF.Tau, r = MathF.Sqrt(Next());
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                point = radial * (r * ShapeRadius);
                float spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Rotation.Deg2Rad) * r;
                direction = Vector3.Normalize(new Vector3(radial.X * spread, radial.Y * spread, 1f));
                break;
            }
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                direction = UnitVector();
                if (Shape == ParticleShape.Hemisphere && direction.Z < 0f) direction.Z = -direction.Z;
                point = direction * (MathF.Cbrt(Next()) * ShapeRadius);
                break;
            }
            case ParticleShape.Box:
                point = new Vector3((Next() - 0.5f) * ShapeBoxSize.X, (Next() - 0.5f) * ShapeBoxSize.Y, (Next() - 0.5f) * ShapeBoxSize.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                point = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    private Vector3 UnitVector()
    {
        float z = Next() * 2f - 1f, angle = Next() * MathF.Tau, r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>Uniform in [0, 1): xorshift, so emission allocates nothing and repeats for a seed.</summary>
    private float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }

    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        Array.Resize(ref particles, Math.Max(needed, Math.Max(16, particles.Length * 2)));
    }

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren || Transform.ChildCount == 0) return;
        // A shared list, so playing an effect each shot allocates nothing; the actions never re-enter here.
        childScratch.Clear();
        GameObject.GetComponentsInChildren(childScratch, includeInactive: true);
        for (int i = 0; i < childScratch.Count; i++)
            if (childScratch[i] != this) action(childScratch[i]);
        childScratch.Clear();
    }
}
