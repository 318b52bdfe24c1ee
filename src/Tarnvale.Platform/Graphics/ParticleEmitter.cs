using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Graphics;

/// <summary>A drop or a puff in world space. <see cref="Age"/> runs from 0 to 1 over its life.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Lifetime, float Age = 0f);

/// <summary>Throws out particles along its object's +y. They stay behind when it moves, and end when they fall into the water.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];

    // Its own, so that the look of a splash never changes what the game draws by lot.
    private readonly RandomSource _random = new(0);
    private float _owed;

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds.</summary>
    public (float Min, float Max) Lifetime { get; set; } = (0.5f, 1f);

    /// <summary>Metres a second.</summary>
    public (float Min, float Max) Speed { get; set; } = (1f, 2f);

    /// <summary>Metres across, at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (0.02f, 0.04f);

    /// <summary>How many times that size a particle ends with.</summary>
    public float Growth { get; set; } = 1f;

    /// <summary>Metres from the object within which they start.</summary>
    public float Radius { get; set; } = 0.05f;

    /// <summary>Degrees by which those from the rim lean outward.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Metres a second, each second.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>0 is a sharp drop, drawn out by its speed; 1 is a soft puff.</summary>
    public float Softness { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public bool IsPlaying { get; private set; }
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Play()
    {
        if (!IsPlaying)
            _owed = Burst;
        IsPlaying = true;
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        _random.Reseed(World.TickCount);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnAfterFrame()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity += Vectors.Down * Gravity * DeltaTime;
            particle.Position += particle.Velocity * DeltaTime;
            particle.Age += DeltaTime / particle.Lifetime;
        }
        _particles.RemoveAll(static particle =>
            particle is { Age: >= 1f } or { Position.Y: < 0f, Velocity.Y: < 0f }
        );

        if (!IsPlaying)
            return;
        for (_owed += Rate * DeltaTime; _owed >= 1f; _owed--)
            Throw();
    }

    private void Throw()
    {
        var place = _random.InsideUnitCircle();
        var (sin, cos) = MathF.SinCos(Spread * Scalar.DegreesToRadians * place.Length());
        var direction = Object.Rotation.Rotate((place.Normalized() * sin).AtHeight(cos));
        _particles.Add(
            new(
                Object.Position + Object.Rotation.Rotate(place.AtHeight(0f) * Radius),
                direction * _random.Range(Speed.Min, Speed.Max),
                _random.Range(Size.Min, Size.Max),
                _random.Range(Lifetime.Min, Lifetime.Max)
            )
        );
    }
}
