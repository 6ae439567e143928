using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A small particle emitter: bursts and a steady rate, random lifetime, speed and direction within a spread,
/// gravity and drag, and colour and size over life. Particles live in world space, so they stay where they were
/// born when the emitter moves. Headless: the renderer reads <see cref="Particles"/> and draws each as a sprite.
/// The particle list is taken from a pool at <see cref="MaxParticles"/> capacity and goes back when the emitter is
/// destroyed, so effects made for every blow stop allocating once a fight has warmed the pool.
/// </summary>
public sealed class ParticleEmitter : Component
{
    [NonCloned] private List<Particle>? _particles;
    [NonCloned] private EngineRandom? _random;
    private float _playTime;
    private int _rateEmitted;
    private int _nextBurst;

    /// <summary>Start playing when the object comes alive.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of emission per cycle; with <see cref="Loop"/> the cycle repeats (bursts too).</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public List<ParticleBurst> Bursts { get; set; } = new();

    public int MaxParticles { get; set; } = 200;

    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    /// <summary>Mean direction in degrees, counter-clockwise from +x (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full angle in degrees the directions spread over (360 = all round).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles are born within this radius of the emitter.</summary>
    public float Radius { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    /// <summary>Random factor range on the start size.</summary>
    public float SizeJitter { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Replaces the start/end colours when set: colour at life 0..1.</summary>
    public Func<float, Color>? ColorOverLife { get; set; }

    /// <summary>Replaces the start/end sizes when set: size factor on the start size at life 0..1.</summary>
    public Func<float, float>? SizeOverLife { get; set; }

    public float AngularVelocityMin { get; set; }

    public float AngularVelocityMax { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Use unscaled time (effects over a paused game).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seeds the emitter's own generator, so effects never disturb the shared one; null seeds from the clock.</summary>
    public int? Seed { get; set; }

    /// <summary>
    /// <see cref="ParticleScaling.Hierarchy"/>: new particles take the holder's world scale in size and speed, so an
    /// effect drawn smaller or larger keeps its look; <see cref="ParticleScaling.Local"/> ignores it.
    /// </summary>
    public ParticleScaling Scaling { get; set; }

    /// <summary>Where the particles draw among the sprites, as a sprite renderer's order does.</summary>
    public int SortingOrder { get; set; }

    internal long CreationOrder => CreationIndex;

    public IReadOnlyList<Particle> Particles => List;

    public int Count => List.Count;

    /// <summary>Raised once when the emitter has stopped and its last particle died (one-shot effects clean up here).</summary>
    public event Action<ParticleEmitter>? Finished;

    // Lists of destroyed emitters; the loop's thread alone touches it.
    private static readonly Stack<List<Particle>> Pool = new();
    private const int PoolLimit = 256;

    private List<Particle> List => _particles ??= Rent(MaxParticles);

    /// <summary>Empties the pool of particle lists; tests start without one.</summary>
    public static void ResetPool() => Pool.Clear();

    /// <summary>Lists waiting in the pool.</summary>
    public static int PooledLists => Pool.Count;

    private static List<Particle> Rent(int capacity)
    {
        if (!Pool.TryPop(out var list)) return new List<Particle>(capacity);
        if (list.Capacity < capacity) list.Capacity = capacity;
        return list;
    }

    protected override void OnDestroy()
    {
        if (_particles == null) return;
        _particles.Clear();
        if (Pool.Count < PoolLimit) Pool.Push(_particles);
        _particles = null;
    }

    private EngineRandom Random => _random ??= Seed.HasValue ? new EngineRandom(Seed.Value) : new EngineRandom();

    protected override void Start()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0;
        _rateEmitted = 0;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) List.Clear();
    }

    public void Clear() => List.Clear();

    /// <summary>Emits <paramref name="count"/> particles now (capped by <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        var origin = Transform.TransformPoint(Vector2.Zero);
        var list = List;
        for (var i = 0; i < count && list.Count < MaxParticles; i++) list.Add(Spawn(origin));
    }

    protected override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0 || float.IsNaN(dt)) dt = 0;
        var list = List;
        var hadParticles = list.Count > 0 || IsPlaying;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                list[i] = list[^1];
                list.RemoveAt(list.Count - 1);
                continue;
            }

            p.Velocity += Gravity * dt;
            if (Drag > 0) p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            ApplyLife(ref p);
            list[i] = p;
        }

        if (IsPlaying) Emission(dt);
        if (hadParticles && !IsPlaying && list.Count == 0) Finished?.Invoke(this);
    }

    private void Emission(float dt)
    {
        _playTime += dt;
        while (true)
        {
            var end = Math.Min(_playTime, Duration);
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= end)
            {
                Emit(Bursts[_nextBurst].Count);
                _nextBurst++;
            }

            if (Rate > 0)
            {
                // Count from the cycle start, so rounding never drifts with the frame rate.
                var due = (int)Math.Floor(end * (double)Rate + 1e-4);
                Emit(due - _rateEmitted);
                _rateEmitted = due;
            }

            if (_playTime < Duration) return;
            if (!Loop)
            {
                IsPlaying = false;
                return;
            }

            // Next cycle: carry the overshoot so a big step keeps the same count.
            _playTime -= Duration;
            _nextBurst = 0;
            _rateEmitted = 0;
            if (Duration <= 0) return;
        }
    }

    private Particle Spawn(Vector2 origin)
    {
        var r = Random;
        var angle = (Direction + (r.Value - 0.5f) * Spread) * MathF.PI / 180f;
        var scale = Scaling == ParticleScaling.Hierarchy ? HolderScale() : 1f;
        var speed = r.Range(SpeedMin, SpeedMax) * scale;
        var offset = Vector2.Zero;
        if (Radius > 0)
        {
            var a = r.Value * MathF.Tau;
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * MathF.Sqrt(r.Value);
        }

        var p = new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(1e-3f, r.Range(LifetimeMin, LifetimeMax)),
            StartSize = StartSize * scale * (1 + (r.Value * 2 - 1) * SizeJitter),
            AngularVelocity = r.Range(AngularVelocityMin, AngularVelocityMax),
            Rotation = 0,
            Sprite = Sprite,
        };
        ApplyLife(ref p);
        return p;
    }

    private float HolderScale()
    {
        var m = Transform.WorldMatrix;
        return MathF.Abs(m.M22) > 1e-6f ? MathF.Abs(m.M22) : 1f;
    }

    private void ApplyLife(ref Particle p)
    {
        var life = p.Life;
        p.Color = ColorOverLife?.Invoke(life) ?? Color.Lerp(StartColor, EndColor, life);
        p.Size = SizeOverLife != null
            ? p.StartSize * SizeOverLife(life)
            : p.StartSize * (1 + (EndSize / MathF.Max(StartSize, 1e-6f) - 1) * life);
    }
}
