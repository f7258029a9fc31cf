namespace Dandeh.Engine.Rendering;

/// <summary>Throws out sprites that fly on through the world, grow and fade: smoke, sparks, dust. They always face the camera.</summary>
public sealed class ParticleEmitter(int capacity) : Drawable
{
    /// <summary>A move of more metres than this in one frame is a shift of the world, which the particles follow.</summary>
    const float Teleport = 30;

    /// <summary>Smoke takes this share of its life to appear.</summary>
    const float FadeIn = 0.08f;

    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool Additive;

    /// <summary>Particles per second, and the number thrown out whenever it is enabled.</summary>
    public float Rate, BurstOnEnable;

    /// <summary>No more are emitted while this many live.</summary>
    public int MaxParticles = capacity;

    /// <summary>Seconds, at most; each particle gets at least three fifths of it.</summary>
    public float Lifetime = 1;

    /// <summary>Metres across, at birth and at death.</summary>
    public float StartSize = 0.2f, EndSize = 0.2f;

    /// <summary>In the world's axes.</summary>
    public Vector3 Velocity, Gravity;

    /// <summary>The random part of the birthplace, in metres, and of the velocity, in m/s.</summary>
    public float Radius, Spread;

    /// <summary>The share of its velocity that a particle loses per second.</summary>
    public float Drag;

    /// <summary>The body that it rides on, and the share of its velocity that particles start with.</summary>
    public RigidBody? Carrier;

    /// <inheritdoc cref="Carrier"/>
    public float Inherit;

    /// <summary>Draws a particle as a streak as long as its way past the carrier in that many seconds.</summary>
    public float Streak;

    readonly Particle[] particles = new Particle[capacity];
    Vector3 lastPosition;
    float owed;

    public int Count { get; private set; }

    protected internal override bool IsEmpty => Count == 0 || Sprite is null;

    Vector3 CarrierVelocity => Carrier?.Velocity ?? Vector3.Zero;

    public void Burst(int count) => Burst(count, Node.Position);

    public void Burst(int count, Vector3 position)
    {
        for (var i = 0; i < count; i++)
            Emit(position);
    }

    protected override void OnEnable()
    {
        (Count, lastPosition) = (0, Node.Position);
        Burst((int)BurstOnEnable);
    }

    protected override void OnLateFrame()
    {
        if (Count == 0 && Rate <= 0)
        {
            lastPosition = Node.Position;
            return;
        }
        var moved = Node.Position - lastPosition;
        var shift = moved.Length() > Teleport ? moved : Vector3.Zero;
        Advance(Clock.Delta, shift);
        // Births are spread over the frame's way, so that a fast car leaves a trail and not a row of clumps.
        for (owed += Rate * Clock.Delta; owed >= 1; owed--)
            Emit(Node.Position - (moved - shift) * (Rng.Value * (1 - Inherit)));
        lastPosition = Node.Position;
    }

    protected internal override void Draw(WorldPainter painter)
    {
        var (right, up) = (painter.Camera.Node.Right, painter.Camera.Node.Up);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var age = particle.Age / particle.Life;
            var size = float.Lerp(StartSize, EndSize, MathF.Sqrt(age)) * particle.Scale;
            var (along, length) = (particle.Heading, size);
            if (Streak > 0)
            {
                var way = (particle.Velocity - CarrierVelocity) * Streak;
                along = new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, up));
                (length, along) = (size + along.Length(), along == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(along));
            }
            var opacity = (1 - age) * (Additive ? 1 : MathF.Min(age / FadeIn + 0.3f, 1));
            painter.Quad(Sprite!, particle.Position, (right * along.X + up * along.Y) * length, (up * along.X - right * along.Y) * size,
                particle.Color.Faded(opacity), Additive);
        }
    }

    void Advance(float seconds, Vector3 shift)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity = (particle.Velocity + Gravity * seconds) / (1 + Drag * seconds);
            particle.Position += particle.Velocity * seconds + shift;
            if ((particle.Age += seconds) >= particle.Life)
                particle = particles[--Count];
        }
    }

    void Emit(Vector3 position)
    {
        if (Count >= Math.Min(MaxParticles, particles.Length))
            return;
        var (sin, cos) = float.SinCosPi(2 * Rng.Value);
        particles[Count++] = new()
        {
            Position = position + Rng.InSphere * Radius, Velocity = Velocity + CarrierVelocity * Inherit + Rng.InSphere * Spread,
            Heading = new(cos, sin), Life = Lifetime * Rng.Range(0.6f, 1), Scale = Rng.Range(0.75f, 1.25f), Color = Color,
        };
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public Vector2 Heading;
        public Color Color;
        public float Age, Life, Scale;
    }
}
