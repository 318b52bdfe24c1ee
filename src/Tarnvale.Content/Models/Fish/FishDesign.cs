namespace Tarnvale.Content.Models;

/// <summary>Everything that makes a species look like itself. Places and sizes are as in <see cref="FishForm"/>.</summary>
internal sealed record FishDesign(string Name, FishForm Form)
{
    /// <summary>How far along the gill cover ends.</summary>
    public float Head { get; init; } = 0.25f;

    public required FishEye Eye { get; init; }
    public required FishMouth Mouth { get; init; }
    public IReadOnlyList<Barbel> Barbels { get; init; } = [];
    public required IReadOnlyList<Fin> Fins { get; init; }
    public required SkinPattern Skin { get; init; }

    /// <summary>Rows of bony plates, each given by how far down it runs.</summary>
    public IReadOnlyList<float> ScuteRows { get; init; } = [];

    /// <summary>0 swims with its tail alone and 1 with all of its body.</summary>
    public float Suppleness { get; init; }

    public Variety Variety { get; init; }
}

/// <summary>The way in which one fish of a species differs from the next.</summary>
internal enum Variety
{
    Slight,
    Carp,

    /// <summary>A carp with a choice of scale patterns.</summary>
    Mirror,

    /// <summary>A carp with patches of its own.</summary>
    Koi,

    /// <summary>Height, length and droop vary as well.</summary>
    Crucian,
}

/// <param name="Along">0 at the snout.</param>
/// <param name="Down">0 on top of the head.</param>
/// <param name="Radius">Hundredths of the fish's length.</param>
/// <param name="Iris">0xRRGGBB.</param>
internal sealed record FishEye(float Along, float Down, float Radius, uint Iris);

/// <param name="Front">Height of the middle of the mouth.</param>
/// <param name="Corner">Height of its corners.</param>
/// <param name="Gape">How far along the corners lie.</param>
/// <param name="Lips">Their thickness.</param>
/// <param name="Colour">0xRRGGBB.</param>
internal sealed record FishMouth(float Front, float Corner, float Gape, float Lips, uint Colour)
{
    /// <summary>How far each lip stands from the middle when open.</summary>
    public float Opening { get; init; } = 0.7f;

    /// <summary>How far the lips reach out to suck.</summary>
    public float Reach { get; init; }
}

/// <summary>One of a pair of whiskers.</summary>
/// <param name="Direction">In which the right one sets out, as long as the whisker; it then droops and trails.</param>
internal sealed record Barbel(float Along, float Down, Vector3 Direction, float Radius);
