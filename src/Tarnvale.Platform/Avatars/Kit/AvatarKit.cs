using System.Collections.Concurrent;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Avatars;

/// <summary>Everything that avatars can be made of.</summary>
public sealed class AvatarKit
{
    public required IReadOnlyList<Race> Races { get; init; }
    public required IReadOnlyList<WardrobeSlot> Slots { get; init; }
    public required IReadOnlyList<SharedColour> Colours { get; init; }
    public required IReadOnlyList<ShapeValue> Shapes { get; init; }

    /// <summary>The definition text that stands in for one that cannot be read.</summary>
    public required string DefaultDefinition { get; init; }

    /// <summary>Every piece that anyone can wear, alone or with one other thing.</summary>
    public IEnumerable<AvatarPiece> Pieces =>
        (
            from race in Races
            from first in Slots.SelectMany(slot => slot.Recipes).Where(recipe => recipe.Suits(race))
            from second in Slots.SelectMany(slot => slot.Recipes).Where(recipe => recipe.Suits(race))
            from piece in new AvatarDefinition(this, race).Wearing(first).Wearing(second).Pieces
            select piece
        ).Distinct();

    /// <summary>
    /// Fits a reshaped member of each race once, in the finest detail, and keeps nothing. Made ahead with the pieces,
    /// it compiles the fitting before a player waits on it: the first avatar built otherwise takes several times as
    /// long as the next.
    /// </summary>
    public IAsset Rehearsal => new FittingRehearsal(this);

    public Race? FindRace(string name) => Races.FirstOrDefault(race => race.Name == name);

    public WardrobeSlot? FindSlot(string name) => Slots.FirstOrDefault(slot => slot.Name == name);

    private sealed class FittingRehearsal(AvatarKit kit) : IAsset
    {
        public void Prepare()
        {
            foreach (var race in kit.Races)
            {
                var body = kit.Shapes.Aggregate(
                    new AvatarDefinition(kit, race),
                    (definition, shape) => definition.Shaped(shape.Name, 0.6f)
                );
                var tailor = new Tailor(body);
                for (int bone = 0; bone < Skeleton.Bones.Count; bone++)
                    tailor.Joint(bone);
                foreach (var part in tailor.Dress(body, race.Detail, HeadDetail.Full).Parts)
                    part.Mesh.Prepare();
            }
        }
    }
}

/// <param name="Detail">The level at which it is drawn from near by; 0 is the finest.</param>
/// <param name="Scale">Of the whole body.</param>
/// <param name="Build">How it differs from the body on which the clothes were sculpted.</param>
public sealed record Race(
    string Name,
    bool IsFemale,
    int Detail,
    float Scale,
    Warp? Build,
    IReadOnlyList<AvatarPiece> Pieces
);

/// <param name="WhenEmpty">What is seen while the slot holds nothing.</param>
public sealed record WardrobeSlot(
    string Name,
    IReadOnlyList<WardrobeRecipe> Recipes,
    Outfit? WhenEmpty = null
);

/// <summary>The pieces that something is made of, which may depend on who wears it and with what.</summary>
public delegate IEnumerable<AvatarPiece> Outfit(AvatarDefinition wearer);

/// <summary>Something to wear. Its display name is unique in its slot and is what a definition text holds.</summary>
public sealed record WardrobeRecipe(string Slot, string DisplayName, Outfit Pieces)
{
    /// <summary>Only for women, only for men, or for both.</summary>
    public bool? ForFemale { get; init; }

    public bool Suits(Race race) => (ForFemale ?? race.IsFemale) == race.IsFemale;
}

/// <summary>A colour that several pieces take, such as that of hair, brows and beard.</summary>
public sealed record SharedColour(string Name, Colour Default);

/// <summary>Centimetres by which a point of the resting body moves.</summary>
public delegate Vector3 Warp(Vector3 point, in BoneWeights skin);

/// <summary>A value from 0 to 1 that changes the body. What it does is given for 1; 0.5 does nothing and 0 the opposite.</summary>
public sealed record ShapeValue(string Name, Warp? Warp = null)
{
    public const float Neutral = 0.5f;

    /// <summary>Moves only what is on the head; any other value moves only what is not.</summary>
    public bool IsOfFace { get; init; }

    /// <summary>The share by which the whole body grows.</summary>
    public float Growth { get; init; }

    /// <summary>The shares by which the skin's red, green and blue grow.</summary>
    public Vector3 SkinTint { get; init; }
}

/// <summary>A mesh on the resting <see cref="Skeleton"/>, sculpted once for each level of detail and fitted to each wearer.</summary>
/// <param name="sculpt">Makes it, in centimetres and bound to bones, with its vertices that many times further apart than at the finest.</param>
public sealed class AvatarPiece(string name, Material material, Func<float, MeshData> sculpt)
{
    private static readonly float[] Coarseness = [1f, 1.6f, 2.4f, 3.4f, 5f];

    private readonly ConcurrentDictionary<float, Lazy<MeshData>> _levels = [];

    public static int CoarsestDetail => Coarseness.Length - 1;

    public string Name { get; } = name;
    public Material Material { get; } = material;

    /// <summary>The name of the shared colour that it takes.</summary>
    public string? Colour { get; init; }

    public bool IsOnHead { get; init; }

    /// <summary>The last level of detail at which it is worth drawing.</summary>
    public int LastDetail { get; init; } = CoarsestDetail;

    public MeshData At(int detail) => Sculpt(Coarseness[detail]);

    public MeshData Sculpt(float coarseness) =>
        _levels.GetOrAdd(coarseness, _ => new(() => sculpt(coarseness))).Value;

    /// <summary>Its textures and its finest mesh, for making ahead.</summary>
    public IEnumerable<IAsset> FinestAssets => Material.Assets.Append(new Mesh(Name, () => At(0)));
}
