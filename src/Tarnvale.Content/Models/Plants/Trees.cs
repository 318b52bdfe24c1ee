/*
 * Describes the kinds of trees and bushes as fixed data and builds a Plant, with seasonal looks
 * and levels of detail, from each description. The shorter Grow makes numbered individuals of a
 * kind; the longer one grows a single Tree and wraps its meshes in materials. Static members are
 * set in the order in which they are written, so the shared textures must stay above the plants
 * that use them, and Bush above Hawthorn and Sallow.
 */
namespace Tarnvale.Content.Models;

/// <summary>
/// Trees.Of gives spruces for a value that has no case of its own, so a new kind needs a case there
/// as well as its plants.
/// </summary>
public enum TreeKind
{
    Oak,
    Alder,
    Birch,
    Willow,
    Poplar,
    Pine,
    Spruce,
}

/// <summary>The trees and bushes of the banks.</summary>
public static class Trees
{
    // Wet bark in winter light: a dark brown-grey, with no blue in it.
    private static readonly Texture BareTwigs = Sprays.Bare("Bare twigs", new(0x3A3430, 0x78706A));
    /// <summary>
    /// Used by Grow for kinds that name no haze of their own.
    /// </summary>
    private static readonly Texture TwigHaze = Sprays.Haze("Twig haze", new(0x57514B, 0x908980));

    /// <summary>A willow's bare whips are pale and olive, not the grey-brown of other twigs.</summary>
    private static readonly Texture WhipHaze = Sprays.Haze("Whip haze", new(0x6A6450, 0xA29A7C));
    private static readonly Texture Needles = Sprays.Needles("Needles", new(0x2C4834, 0x5E7C56));
    /// <summary>
    /// One texture serves spring, summer and autumn. Grow compares autumn with summer to tell
    /// whether a plant sheds its leaves, so the sharing is what marks these as evergreen; the snowy
    /// winter texture plays no part in that.
    /// </summary>
    private static readonly Seasonal<Texture> Conifer = new(
        Needles,
        Needles,
        Needles,
        Sprays.Needles("Needles in snow", new(0x1C3428, 0x9CB0AE))
    );

    /// <summary>
    /// The trunk ends at 0.42 of the height, about 6.7 m, and limbs make up the rest of the broad
    /// crown.
    /// </summary>
    private static readonly Plant[] Oaks = Grow(
        "Oak",
        2,
        new()
        {
            Height = 16f,
            CrownBase = 3.6f,
            Crown = Curve.Smooth((0f, 5.2f), (0.25f, 6.6f), (0.65f, 5.2f), (1f, 1.8f)),
            TrunkRadius = 0.5f,
            TrunkShare = 0.42f,
            Crookedness = 0.9f,
            LimbRise = 0.7f,
            Boughs = 46,
            BoughSize = new(1.7f, 1.15f),
            SpraySize = new(2.3f, 2.3f),
        },
        Barks.Grey,
        Deciduous(
            "Oak",
            new(13f, 20f),
            new(0x5C783A, 0x98A85A),
            new(0x3C562C, 0x748A48),
            new(0x625428, 0xB48848)
        )
    );

    /// <summary>
    /// TrunkShare is left at its default of 0.85, so the trunk runs up to about 11 m, through most
    /// of the crown.
    /// </summary>
    private static readonly Plant[] Alders = Grow(
        "Alder",
        2,
        new()
        {
            Height = 13f,
            CrownBase = 2.4f,
            Crown = Curve.Smooth((0f, 2.8f), (0.25f, 3.7f), (0.7f, 2.4f), (1f, 0.5f)),
            TrunkRadius = 0.24f,
            Crookedness = 0.8f,
            LimbRise = 0.7f,
            Boughs = 34,
            BoughSize = new(1.2f, 0.9f),
            SpraySize = new(1.8f, 1.8f),
        },
        Barks.Dark,
        Deciduous(
            "Alder",
            new(16f, 19f),
            new(0x527A3A, 0x8FAE58),
            new(0x324E30, 0x627E4A),
            new(0x5C632E, 0xA39C48)
        )
    );

