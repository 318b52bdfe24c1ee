using System.Collections.Concurrent;
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Graphics.Clay;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>The pieces of a man's or a woman's head, and what can lie on its skin.</summary>
internal sealed class HumanHead
{
    private static readonly Material Overlay = new()
    {
        Blending = Blending.Transparent,
        Roughness = 0.85f,
        IsDetail = true,
    };

    private static readonly AvatarPiece[] Shared =
    [
        new("Ears", HumanBody.SkinMaterial with { Translucency = 0.2f, IsDetail = true }, Ears)
        {
            Colour = Dyes.Skin,
            IsOnHead = true,
        },
        new("Eyeballs", new() { Roughness = 0.2f, IsDetail = true }, Eyeballs)
        {
            LastDetail = 3,
            IsOnHead = true,
        },
        new(
            "Irises",
            new()
            {
                Texture = FacePaint.Iris,
                Roughness = 0.12f,
                IsDetail = true,
            },
            Irises
        )
        {
            Colour = Dyes.Eyes,
            LastDetail = 3,
            IsOnHead = true,
        },
        new("Mouth", new() { Roughness = 0.4f, IsDetail = true }, _ => Mouth())
        {
            IsOnHead = true,
            LastDetail = 2,
        },
    ];

    private readonly ConcurrentDictionary<float, Lazy<HeadMesh>> _meshes = [];
    private readonly HeadSculpt _sculpt;

    private HumanHead(bool female)
    {
        _sculpt = new(female);
        Pieces =
        [
            new(
                "Head",
                HumanBody.SkinMaterial with
                {
                    Texture = FacePaint.Skin(_sculpt),
                },
                coarseness => At(coarseness).Skin
            )
            {
                Colour = Dyes.Skin,
                IsOnHead = true,
            },
            .. Shared,
            Painted("Brows", Dyes.Hair, FacePaint.Brows(female), 0.6f, 3.2f),
            .. female
                ?
                [
                    Painted(
                        "Lipstick",
                        Dyes.Lipstick,
                        FacePaint.Lipstick(_sculpt),
                        -8.4f,
                        -5.4f,
                        roughness: 0.4f
                    ),
                ]
                : (AvatarPiece[])[],
        ];
        Freckles = Painted("Freckles", Dyes.Skin, FacePaint.Freckles, -6f, 1f);
        Wrinkles = Painted("Wrinkles", Dyes.Skin, FacePaint.Wrinkles, -8f, 6f);
        Scalp = Bristly("Scalp", Hairstyles.ScalpCover, _ => 0.12f, shells: 3);
    }

    public static HumanHead Male { get; } = new(female: false);
    public static HumanHead Female { get; } = new(female: true);

    public IReadOnlyList<AvatarPiece> Pieces { get; }
    public AvatarPiece Freckles { get; }
    public AvatarPiece Wrinkles { get; }

    /// <summary>Hair cut to the skin, which also lies under every longer style.</summary>
    public AvatarPiece Scalp { get; }

    public HeadSculpt Sculpt => _sculpt;

    public static HumanHead Of(AvatarDefinition wearer) => wearer.Race.IsFemale ? Female : Male;

    /// <summary>Short hair, as shells one over another. See <see cref="HeadMesh.Layer"/>.</summary>
    public AvatarPiece Bristly(
        string name,
        Func<Vector3, float> cover,
        Func<Vector3, float> length,
        int shells
    ) =>
        new(
            name,
            Overlay with
            {
                Texture = FacePaint.Bristles,
                Roughness = 1f,
            },
            coarseness =>
                At(coarseness).Layer(cover, length, tile: 8f, (int)MathF.Ceiling(shells / coarseness))
        )
        {
            Colour = Dyes.Hair,
            IsOnHead = true,
        };

