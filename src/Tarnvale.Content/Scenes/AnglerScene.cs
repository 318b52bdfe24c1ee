using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Scenes;

/// <summary>The angler's share of a venue scene: the place of arrival, the cameras and the pegs' workings.</summary>
public static class AnglerScene
{
    public static readonly ObjectTemplate PegManager = new(
        "Peg Manager",
        manager => manager.Add(new VOSKPegManager())
    );

    /// <param name="arrival">On the ground.</param>
    public static void AddTo(SceneBuilder scene, Pose arrival)
    {
        foreach (int layer in (int[])[Layers.Default, Layers.Tackle, Layers.Fish])
            scene.World.Physics.IgnoreCollisions(Layers.Barrier, layer);
        scene.World.Physics.IgnoreCollisions(Layers.Player, Layers.Tackle);

        scene.Add("Camera Manager").Add(new VoskCameraManager());
        var spawner = scene.Add("Player Spawner", arrival.Position + Vectors.Up * PlayerTemplate.HalfHeight);
        spawner.Rotation = arrival.Rotation;
        spawner.Add(
            new VOSKPlayerSpawner
            {
                PlayerTemplate = PlayerTemplate.Controller,
                RemotePlayerTemplate = OnlineTemplates.RemotePlayer,
            }
        );
    }

    /// <summary>Makes an object, whose +z faces the water, a peg that an angler can set up at.</summary>
    public static void MakePeg(SceneObject peg, int number, string name)
    {
        (peg.Name, peg.Tag) = ($"{pegDetails.NamePrefix}{number}", Tags.Peg);
        peg.Add(new pegDetails { pegName = name, RemoteSetupTemplate = OnlineTemplates.RemotePegSetup });

        var trigger = peg.AddChild("Peg Trigger", new(0f, 1f, -1.25f));
        trigger.Layer = Layers.Pegs;
        trigger.Add(new BoxCollider { Size = new(9.5f, 4f, 10.5f), IsTrigger = true });

        // Stepping off the staging would drop the angler in the lake, to be jerked back by the water block.
        var rail = peg.AddChild("Staging Edge", new(0f, 1.5f, Peg.Front + 0.4f));
        rail.Layer = Layers.Barrier;
        rail.Add(new BoxCollider { Size = new(Peg.StagingWidth + 1f, 4f, 0.6f) });
        foreach (float side in (float[])[-1f, 1f])
            rail.Add(
                new BoxCollider
                {
                    Centre = new(side * (Peg.StagingWidth / 2f + 0.3f), 0f, -0.8f),
                    Size = new(0.4f, 4f, 1f),
                }
            );
    }
}
