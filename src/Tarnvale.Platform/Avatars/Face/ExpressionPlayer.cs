namespace Tarnvale.Platform.Avatars;

/// <summary>The names of the blend shapes that a face has.</summary>
public static class Expressions
{
    public const string Blink = "Blink",
        Jaw = "Jaw",
        LeftSmile = "Left Smile",
        RightSmile = "Right Smile",
        LeftBrow = "Left Brow",
        RightBrow = "Right Brow",
        Sneer = "Sneer";
}

/// <summary>How far a kind of face moves: each scales the value of its name.</summary>
public sealed record ExpressionSet(float Smile = 1f, float Brow = 1f, float Jaw = 1f);

/// <summary>Moves the face of the avatar beside it, and keeps it alive with blinks and darting eyes.</summary>
public sealed class ExpressionPlayer : Component
{
    private const float BlinkSeconds = 0.18f;

    // Its own numbers, so that a face on screen or not makes no difference to the game.
    private readonly RandomSource _random = new(0);
    private Avatar _avatar = null!;
    private float _nextBlink,
        _nextSaccade;

    public required ExpressionSet Set { get; init; }
    public bool Blinking { get; init; }
    public bool Saccades { get; init; }

    /// <summary>-1 turns the corner of the mouth down and 1 up.</summary>
    public float LeftSmile,
        RightSmile;

    /// <summary>-1 raises the brow and 1 knits it.</summary>
    public float LeftBrow,
        RightBrow;

    /// <summary>0 to 1.</summary>
    public float Sneer,
        JawOpen;

    /// <summary>Degrees down and right by which the eyes have darted from where they look.</summary>
    public Vector2 Glance { get; private set; }

    protected override void OnCreated()
    {
        _avatar = Object.Require<Avatar>();
        _random.Reseed(World.TickCount + (long)(Object.Position.X * 1000f));
        _nextBlink = World.Time + _random.Range(1f, 5f);
    }

    protected override void OnFrame()
    {
        if (_avatar.Renderer is not { } face)
            return;
        float blink = (World.Time - _nextBlink) / BlinkSeconds;
        if (blink >= 1f)
            _nextBlink = World.Time + _random.Range(2f, 6f);
        if (Saccades && World.Time >= _nextSaccade)
            (Glance, _nextSaccade) = (
                _random.InsideUnitCircle() * new Vector2(1.5f, 3.5f),
                World.Time + _random.Range(0.5f, 2.5f)
            );

        Show(Expressions.Blink, Blinking && blink is > 0f and < 1f ? MathF.Sin(blink * MathF.PI) : 0f);
        Show(Expressions.LeftSmile, LeftSmile * Set.Smile);
        Show(Expressions.RightSmile, RightSmile * Set.Smile);
        Show(Expressions.LeftBrow, LeftBrow * Set.Brow);
        Show(Expressions.RightBrow, RightBrow * Set.Brow);
        Show(Expressions.Sneer, Sneer);
        // A broad smile shows the teeth.
        Show(Expressions.Jaw, JawOpen * Set.Jaw + 0.3f * Scalar.InverseLerp(1f, 2f, LeftSmile + RightSmile));

        // In steps, so that a value that eases for ever does not have the mesh remade for ever.
        void Show(string shape, float weight) => face.SetShapeWeight(shape, MathF.Round(weight * 50f) / 50f);
    }
}
