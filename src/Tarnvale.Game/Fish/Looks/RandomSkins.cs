using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Fish;

/// <summary>Changes a fish's skin when it is started and each time it is spawned.</summary>
public abstract class RandomSkin : Component
{
    protected abstract void Vary(FishBody body);

    protected override void OnStarted() => OnSpawned();

    protected override void OnSpawned() => Vary(Object.Require<FishBody>());
}

/// <summary>Picks one of several skins.</summary>
public sealed class VoskRandomMaterial : RandomSkin
{
    public required IReadOnlyList<Material> materials;

    protected override void Vary(FishBody body) => body.Skin = World.Random.Pick(materials);
}

/// <summary>Tints the fish with a colour from a gradient.</summary>
public sealed class VoskRandomMaterialColour : RandomSkin
{
    /// <summary>Evenly spaced from 0 to 1.</summary>
    public required IReadOnlyList<Colour> colours;

    protected override void Vary(FishBody body)
    {
        float place = World.Random.Value() * (colours.Count - 1);
        int before = (int)place;
        body.Renderer.Tint = Colour.Lerp(
            colours[before],
            colours[Math.Min(before + 1, colours.Count - 1)],
            place - before
        );
    }
}

/// <summary>A koi's skin: three layers of patches, each cut from noise at an offset of its own.</summary>
public delegate Material LayeredSkin(Vector3 layerNoiseOffsets);

/// <summary>Picks a colouring and moves its three layers of patches, so that every koi has its own pattern.</summary>
public sealed class VOSKKoiCarp : RandomSkin
{
    public required IReadOnlyList<LayeredSkin> materials;

    public float GetRandom() => World.Random.Range(0f, 200f);

    protected override void Vary(FishBody body) =>
        body.Skin = World.Random.Pick(materials)(new(GetRandom(), GetRandom(), GetRandom()));
}
