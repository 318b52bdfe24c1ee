namespace Tarnvale.Content.Models;

/// <summary>One of something for each season.</summary>
public sealed record Seasonal<T>(T Spring, T Summer, T Autumn, T Winter)
{
    public IEnumerable<T> All => [Spring, Summer, Autumn, Winter];

    public Seasonal<TResult> Select<TResult>(Func<T, TResult> make) =>
        new(make(Spring), make(Summer), make(Autumn), make(Winter));
}

/// <summary>Something that grows in numbers, with its levels of detail in each season.</summary>
public sealed record Plant(string Name, Seasonal<DetailLevel[]> Looks)
{
    /// <summary>Metres; 0 for what the angler can push through.</summary>
    public float TrunkRadius { get; init; }

    /// <summary>Metres of ground that it shades.</summary>
    public float ShadeRadius { get; init; }

    public bool ShedsLeaves { get; init; }

    /// <summary>Tall enough to be seen across the lake, to cast a shadow and to show in the water.</summary>
    public bool IsWoody => ShadeRadius > 0f;

    internal static Material Foliage(Texture texture, float sway) =>
        new()
        {
            Texture = texture,
            Blending = Blending.Cutout,
            DoubleSided = true,
            Translucency = 0.45f,
            Roughness = 0.9f,
            Sway = sway,
        };
}
