/*
 * Puts a furnished jetty with the player's avatar into a scene. AddTo places the jetty relative to
 * the mooring and hangs the chair, bucket, lights and character on it as children, so that moving
 * the jetty moves them too. It then has GiveRod add the rod and a grip for the right hand, and
 * gives the eyes their target. The jetty's shape comes from AddJetty through one static model.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Content.Scenes;

/// <summary>The player's avatar in the main menu, rod in hand, on the end of a jetty that comes in from the right.</summary>
public static class MenuAngler
{
    private const float DeckHeight = 0.35f;

    private static readonly Model Jetty = new(Mesh.Built("Jetty", AddJetty), Timber.Material);

    /// <param name="camera">Stays near <paramref name="mooring"/>.</param>
    public static void AddTo(SceneBuilder scene, SceneObject camera, Pose mooring)
    {
        // The offset turns with the mooring, but its height is then overwritten, so the deck stays
        // at DeckHeight whatever the mooring's Y.
        var jetty = scene.Add(
            "Jetty",
            mooring.ToWorld(new(0.62f, 0f, 3.9f)) with
            {
                Y = DeckHeight,
            },
            mooring.Rotation.ToEuler()
        );
        jetty.Add(new ModelRenderer(Jetty));
        jetty
            .AddChild("Chair", new(1.35f, 0f, 0.45f), new(0f, 235f, 0f))
            .Add(new ModelRenderer(BanksideModels.Chair));
        jetty.AddChild("Bucket", new(0.72f, 0f, 0.75f)).Add(new ModelRenderer(BanksideModels.Bucket));
        jetty
            .AddChild("Fill Light", new(-1.2f, 1.8f, -2.4f))
            .Add(
                new Light
                {
                    Colour = Colour.Hex(0xFFE8CC),
                    Intensity = 0.5f,
                    Range = 7f,
                }
            );

        var character = jetty.AddChild("Character", euler: new(0f, 208f, 0f));
        var avatar = PeopleTemplates.AddPerson(character);
        character.Add(new VOSKAvatarLodGroup());
        jetty.Add(
            new VOSKDisplayAvatarCharacter
            {
                avatar = avatar,
                characterObject = character,
                defaultChar = AnglerKit.DefaultMan,
            }.Expressive()
        );
        GiveRod(character);

        var glance = jetty.AddChild("Glance");
        // Set in world space, as the child would otherwise start at the jetty's origin: the glance
        // begins at the mooring, near the camera.
        glance.Position = mooring.Position;
        glance.Add(
            new VOSKLookAtTargeter
            {
                targets =
                [
                    camera,
                    jetty.AddChild("Lake", new(-6f, 0.8f, -3f)),
                    jetty.AddChild("Sky", new(-3f, 2.4f, -5f)),
                ],
            }
        );
        character.Require<EyeLook>().Target = glance;
    }

    /// <summary>The rod stands on its butt like a staff.</summary>
    private static void GiveRod(SceneObject character)
    {
        var rod = character.AddChild("Rod", new(0.37f, 0.56f, 0.26f), new(-86f, 100f, 0f));
        ReelModel.AddTo(RodModel.AddTo(rod, RodKind.Carp).ReelSeat, ReelKind.BigPit);
        // Worked out from the rod's pose, 0.62 along it, and brought into the character's space,
        // so a rod placed differently takes the hand with it.
        var grip = character.AddChild(
            "Grip",
            character.ToLocal(rod.ToWorld(Vectors.Forward * 0.62f)) + new Vector3(0.016f, 0f, -0.014f)
        );
        grip.LocalRotation = Rotations.Look(new(0.3f, 0f, 1f), Vectors.Right);
        character.Add(
            new BodyIK
            {
                RightHand =
                {
                    Target = grip,
                    PositionWeight = 1f,
                    RotationWeight = 1f,
                    Grip = 0.85f,
                },
            }
        );
    }

    private static void AddJetty(MeshBuilder mesh)
    {
        const float Pitch = 0.17f;
        // The fixed seed gives the same slight unevenness each time. Planks are 0.17 apart and
        // 0.158 wide, which leaves gaps of 0.012.
        var random = new RandomSource(5);
        for (float x = -0.75f; x < 7f; x += Pitch)
            mesh.Plank(
                new(x, -0.022f + random.Range(0f, 0.004f), 0.3f + random.Range(-0.025f, 0.025f)),
                new(Pitch - 0.012f, 0.04f, 1.7f)
            );
        foreach (float z in (ReadOnlySpan<float>)[-0.45f, 1.05f])
        {
            mesh.Plank(new(3.1f, -0.12f, z), new(7.8f, 0.16f, 0.07f));
            // Posts fall at x = -0.7, 1.9 and 4.5, as 7.1 is past the end. The sign of z moves
            // them outwards from the beams: -0.45 becomes -0.59, and 1.05 becomes 1.19.
            for (float x = -0.7f; x < 7f; x += 2.6f)
                mesh.Post(new(x, 0.22f, z + MathF.Sign(z) * 0.14f), 2f, 0.07f);
        }
    }
}
