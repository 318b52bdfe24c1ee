/*
 * Builds the tackle models and pictures that the game ships and checks their raw data, with no
 * renderer involved. One test gathers meshes from three sources into a single sequence, and the
 * other reads picture pixels.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Models;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Content;

public class TackleModelTests
{
    // Models are made only when drawn, so nothing else without a screen would find a fault in one.
    [Fact]
    public void Every_model_can_be_made_and_has_sound_vertices()
    {
        using var test = new TestWorld();
        var stand = test.World.Create("Stand");
        RodRestModel.AddTo(stand);
        // Going through the enum's values means that a kind added later is tested without a change
        // here.
        Array.ForEach(Enum.GetValues<RodKind>(), kind => RodModel.AddTo(stand, kind));
        Array.ForEach(Enum.GetValues<ReelKind>(), kind => ReelModel.AddTo(stand, kind));
        Array.ForEach(Enum.GetValues<AlarmKind>(), kind => AlarmModel.AddTo(stand, kind));
        var models = stand
            .GetAllInChildren<ModelRenderer>(includeInactive: true)
            .Select(renderer => renderer.Model)
            .Concat(Catalogue.Of<Model>(typeof(RodModel).Namespace!))
            .Concat(GameData.Shipped.Baits.Select(BaitModels.Hookbait));

        Assert.All(
            models.SelectMany(model => model.Parts).Select(part => part.Mesh),
            mesh =>
            {
                Assert.NotEmpty(mesh.Data.Indices);
                // A NaN or an infinity in position, normal or texture coordinate carries through
                // the sum, so one test of the sum covers the three.
                Assert.DoesNotContain(
                    mesh.Data.Vertices,
                    vertex => !(vertex.Position + vertex.Normal + vertex.Uv.AtHeight(0f)).IsFinite()
                );
            }
        );
    }

    [Fact]
    public void Every_bait_rig_and_piece_of_equipment_has_a_picture_with_something_solid_in_it()
    {
        var pictures = GameData
            .Shipped.Baits.Select(bait => bait.BaitImage)
            .Concat(GameData.Shipped.Rigs.Select(rig => rig.RigImage))
            .Concat(TacklePictures.Equipment);

        // Pixels are four bytes each with alpha last. More than 1000 must be fully opaque, so a
        // blank or merely translucent picture fails.
        Assert.All(
            pictures,
            picture => Assert.True(picture!.Pixels.Chunk(4).Count(pixel => pixel[3] == 255) > 1000)
        );
    }
}