    /// <summary>
    /// Limbs prefer to climb slightly steeper than 45 degrees, while the droop turns the long,
    /// narrow sprays downward.
    /// </summary>
    private static readonly Plant[] Birches = Grow(
        "Birch",
        1,
        new()
        {
            Height = 14.5f,
            CrownBase = 3.8f,
            Crown = Curve.Smooth((0f, 2f), (0.3f, 2.9f), (0.75f, 1.8f), (1f, 0.4f)),
            TrunkRadius = 0.18f,
            TrunkShare = 0.93f,
            Crookedness = 0.7f,
            LimbRise = 1.1f,
            Boughs = 30,
            BoughSize = new(0.95f, 0.95f),
            SpraysPerBough = 10,
            SpraySize = new(1.4f, 1.9f),
            Droop = 0.35f,
        },
        Barks.Birch,
        Deciduous(
            "Birch",
            new(11f, 14f),
            new(0x6C8C46, 0xA4B66A),
            new(0x54703A, 0x8EA25C),
            new(0xB08A2C, 0xE6C552)
        )
    );

    /// <summary>
    /// The sprays are whips, not broad leaves, so the seasons are listed here and do not come from
    /// Deciduous. The haze is passed too, since the default one has the wrong colour for whips.
    /// </summary>
    private static readonly Plant[] Willows = Grow(
        "Willow",
        1,
        new()
        {
            Height = 11.5f,
            CrownBase = 2.8f,
            Crown = Curve.Smooth((0f, 5.4f), (0.35f, 5.3f), (0.75f, 3.8f), (1f, 1.5f)),
            TrunkRadius = 0.48f,
            TrunkShare = 0.4f,
            Crookedness = 1.1f,
            LimbRise = 0.8f,
            Boughs = 44,
            BoughSize = new(1.35f, 0.8f),
            SpraysPerBough = 14,
            SpraySize = new(1.15f, 3.6f),
            Droop = 0.66f,
        },
        Barks.Grey,
        new(
            Sprays.Whips("Willow in spring", new(0x8CA244, 0xC6CF72), 0.75f),
            Sprays.Whips("Willow in summer", new(0x64843F, 0xA6B96E), 1f),
            Sprays.Whips("Willow in autumn", new(0x8E9038, 0xD4C25E), 0.75f),
            Sprays.Whips("Willow in winter", default, 0f)
        ),
        WhipHaze
    );

    /// <summary>
    /// A rise of 2.6 m for each metre outward asks for limbs at about 69 degrees, which suits a
    /// crown that is 23 m tall but only 1.6 m in radius. The boughs are taller than they are wide
    /// for the same reason.
    /// </summary>
    private static readonly Plant[] Poplars = Grow(
        "Poplar",
        1,
        new()
        {
            Height = 23f,
            CrownBase = 1.6f,
            Crown = Curve.Smooth((0f, 0.9f), (0.3f, 1.6f), (0.75f, 1.1f), (1f, 0.1f)),
            TrunkRadius = 0.38f,
            TrunkShare = 0.94f,
            Crookedness = 0.2f,
            LimbRise = 2.6f,
            Boughs = 38,
            BoughSize = new(0.8f, 1.7f),
            SpraySize = new(1.7f, 2.3f),
            Taper = 0.4f,
        },
        Barks.Grey,
        Deciduous(
            "Poplar",
            new(14f, 17f),
            new(0x7A9440, 0xB4BF62),
            new(0x486A32, 0x8AA452),
            new(0xA88C30, 0xE2C65A)
        )
    );

