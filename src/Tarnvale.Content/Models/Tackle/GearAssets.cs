using Tarnvale.Content.Data;

namespace Tarnvale.Content.Models;

/// <summary>What setting up at a peg will need, in the order in which it is first seen, so that it can be made ahead.</summary>
public static class GearAssets
{
    public static IEnumerable<IAsset> All =>
        [
            .. TacklePictures.Equipment,
            .. Enum.GetValues<RodKind>().SelectMany(kind => RodModel.Of(kind).Assets),
            .. Enum.GetValues<ReelKind>().SelectMany(ReelModel.Still).SelectMany(part => part.Model.Assets),
            .. (
                (Model[])
                    [
                        BivvyModels.Compact,
                        BanksideModels.Chair,
                        BanksideModels.Bucket,
                        BanksideModels.Carryall,
                        BanksideModels.NetFrame,
                        BanksideModels.NetBag,
                    ]
            ).SelectMany(model => model.Assets),
            .. GameData.Shipped.Baits.Select(bait => bait.BaitImage!),
            .. GameData.Shipped.Rigs.Select(rig => rig.RigImage!),
        ];
}
