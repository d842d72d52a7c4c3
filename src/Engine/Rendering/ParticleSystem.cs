using System.Numerics;

namespace Engine;

/// <summary>
/// A small emitter: while playing it emits <see cref="EmissionRate"/> particles per second from the
/// object's position, each flying in a random direction within <see cref="SpreadDegrees"/> around
/// <see cref="Direction"/>, fading from <see cref="StartColor"/> to <see cref="EndColor"/> over its
/// lifetime. Randomness comes from <see cref="Seed"/>, so a run is reproducible. Stopping ends the
/// emission; particles in flight live out their time.
/// </summary>
public sealed class ParticleSystem : Renderer, IFrameAdvanced
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public bool Alive;
    }

    private Particle[] _particles = [];
    private Random? _random;
    private float _emitDebt;

    public bool PlayOnEnable { get; set; } = true;

    public float EmissionRate { get; set; } = 10f;

    public float Lifetime { get; set; } = 1.5f;

    public float Speed { get; set; } = 2f;

    public float Size { get; set; } = 0.2f;

    public float SpreadDegrees { get; set; } = 360f;

    /// <summary>Degrees, counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    public Vector2 Gravity { get; set; }

    /// <summary>
    /// The width of the line particles start from, along the object's x axis and centred on it, in the
    /// object's units: 0 emits from its position, a width sheets rain or snow across a picture.
    /// </summary>
    public float EmitWidth { get; set; }

    public int MaxParticles { get; set; } = 200;

    public int Seed { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Clear;

    public SpriteAsset? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles;

    public int AliveCount { get; private set; }

    public override Color DrawColor => StartColor * Material.Color;

    public void Play()
    {
        IsPlaying = true;
        if (_particles.Length != MaxParticles) _particles = new Particle[Math.Max(0, MaxParticles)];
        _random ??= new Random(Seed);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>The colour of a particle at its age.</summary>
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Lifetime > 0 ? p.Age / p.Lifetime : 1f) * Material.Color;

    void IFrameAdvanced.Advance(GameClock clock)
    {
        var dt = clock.DeltaTime;
        AliveCount = 0;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Lifetime) { p.Alive = false; continue; }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            AliveCount++;
        }
        if (!IsPlaying || _random is null) return;
        _emitDebt += EmissionRate * dt;
        for (var i = 0; i < _particles.Length && _emitDebt >= 1f; i++)
        {
            ref var p = ref _particles[i];
            if (p.Alive) continue;
            var across = EmitWidth > 0f ? ((float)_random.NextDouble() - 0.5f) * EmitWidth : 0f;
            var origin = Transform.TransformPoint(new Vector2(across, 0f));
            var angle = (Direction + ((float)_random.NextDouble() - 0.5f) * SpreadDegrees) * (MathF.PI / 180f);
            p = new Particle { Position = origin, Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed, Lifetime = Lifetime, Alive = true };
            _emitDebt -= 1f;
            AliveCount++;
        }
        _emitDebt = MathF.Min(_emitDebt, 1f);
    }

    internal void OnActivated()
    {
        if (PlayOnEnable && IsActiveAndEnabled && !IsPlaying) Play();
    }
}