    /// <summary>
    /// The high crown base keeps the bole bare: forks below 0.8 * 8.5 = 6.8 m are penalised when
    /// boughs are joined.
    /// </summary>
    private static readonly Plant[] Pines = Grow(
        "Pine",
        2,
        new()
        {
            Height = 19f,
            CrownBase = 8.5f,
            Crown = Curve.Smooth((0f, 3.2f), (0.35f, 3.9f), (0.8f, 2.4f), (1f, 0.8f)),
            TrunkRadius = 0.33f,
            TrunkShare = 0.95f,
            Crookedness = 0.6f,
            LimbRise = 0.25f,
            Boughs = 26,
            BoughSize = new(1.6f, 0.55f),
            SpraysPerBough = 14,
            SpraySize = new(1.8f, 1.8f),
        },
        Barks.Red,
        Conifer
    );

    /// <summary>
    /// The negative rise makes limbs slope down by 15 cm in each metre. The strong taper shrinks
    /// the upper boughs and packs them closer. With 84 boughs of 6 sprays it has 504 sprays, near
    /// an oak's 552, so the cost stays alike.
    /// </summary>
    private static readonly Plant[] Spruces = Grow(
        "Spruce",
        1,
        new()
        {
            Height = 19f,
            CrownBase = 1.5f,
            Crown = Curve.Linear((0f, 3.6f), (1f, 0.1f)),
            TrunkRadius = 0.3f,
            TrunkShare = 0.97f,
            Crookedness = 0.1f,
            LimbRise = -0.15f,
            Boughs = 84,
            BoughSize = new(1.1f, 0.8f),
            SpraysPerBough = 6,
            SpraySize = new(2.1f, 2.6f),
            Taper = 0.62f,
            Droop = 0.15f,
        },
        Barks.Dark,
        Conifer
    );

    /// <summary>
    /// Shared by both bushes, whose names give them different seeds. A crown base of 0 lifts the
    /// penalty on low forks, so branches may start from the ground up.
    /// </summary>
    private static readonly TreeForm Bush = new()
    {
        Height = 3.2f,
        CrownBase = 0f,
        Crown = Curve.Smooth((0f, 1.7f), (0.4f, 1.6f), (1f, 0.5f)),
        TrunkRadius = 0.07f,
        TrunkShare = 0.25f,
        Crookedness = 0.3f,
        LimbRise = 1.2f,
        Boughs = 15,
        BoughSize = new(0.7f, 0.55f),
        SpraysPerBough = 9,
        SpraySize = new(1.15f, 1.15f),
    };

    /// <summary>White with blossom in spring and red with berries in autumn.</summary>
    public static Plant Hawthorn { get; } =
        Grow(
            "Hawthorn",
            1,
            Bush,
            Barks.Dark,
            new(
                Sprays.Broadleaf(
                    "Hawthorn in spring",
                    new(14f, 20f),
                    new(0x5A7E38, 0x98B256),
                    0.9f,
                    0xF2EEE0
                ),
                Sprays.Broadleaf("Hawthorn in summer", new(14f, 20f), new(0x3E5E2E, 0x759246), 1f),
                Sprays.Broadleaf(
                    "Hawthorn in autumn",
                    new(14f, 20f),
                    new(0x6A5A2A, 0xB0803C),
                    0.8f,
                    0x9C3226
                ),
                BareTwigs
            )
        )[0];

    /// <summary>The grey-green bush of the water's edge.</summary>
    public static Plant Sallow { get; } =
        Grow(
            "Sallow",
            1,
            Bush with
            {
                Height = 3.8f,
            },
            Barks.Grey,
            Deciduous(
                "Sallow",
                new(11f, 26f),
                new(0x74924A, 0xB2C278),
                new(0x506E40, 0x92A96C),
                new(0x84823C, 0xC6B45E)
            )
        )[0];

    /// <summary>The different trees of one kind.</summary>
    public static IReadOnlyList<Plant> Of(TreeKind kind) =>
        kind switch
        {
            TreeKind.Oak => Oaks,
            TreeKind.Alder => Alders,
            TreeKind.Birch => Birches,
            TreeKind.Willow => Willows,
            TreeKind.Poplar => Poplars,
            TreeKind.Pine => Pines,
            _ => Spruces,
        };

