using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Platform.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    public readonly float Remaining => Lifetime <= 0f ? 0f : 1f - Age / Lifetime;
}

/// <summary>A burst of <see cref="Count"/> particles <see cref="Time"/> seconds after Play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A particle emitter as a model: it spawns, moves and ages particles; the host draws them.
/// It draws from a random source of its own so effects never shift the gameplay's random draws.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // made on the first spawn, as long as the bursts need and doubled up to the cap when more come:
    // most emitters are parts of templates and props that never play, and a puff uses a dozen
    private Particle[] _particles = [];
    private int _capacity = 64;
    private bool _spawns = true;
    // the source is made on the first spawn from the seed taken at wake-up: headless none spawns
    private int? _randomSeed;
    private RandomSource? _random;
    private float _playTime;
    private float _emitDebt;
    private int _nextBurst;

    public int MaxParticles
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(1, value);
            if (_particles.Length > _capacity)
            {
                Array.Resize(ref _particles, _capacity);
                ParticleCount = Math.Min(ParticleCount, _capacity);
            }
        }
    }

    public float EmissionRate { get; set; } = 10f;
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; }
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 3f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float GravityModifier { get; set; }

    /// <summary>The picture each particle is drawn with (a name the host's texture library knows).</summary>
    public string Texture { get; set; } = TextureNames.Particle;

    /// <summary>Particles start within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>0 sprays in every direction, 1 straight along the emitter's up.</summary>
    public float Focus { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];
    public bool IsPlaying { get; private set; }
    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => ParticleCount = 0;

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    protected internal override void Awake()
    {
        // seeded by the world's seed and the order emitters wake in, so a seeded run looks the same every time
        int index = World.Record<EmitterCount>().Woken++;
        _randomSeed = unchecked(World.Random.Seed * 7919 + index);
        // headless nothing draws particles and nothing else reads them (their random source is their
        // own): the emitter keeps its playing state and timing but spawns none
        _spawns = EffectsShown.In(World);
    }

    protected internal override void OnEnable()
    {
        World.Animations.Register(this);
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => World.Animations.Unregister(this);

    internal void Tick(float dt)
    {
        if (IsPlaying)
        {
            EmitFor(dt);
        }
        Age(dt);
    }

    private void EmitFor(float dt)
    {
        _playTime += dt;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _playTime)
        {
            Emit(Bursts[_nextBurst++].Count);
        }
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
        if (_playTime >= Duration)
        {
            if (Looping)
            {
                _playTime -= Duration;
                _nextBurst = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void Age(float dt)
    {
        var gravity = World.Physics.Gravity * GravityModifier;
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = StartSize * (1f + (EndSizeFactor - 1f) * t);
        }
    }

    private void Spawn()
    {
        if (!_spawns || ParticleCount >= _capacity || _randomSeed is not int seed)
        {
            return;
        }
        _random ??= new RandomSource(seed);
        if (ParticleCount == _particles.Length)
        {
            _particles = Grown(NextLength());
        }
        var up = Transform.Up;
        var direction = Vector3.Normalize(Vector3.Lerp(_random.OnUnitSphere, up, Focus) + up * 1e-3f);
        _particles[ParticleCount++] = new Particle
        {
            Position = Transform.Position + _random.InsideUnitSphere * ShapeRadius,
            Velocity = direction * StartSpeed,
            Lifetime = MathF.Max(0.01f, StartLifetime),
            Size = StartSize,
            Color = StartColor,
        };
    }

    private int NextLength()
    {
        if (_particles.Length > 0)
        {
            return Math.Min(_capacity, _particles.Length * 2);
        }
        if (EmissionRate > 0f)
        {
            return _capacity;
        }
        int bursts = 0;
        foreach (var burst in Bursts)
        {
            bursts += burst.Count;
        }
        return Math.Clamp(bursts, 1, _capacity);
    }

    private Particle[] Grown(int length)
    {
        var spares = World.Record<SpareStores>().ByLength;
        var grown = spares.TryGetValue(length, out var stack) && stack.Count > 0 ? stack.Pop() : new Particle[length];
        _particles.AsSpan(0, ParticleCount).CopyTo(grown);
        GiveBack(_particles);
        return grown;
    }

    private void GiveBack(Particle[] store)
    {
        if (store.Length == 0)
        {
            return;
        }
        var spares = World.Record<SpareStores>().ByLength;
        if (!spares.TryGetValue(store.Length, out var stack))
        {
            spares[store.Length] = stack = new Stack<Particle[]>();
        }
        stack.Push(store);
    }

    protected internal override void OnDestroy()
    {
        GiveBack(_particles);
        _particles = [];
        ParticleCount = 0;
    }

    /// <summary>
    /// Stores of destroyed emitters by length, for the next ones that spawn: a puff lives under a
    /// second, and only the live part of a store is ever read.
    /// </summary>
    private sealed class SpareStores
    {
        public Dictionary<int, Stack<Particle[]>> ByLength { get; } = [];
    }

    private sealed class EmitterCount
    {
        public int Woken;
    }
}