    private static MeshData Ears(float coarseness)
    {
        // In the ear's own frame: x out from the head, y up, z towards the face.
        Solid ear = p =>
        {
            var flat = new Vector2((p.Z + p.Y * 0.06f) / (1.55f + 0.16f * p.Y), p.Y / 2.95f);
            float fromRim = (flat.Length() - 1f) * 1.6f;
            float shell = Carve(MathF.Abs(p.X) - 0.26f, -fromRim, 0.2f);
            float rim = new Vector2(fromRim + 0.2f, p.X - 0.28f).Length() - 0.27f;
            float fold =
                new Vector2(fromRim + 0.85f, p.X - 0.18f).Length()
                - 0.2f
                + SmoothStep(-0.2f, 0.6f, p.Z) * 0.3f;
            float whole = Join(
                Join(Join(shell, rim, 0.15f), fold, 0.2f),
                Egg(p, new(-0.6f, -0.2f, 0.4f), new(0.8f, 1.7f, 1.1f)),
                0.4f
            );
            whole = Join(whole, Egg(p, new(0.1f, -2.3f, 0.2f), new(0.4f, 0.8f, 0.75f)), 0.3f);
            return Carve(whole, Egg(p, new(0.45f, -0.5f, 0.4f), new(0.7f, 0.85f, 0.58f)), 0.2f);
        };
        return ear.ToMesh(
                new(new(-1.6f, -3.4f, -2.4f), new(1f, 3.3f, 2.2f)),
                0.26f * coarseness,
                shadeReach: 0.5f
            )
            .Edited(vertex =>
                vertex with
                {
                    Colour = new(
                        0.45f + 0.55f * vertex.Colour.R,
                        0.22f + 0.7f * vertex.Colour.R,
                        0.2f + 0.7f * vertex.Colour.R
                    ),
                }
            )
            .Carried(Pose.At(new(7.35f, -1.3f, -0.9f), new(-10f, -20f, -6f)))
            .OnHead()
            .Paired();
    }

    /// <summary>A cap of the right eyeball about its line of sight, as a pair.</summary>
    private static MeshData EyeCap(
        float coarseness,
        float degrees,
        Func<float, float> radius,
        Func<Vertex, Colour> colour
    ) =>
        Make(mesh =>
                mesh.Surface(
                    Steps(24, coarseness),
                    Steps(8, coarseness),
                    (u, v) => MeshBuilder.OnSphere(u, v * degrees / 180f) * radius(v)
                )
            )
            .Carried(Pose.At(Vector3.Zero, new(90f, 0f, 0f)))
            .Edited(vertex =>
                vertex with
                {
                    Position = vertex.Position + Skeleton.HeadCentre + Skeleton.EyeCentre,
                    Colour = colour(vertex),
                }
            )
            .Skinned(_ => BoneWeights.Of(Skeleton.Right.Eye))
            .Paired();

    /// <summary>The lid shades the top of the white, and its corners are pink.</summary>
    private static MeshData Eyeballs(float coarseness) =>
        EyeCap(
            coarseness,
            95f,
            _ => HeadSculpt.EyeballRadius - 0.02f,
            vertex =>
                Colour.Lerp(Colour.Hex(0xDCD6CE), Colour.Hex(0xB88478), SmoothStep(0.4f, 0.72f, vertex.Uv.Y))
                * (1f - 0.35f * SmoothStep(0f, 0.6f, vertex.Position.Y))
        );

    private static MeshData Irises(float coarseness) =>
        EyeCap(
            coarseness,
            24f,
            v => HeadSculpt.EyeballRadius + 0.05f * (1f - v * v),
            vertex => Colour.White * (1f - 0.4f * SmoothStep(0.1f, 0.5f, vertex.Position.Y))
        );

    private static MeshData Mouth() =>
        Make(mesh =>
            {
                mesh.Painted(Colour.Hex(0x3A1616))
                    .Ellipsoid(new(0f, HeadSculpt.MouthY - 0.2f, 5.9f), new(3.2f, 1.9f, 2.2f));
                mesh.Edited(
                    _ =>
                        mesh.Surface(
                            40,
                            1,
                            (u, v) =>
                            {
                                float x = 2.5f - 5f * u;
                                return new(
                                    x,
                                    HeadSculpt.MouthY + 0.7f - v * 1.05f + x * x * 0.055f,
                                    8.95f - x * x * 0.27f
                                );
                            }
                        ),
                    vertex =>
                        vertex with
                        {
                            Colour =
                                Colour.Hex(0xE8E2D2)
                                * ((int)MathF.Round(vertex.Uv.X * 40f) % 5 == 0 ? 0.78f : 1f)
                                * (1f - MathF.Abs(vertex.Position.X) * 0.16f),
                        }
                );
            })
            .OnHead();

    private HeadMesh At(float coarseness) =>
        _meshes.GetOrAdd(coarseness, _ => new(() => new(_sculpt, coarseness))).Value;

    /// <summary>A texture of the face, laid over it between two heights.</summary>
    private AvatarPiece Painted(
        string name,
        string dye,
        Texture texture,
        float from,
        float to,
        float roughness = 0.8f
    ) =>
        new(
            name,
            Overlay with
            {
                Texture = texture,
                Roughness = roughness,
            },
            coarseness => At(coarseness).Layer(p => p.Z > 3f && p.Y > from && p.Y < to ? 1f : 0f, _ => 0f)
        )
        {
            Colour = dye,
            LastDetail = 3,
            IsOnHead = true,
        };
}