    /// <summary>
    /// Spring leaves are 0.85 of full size. Winter is the same bare texture for all kinds built
    /// here; it needs to differ from nothing, because shedding is judged by summer and autumn.
    /// </summary>
    private static Seasonal<Texture> Deciduous(
        string name,
        Vector2 leaf,
        Palette spring,
        Palette summer,
        Palette autumn
    ) =>
        new(
            Sprays.Broadleaf($"{name} in spring", leaf * 0.85f, spring, 0.9f),
            Sprays.Broadleaf($"{name} in summer", leaf, summer, 1f),
            Sprays.Broadleaf($"{name} in autumn", leaf, autumn, 0.8f),
            BareTwigs
        );

    /// <param name="haze">What its bare twigs look like from afar.</param>
    private static Plant[] Grow(
        string kind,
        int count,
        TreeForm form,
        Material bark,
        Seasonal<Texture> sprays,
        Texture? haze = null
    ) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(number => Grow($"{kind} {number}", form, bark, sprays, haze ?? TwigHaze)),
        ];

    /// <summary>
    /// Two detail levels in four seasons share one tree and four meshes; only the foliage material
    /// changes with the season.
    /// </summary>
    private static Plant Grow(
        string name,
        TreeForm form,
        Material bark,
        Seasonal<Texture> sprays,
        Texture haze
    )
    {
        // The seed is the sum of the name's character codes, 364 for "Oak 1" and 365 for "Oak 2".
        // It is the same on every run, which a string's hash code is not, and renaming a plant
        // reshapes it. Lazy grows the tree when the first mesh asks for it and hands the same one
        // to the others.
        var tree = new Lazy<Tree>(() => new(form, name.Sum(letter => letter)));
        bool shedsLeaves = sprays.Autumn != sprays.Summer;
        // The second argument rises with height and droop: 0.252 for an oak, 0.396 for a willow.
        var leaves = sprays.Select(spray =>
            Plant.Foliage(spray, 0.06f + 0.012f * form.Height + 0.3f * form.Droop)
        );
        // Wood lets no light through, and a bare crown lit from behind would glow the colour of the sky.
        if (shedsLeaves)
            leaves = leaves with { Winter = leaves.Winter with { Translucency = 0.15f } };
        var (near, middling) = (Models(isCoarse: false), Models(isCoarse: true));
        // Detail is given up at distances that grow with the plant's size.
        float reach = 14f + 1.5f * MathF.Min(form.Height, 15f);
        // An oak's height is capped at 15, so its distances are 36.5 and 65.7 m. The 3.2 m bush
        // gets 18.8 and about 33.8 m.
        var looks = leaves.Select<DetailLevel[]>(foliage =>
            [new(near(foliage), reach), new(middling(foliage), reach * 1.8f)]
        );
        // Far off, single twigs would break up into specks. The first level is only there to make the billboards.
        if (shedsLeaves)
            looks = looks with
            {
                Winter = [new(near(leaves.Winter with { Texture = haze }), 0f), .. looks.Winter],
            };
        // Plants of 5 m or less report a trunk radius of 0. The shade is the crown's radius at 0.3
        // of its height plus a bough's half-width: 2.55 + 1.1 = 3.65 m for a spruce.
        return new(name, looks)
        {
            TrunkRadius = form.Height > 5f ? form.TrunkRadius : 0f,
            ShedsLeaves = shedsLeaves,
            ShadeRadius = form.Crown.Evaluate(0.3f) + form.BoughSize.X,
        };

        // The meshes are made once for each call and captured, so the function that is returned
        // can be used for all seasons without building them again.
        Func<Material, Model> Models(bool isCoarse)
        {
            var wood = Mesh.Built($"{name} wood", mesh => tree.Value.AddWood(mesh, isCoarse));
            var crown = Mesh.Built($"{name} leaves", mesh => tree.Value.AddLeaves(mesh, isCoarse));
            return foliage => new(new ModelPart(wood, bark), new ModelPart(crown, foliage));
        }
    }
}
