/*
 * Builds the tackle shop as a template: a solid cabin, a trigger area in front, and the shutters,
 * lamp, keeper and wares. Build makes these parts first and then hands them to one
 * VOSKTackleVendor, which holds the references through which the shop can be run. Small details
 * share the short draw distance set by Near.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Lakes;

/// <summary>The tackle shop behind the path, with its keeper and its wares.</summary>
public static class TackleShop
{
    /// <summary>
    /// Half a turn about the upright axis, used for the lettering on the banner and the notice.
    /// </summary>
    private static readonly Vector3 FacingOut = new(0f, 180f, 0f);

    public static ObjectTemplate Template { get; } = new("Tackle Shop", Build);

    public static IEnumerable<IAsset> Assets =>
        new[] { ShopModels.Cabin, ShopModels.Roof, ShopModels.Shutters, ShopModels.Stock }.SelectMany(model =>
            model.Assets
        );

    private static void Build(SceneObject shop)
    {
        shop.Add(new ModelRenderer(ShopModels.Cabin));
        // This box is solid, and is a little larger than the cabin on each axis.
        shop.Add(
            new BoxCollider
            {
                Centre = Vectors.Up * 1.5f,
                Size = ShopModels.Size + new Vector3(0.2f, 1.5f, 0.7f),
            }
        );
        // A trigger reports what enters it and blocks nothing. It spans 2 to 5 metres along Z and
        // 2.5 to either side of the middle.
        shop.Add(
            new BoxCollider
            {
                Centre = new(0f, 1.5f, 3.5f),
                Size = new(5f, 4f, 3f),
                IsTrigger = true,
            }
        );
        shop.AddChild("Roof").Add(new ModelRenderer(ShopModels.Roof));

        // The shutters start hidden. The notice and its hours belong to the same object, so they
        // appear and vanish with them.
        var door = shop.AddChild("Shutters");
        door.Active = false;
        door.Add(Near(ShopModels.Shutters));
        door.Add(Near(ShopModels.Notice));

        // The glow is a child of the lamp, so switching the lamp object takes the light with it.
        var lamp = shop.AddChild("Lamp", ShopModels.LampPlace);
        lamp.Add(Near(ShopModels.Lamp));
        lamp.AddChild("Glow", Vectors.Down * 0.15f)
            .Add(
                new Light
                {
                    Colour = Colour.Hex(0xFFD9A0),
                    Intensity = 0.8f,
                    Range = 5f,
                }
            );

        var keeper = shop.AddChild("Shopkeeper", ShopModels.KeeperPlace);
        AiAnglerTemplates.MakeShopkeeper(keeper);
        // The wares, banner and lettering are created while this initialiser runs, so they exist
        // before the vendor is attached.
        shop.Add(
            new VOSKTackleVendor
            {
                DoLog = false,
                door = door,
                Light = lamp,
                ShopKeeper = keeper,
                ShopContents = AddWares(shop.AddChild("Wares")),
                BannerSprites = [shop.Add(Near(ShopModels.Banner))],
                ShopNameText =
                [
                    shop.AddChild("Name", ShopModels.BannerPlace, FacingOut)
                        .Add(new TextRenderer(new(2.7f, 0.42f)) { DrawDistance = 70f }),
                ],
                DoorSignText = door.AddChild("Hours", ShopModels.NoticePlace, FacingOut)
                    .Add(
                        new TextRenderer(new(1.02f, 0.4f)) { Tint = Colour.Hex(0x2A2A26), DrawDistance = 30f }
                    ),
                TextColour = Colour.Hex(0xF2E6C2),
                BannerColour = Colour.Hex(0x27483A),
            }
        );
    }

    /// <summary>
    /// Returns the parent, so that the vendor can treat the whole stock as one object.
    /// </summary>
    private static SceneObject AddWares(SceneObject wares)
    {
        wares.Add(Near(ShopModels.Stock));
        Put(BanksideModels.Bucket, new(0.3f, ShopModels.CounterHeight + 0.03f, 1.75f), new(0f, 30f, 0f));
        Put(BanksideModels.Chair, new(-3.3f, 0f, 2.6f), new(0f, 25f, 0f));
        Put(BanksideModels.Carryall, new(-0.2f, 0f, 2.15f), new(0f, -8f, 0f));
        // The rods lie one above another, at heights of 0.6, 0.77 and 0.94.
        for (int i = 0; i < 3; i++)
            Put(RodModel.Of(RodKind.Carp), new(0.55f, 0.6f + i * 0.17f, 1.77f), new(0f, -90f, 0f));
        return wares;

        void Put(Model model, Vector3 place, Vector3 euler) =>
            wares.AddChild("Ware", place, euler).Add(Near(model));
    }

    /// <summary>
    /// Keeps small details cheap: they are left out of reflections and not drawn beyond 45 metres.
    /// </summary>
    private static ModelRenderer Near(Model model) => new(model) { DrawDistance = 45f, IsReflected = false };
}
