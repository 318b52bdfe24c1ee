using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Physics;

/// <summary>Moves the bodies by one step: forces first, then joints and contacts by repeated impulses.</summary>
internal sealed class Solver(World world, PhysicsWorld physics)
{
    private const int Iterations = 8;

    /// <summary>Metres within which surfaces count as touching.</summary>
    private const float Skin = 0.02f;

    /// <summary>Metres a second at which a body is eased out of something it is inside.</summary>
    private const float MaxRecoverySpeed = 2f;

    private readonly List<Joint> _joints = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<ConvexCollider> _near = [];

    public void Step(Touches touches)
    {
        foreach (var body in world.Enabled<Body>())
        {
            if (body.IsDynamic)
                body.Accelerate();
        }
        FindJoints();
        FindContacts();

        for (int i = 0; i < Iterations; i++)
        {
            foreach (var joint in _joints)
                joint.Solve();
            foreach (ref var contact in CollectionsMarshal.AsSpan(_contacts))
                contact.Solve();
        }

        foreach (var joint in _joints)
            joint.BreakIfOverloaded();
        foreach (var body in world.Enabled<Body>())
        {
            if (body.IsDynamic)
                body.Advance();
        }
        foreach (var contact in _contacts)
        {
            if (contact.IsTouching)
                touches.Add(contact.Collider, contact.Other, contact.Gap);
        }
    }

    private void FindJoints()
    {
        _joints.Clear();
        foreach (var joint in world.Enabled<Joint>())
        {
            if (joint.Prepare())
                _joints.Add(joint);
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        physics.Colliders.Refresh();
        foreach (var collider in physics.Colliders.Mobile)
        {
            if (collider is not { IsTrigger: false, Body: { IsDynamic: true } body })
                continue;
            if (physics.Colliders.Ground is { } ground && physics.Meet(collider, ground))
                AddGroundContact(collider, body, ground);

            bool looksAhead = body.CollisionDetection == CollisionDetection.ContinuousSpeculative;
            float reach = 2f * Skin + (looksAhead ? body.Velocity.Length() * World.TickSeconds : 0f);
            physics.Colliders.Near(collider.Shape.Bounds, reach, _near);
            foreach (var other in _near)
            {
                if (other.IsTrigger || other.Body is { IsDynamic: true } || !physics.Meet(collider, other))
                    continue;
                var gap = collider.Shape.GapTo(other.Shape);
                if (gap.Distance < 2f * Skin || (looksAhead && IsInTheWay(other, collider, body, reach)))
                    _contacts.Add(new(collider, other, gap));
            }
        }
    }

    private void AddGroundContact(ConvexCollider collider, Body body, GroundCollider ground)
    {
        var gap = ground.GapFrom(collider.Shape);
        // Something else has put it there: a fish's mouth, a rod tip dipped into the bank.
        if (gap.Distance < -Skin)
        {
            body.Object.Position += Vectors.Up * (-gap.Distance / gap.Normal.Y);
            gap = gap with { Distance = 0f };
        }
        _contacts.Add(new(collider, ground, gap));
    }

    // Without this test a fast body would glance off obstacles that it only passes closely.
    private static bool IsInTheWay(ConvexCollider other, ConvexCollider collider, Body body, float reach)
    {
        var shape = collider.Shape;
        float radius = shape.Radius + shape.HalfSize.Length();
        return other.Shape.Cast(shape.Centre, body.Velocity.Normalized(), radius, out float distance, out _)
            && distance <= reach;
    }

    /// <summary>Lets a body close the gap to a surface and no more, and rubs it while it presses there.</summary>
    private struct Contact(ConvexCollider collider, Collider other, Gap gap)
    {
        // Changes of velocity so far, so that a later pass can take them back.
        private float _pressed;
        private Vector3 _rubbed;

        public readonly ConvexCollider Collider => collider;
        public readonly Collider Other => other;
        public readonly Gap Gap => gap;
        public readonly bool IsTouching => _pressed > 0f || gap.Distance < Skin;

        public void Solve()
        {
            var body = collider.Body!;
            float least = MathF.Min(-gap.Distance / World.TickSeconds, MaxRecoverySpeed);
            float pressed = MathF.Max(_pressed + least - Vector3.Dot(body.Velocity, gap.Normal), 0f);
            var sliding = body.Velocity.ProjectOnPlane(gap.Normal);
            var rubbed = (_rubbed - sliding).ClampLength(pressed * body.Friction);
            body.Velocity += gap.Normal * (pressed - _pressed) + rubbed - _rubbed;
            if (pressed > 0f)
                body.AngularVelocity *= 0.98f;
            (_pressed, _rubbed) = (pressed, rubbed);
        }
    }
}
