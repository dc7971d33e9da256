using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Simple particles for smoke, steam, sparks and weather: emitted from the object's position at a rate while
/// emission is on, each with a start size, colour, speed, rotation and lifetime, moving in world space under
/// gravity and fading from the start colour to the end colour. Runs on scaled time, so it stands still at time
/// scale 0. Particles already emitted live out their lifetime when emission stops. With a <see cref="Duration"/>
/// the system plays once: emission runs for that long after the system is enabled or <see cref="Play"/> is called,
/// then switches itself off.
/// </summary>
public sealed class ParticleSystem : Renderer2D, IUpdatable
{
    private static readonly Vector2[] Corners = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    private readonly Vector2[] _uvs = new Vector2[4];
    private Particle[] _particles = new Particle[64];
    private Rng _random = new(1);
    private int _seed = 1;
    private float _emitDebt;
    private float _played;

    /// <summary>Seed of the system's own random source, so particles never disturb the game's random draws.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Rng(value);
        }
    }

    /// <summary>The picture of one particle; a plain square without one.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Whether new particles are emitted by rate.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>
    /// Seconds of game time one play emits for before emission switches itself off; 0 (the default) emits for as
    /// long as emission is on.
    /// </summary>
    public float Duration { get; set; }

    /// <summary>Particles emitted per second of game time while emission is on.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds a particle lives.</summary>
    public MinMax StartLifetime { get; set; } = new(1f, 1f);

    /// <summary>Metres per second at emission.</summary>
    public MinMax StartSpeed { get; set; } = new(1f, 1f);

    /// <summary>Width and height of a particle in metres at emission.</summary>
    public MinMax StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Z rotation in degrees at emission.</summary>
    public MinMax StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Turning speed in degrees per second.</summary>
    public MinMax AngularVelocity { get; set; } = new(0f, 0f);

    /// <summary>The colour at emission, blended to the end colour over each particle's life.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life, blended from the start colour.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Direction of emission in degrees relative to the object's rotation; 90 is up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration in metres per second squared, world space (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>
    /// Width and height in metres of the box, centred on the object and turned with it, that particles start
    /// anywhere in; zero is a point at the object.
    /// </summary>
    public Vector2 EmitterSize { get; set; }

    /// <summary>
    /// Particles move with the object (a weather curtain that follows the camera) instead of staying where they
    /// were emitted.
    /// </summary>
    public bool LocalSpace { get; set; }

    /// <summary>
    /// The surface particles fall onto: given a world x in metres, the world height in metres below which a
    /// particle there ends (a car's rim under a pouring stream, a mountain over a tunnel under the rain); none
    /// lets particles fall through everything. Read for every living particle each frame: keep it cheap.
    /// </summary>
    public Func<float, float>? SurfaceAt { get; set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>The box around the living particles, in metres; a point at the emitter when none live.</summary>
    public override WorldRect Bounds
    {
        get
        {
            if (ParticleCount == 0)
                return WorldRect.FromCenter(Transform.Position, Vector2.Zero);
            var offset = LocalSpace ? Transform.Position : Vector2.Zero;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < ParticleCount; i++)
            {
                var half = new Vector2(_particles[i].Size * 0.75f);
                min = Vector2.Min(min, _particles[i].Position - half);
                max = Vector2.Max(max, _particles[i].Position + half);
            }
            return new WorldRect(min + offset, max + offset);
        }
    }

    /// <summary>Emits a number of particles at once, emission on or off.</summary>
    public void Emit(int count)
    {
        var origin = LocalSpace ? Vector2.Zero : Transform.Position;
        var baseAngle = Transform.Rotation + Direction;
        var turn = Matrix3x2.CreateRotation(Transform.Rotation * MathF.PI / 180f);
        for (var n = 0; n < count && ParticleCount < MaxParticles; n++)
        {
            if (ParticleCount == _particles.Length)
                Array.Resize(ref _particles, _particles.Length * 2);
            var angle = (baseAngle + (_random.Value - 0.5f) * Spread) * MathF.PI / 180f;
            var lifetime = Math.Max(1e-3f, StartLifetime.Lerp(_random.Value));
            var start = origin;
            if (EmitterSize != Vector2.Zero)
                start += Vector2.Transform(new Vector2(_random.Value - 0.5f, _random.Value - 0.5f) * EmitterSize, turn);
            _particles[ParticleCount++] = new Particle
            {
                Position = start,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Lerp(_random.Value),
                Size = StartSize.Lerp(_random.Value),
                Rotation = StartRotation.Lerp(_random.Value),
                AngularVelocity = AngularVelocity.Lerp(_random.Value),
                Lifetime = lifetime,
            };
        }
    }

    /// <summary>Starts a play: emission on, and with a <see cref="Duration"/> its count of seconds from now.</summary>
    public void Play()
    {
        _played = 0f;
        EmissionEnabled = true;
    }

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        _emitDebt = 0f;
    }

    /// <summary>Advances the particles by the frame's scaled seconds and emits by rate.</summary>
    public void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        var surface = SurfaceAt;
        var offset = LocalSpace ? Transform.Position : Vector2.Zero;
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (surface != null && p.Position.Y + offset.Y < surface(p.Position.X + offset.X))
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            i++;
        }
        if (!EmissionEnabled || RateOverTime <= 0f)
        {
            _emitDebt = 0f;
            return;
        }
        var emitting = dt;
        if (Duration > 0f)
        {
            emitting = Math.Min(dt, Duration - _played);
            _played += dt;
            if (_played >= Duration)
                EmissionEnabled = false;
        }
        _emitDebt += RateOverTime * Math.Max(emitting, 0f);
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
    }

    /// <summary>Enabling a system with a <see cref="Duration"/> (its object shown, say) starts a play.</summary>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Duration > 0f)
            Play();
    }

    protected internal override void Draw(RenderContext context)
    {
        var texture = Picture?.Texture ?? TextureHandle.None;
        var material = context.MaterialFor(Material);
        _uvs[0] = Picture?.Uv(0f, 1f) ?? new Vector2(0f, 1f);
        _uvs[1] = Picture?.Uv(1f, 1f) ?? new Vector2(1f, 1f);
        _uvs[2] = Picture?.Uv(1f, 0f) ?? new Vector2(1f, 0f);
        _uvs[3] = Picture?.Uv(0f, 0f) ?? new Vector2(0f, 0f);
        var offset = LocalSpace ? Transform.Position : Vector2.Zero;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.Size * (1f + (EndSizeMultiplier - 1f) * t);
            var m = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position + offset);
            context.DrawQuad(m, Corners, _uvs, Color.Lerp(StartColor, EndColor, t), texture, material);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Rotation;
        public float AngularVelocity;
        public float Age;
        public float Lifetime;
    }
}
