/*
 * Holds a picture for each piece of equipment in static fields and gives bait and rig definitions
 * theirs through Illustrate. The private helpers choose a camera angle and pass StillLife.Of a
 * function that gathers the models, so building them waits until the picture is drawn. Only the
 * maker's badge is painted as flat shapes instead.
 */
using SkiaSharp;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Content.Models;

/// <summary>The menus' pictures of baits, rigs and equipment, each 4 by 3 and drawn from the thing's own model.</summary>
public static class TacklePictures
{
    /// <summary>
    /// StillLife takes two samples each way, so a picture costs 640 by 480 samples to draw.
    /// </summary>
    private const int Width = 320;
    private const int Height = 240;

    /// <summary>
    /// Looks down 16 degrees and stands 28 degrees off square to the front, which is at 180. The
    /// fields below copy it as they initialise, so it must stay above them.
    /// </summary>
    private static readonly Vector3 FromFront = new(16f, 152f, 0f);

    public static readonly Texture CarpRod = Rod(RodKind.Carp, ReelKind.BigPit);
    public static readonly Texture FloatRod = Rod(RodKind.Float, ReelKind.Compact);
    public static readonly Texture Spod = Of("Spod", new(25f, 125f, 0f), () => [EndTackleModels.Spod]);
    /// <summary>
    /// The camera is only rolled, by 50 degrees, which sets the upright float aslant. The lead is
    /// moved right and down so that it lies beside the float.
    /// </summary>
    public static readonly Texture Marker = Of(
        "Marker",
        new(0f, 0f, 50f),
        () => [EndTackleModels.MarkerFloat, new(EndTackleModels.Lead, Pose.At(new(0.06f, -0.05f, 0f)))]
    );
    public static readonly Texture AtomBoat = Boat("Atom Boat", BoatModels.Atom);
    public static readonly Texture MicroDogBoat = Boat("MicroDog Boat", BoatModels.MicroDog);
    public static readonly Texture CompactBivvy = Of("Compact Bivvy", FromFront, () => [BivvyModels.Compact]);
    public static readonly Texture TitanBivvy = Of("Titan Bivvy", FromFront, () => [BivvyModels.Titan]);
    public static readonly Texture SuperBrolly = Of("Brolly", FromFront, () => [BivvyModels.SuperBrolly]);
    public static readonly Texture ArmorBivvy = Of("Armor Bivvy", FromFront, () => [BivvyModels.Armor]);
    public static readonly Texture MicroAlarm = Alarm(AlarmKind.Micro, 0x50F070);
    public static readonly Texture DelsimAlarm = Alarm(AlarmKind.Delsim, 0x50A0FF);
    public static readonly Texture SattsAlarm = Alarm(AlarmKind.Satts, 0xFF5040);
    /// <summary>
    /// Twice the usual downward angle, to show more of the top.
    /// </summary>
    public static readonly Texture Mat = Of("Mat", FromFront with { X = 32f }, () => [BanksideModels.Mat]);
    public static readonly Texture Cradle = Of(
        "Cradle",
        FromFront with
        {
            X = 24f,
        },
        () => [BanksideModels.Cradle]
    );

    /// <summary>The badge of the maker of all rigs and hooks: a thorn curved like a hook.</summary>
    public static readonly Texture MakersLogo = Texture.Painted(
        "Maker's Logo",
        96,
        96,
        canvas =>
        {
            // One paint serves all three shapes, so the order of its changes matters. The disc's
            // radius of 46 leaves 2 pixels clear around it.
            using var paint = new SKPaint { IsAntialias = true, Color = new(0xFF2C4A38) };
            canvas.DrawCircle(48f, 48f, 46f, paint);
            paint.Color = new(0xFFE9D9A8);
            using var thorn = SKPath.ParseSvgPathData(
                "M33 16h9v14c8 0 14-2 21-8c-3 10-10 17-21 21v15c0 16 21 16 22 0l1-12c13 18 4 35-12 35c-12 0-20-9-20-22z"
            );
            canvas.DrawPath(thorn, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 3f);
            // A stroke of 3 centred on 44.5 covers 43 to 46, so the ring ends flush with the disc.
            canvas.DrawCircle(48f, 48f, 44.5f, paint);
        }
    );

    /// <summary>
    /// Listed by hand, so a new picture must be added here as well as declared. Each read makes a
    /// new collection of the same textures.
    /// </summary>
    public static IEnumerable<Texture> Equipment =>
        [
            MicroAlarm,
            DelsimAlarm,
            SattsAlarm,
            Mat,
            Cradle,
            CompactBivvy,
            TitanBivvy,
            SuperBrolly,
            ArmorBivvy,
            AtomBoat,
            MicroDogBoat,
            CarpRod,
            FloatRod,
            Spod,
            Marker,
        ];

    /// <summary>Gives each definition its picture, which is drawn when it is first shown.</summary>
    public static void Illustrate(IEnumerable<VOSKBaitDefinition> baits, IEnumerable<VOSKRigDefinition> rigs)
    {
        // Fish baits, which need both the category and the flag, are seen almost level at 8
        // degrees. Others are seen from 42 degrees above.
        foreach (var bait in baits)
            bait.BaitImage = Of(
                bait.Name,
                new(bait.baitCategory == BaitCategory.Fish && bait.Fish ? 8f : 42f, 0f, 0f),
                () => BaitModels.Heap(bait)
            );
        foreach (var rig in rigs)
        {
            // No turn at all: the camera looks straight along z at a rig laid out across x and y.
            rig.RigImage = Of(rig.Name, Vector3.Zero, () => RigModels.LaidOut(rig));
            rig.BrandLogo = MakersLogo;
            // A rig without a hook is skipped.
            rig.Hook?.HookBrandImage = MakersLogo;
        }
    }

    private static Texture Of(string name, Vector3 view, Func<IEnumerable<Exhibit>> exhibits) =>
        StillLife.Of(name, Width, Height, view, exhibits);

    /// <summary>
    /// The load shares the boat's space, so it needs no pose of its own, and the tint colours it
    /// without touching the hull.
    /// </summary>
    private static Texture Boat(string name, BoatModel boat) =>
        Of(
            name,
            new(24f, 130f, 0f),
            () => [boat.Model, new(boat.Load, Pose.Identity) { Tint = Colour.Hex(0xB8783C) }]
        );

    private static Texture Alarm(AlarmKind kind, uint light) =>
        Of($"{kind} Alarm", new(10f, 25f, 0f), () => AlarmModel.Still(kind, Colour.Hex(light)));

    /// <summary>
    /// The frame fits only the stretch from -0.12 to 0.2 along z, so the picture closes in on that
    /// part and the rest of the rod runs out of it.
    /// </summary>
    private static Texture Rod(RodKind rod, ReelKind reel) =>
        StillLife.Of(
            $"{rod} Rod",
            Width,
            Height,
            new(14f, 72f, 12f),
            () => [RodModel.Of(rod), .. ReelModel.Still(reel)],
            frame: new(new(-1f, -1f, -0.12f), new(1f, 1f, 0.2f))
        );
}
