using Tarnvale.Content.Models;
using Tarnvale.Game.Core;

namespace Tarnvale.Content.Templates;

/// <summary>
/// Lays a landing net from wherever its handle is put: out over the edge of the bank and into the water if that is
/// within reach, and otherwise down on the ground. In the water it is drawn under a played fish that comes near.
/// </summary>
internal sealed class NetReach(SceneObject frame, SceneObject bag) : Component
{
    /// <summary>Metres from the angler within which the edge must be, and beyond it that the net's middle lies.</summary>
    private const float EdgeReach = 4f,
        Overhang = 1.65f;

    /// <summary>Metres that it will move to get under a fish, and metres a second at which it does.</summary>
    private const float ScoopReach = 0.75f,
        ScoopSpeed = 1.6f;

    private const float BagDepth = 0.7f;

    /// <summary>Metres by which the handle and the arms stand clear of what they lie on.</summary>
    private const float Clearance = 0.04f;

    private static readonly int Footing = Layers.Mask(Layers.Ground, Layers.Default);

    private Pose _placedAt;
    private Vector3 _fulcrum;
    private Vector3 _restingHead;
    private Vector3 _head;

    protected override void OnAfterFrame()
    {
        if (Object.WorldPose != _placedAt)
            Place();
        var head = Vectors.MoveTowards(_head, WantedHead(), ScoopSpeed * DeltaTime);
        if (head != _head)
            PutHead(head);
    }

    private void Place()
    {
        _placedAt = Object.WorldPose;
        _fulcrum = Object.Position;
        _restingHead = Onto(Object.ToWorld(BanksideModels.NetCentre));
        for (float reach = 0f; reach < EdgeReach; reach += 0.1f)
        {
            var point = Object.Position + Object.Forward * reach;
            if (FloorUnder(point) > 0f)
                continue;
            _fulcrum = Onto(point - Object.Forward * 0.1f);
            _restingHead = Onto(point + Object.Forward * Overhang);
            break;
        }
        PutHead(_restingHead);
    }

    private Vector3 WantedHead()
    {
        if (
            _restingHead.Y > Clearance
            || GameManager.Instance is not { PlayingFish: true, CurrentFishBase.FishObject: { } fish }
        )
            return _restingHead;
        var toFish = (fish.Position - _restingHead) with { Y = 0f };
        // Sunk a little, for the fish to slide over its cord.
        return toFish.Length() < 3f * ScoopReach
            ? _restingHead + toFish.ClampLength(ScoopReach) + Vectors.Down * 0.06f
            : _restingHead;
    }

    private void PutHead(Vector3 head)
    {
        _head = head;
        var along = Rotations.Look(head - _fulcrum);
        frame.SetPose(head - along.Rotate(BanksideModels.NetCentre), along);
        bag.LocalScale = new(
            1f,
            Math.Clamp((head.Y - FloorUnder(head) - Clearance) / BagDepth, 0.02f, 1f),
            1f
        );
    }

    /// <summary>Onto the bank or the water.</summary>
    private Vector3 Onto(Vector3 point) => point with { Y = MathF.Max(FloorUnder(point), 0f) + Clearance };

    private float FloorUnder(Vector3 point) =>
        World.Physics.Raycast(
            point + Vectors.Up,
            Vectors.Down,
            out var floor,
            layers: Footing,
            hitTriggers: false
        )
            ? floor.Point.Y
            : point.Y;
}
