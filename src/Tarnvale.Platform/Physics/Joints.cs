namespace Tarnvale.Platform.Physics;

/// <summary>Ties a point of the body on its object to a point of another body, or of the world.</summary>
public abstract class Joint : Component
{
    private Body? _body;
    private Body? _other;
    private Vector3 _arm;
    private Vector3 _otherArm;

    private protected Joint() { }

    /// <summary>None ties it to the world. While the body is inactive or destroyed the joint does nothing.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>In the connected body's own space, or in the world's without one.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>Newtons. A stronger pull removes the joint.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>What the joint has given its body so far in this step.</summary>
    private protected Vector3 Impulse { get; private set; }

    private protected Vector3 RelativeVelocity =>
        _body!.VelocityAt(_arm) - (_other?.VelocityAt(_otherArm) ?? Vector3.Zero);

    /// <summary>Tells whether there is anything to solve in this step.</summary>
    internal bool Prepare()
    {
        (_body, _other, Impulse) = (_body ?? Object.Get<Body>(), ConnectedBody, Vector3.Zero);
        if (_body is null || _other is { IsActiveAndEnabled: false })
            return false;
        if (!_body.IsDynamic && _other is not { IsDynamic: true })
            return false;
        var point = Object.ToWorld(Anchor);
        var otherPoint = _other?.Object.ToWorld(ConnectedAnchor) ?? ConnectedAnchor;
        _arm = point - Object.Position;
        _otherArm = otherPoint - (_other?.Object.Position ?? otherPoint);
        return Prepare(point - otherPoint);
    }

    internal abstract void Solve();

    internal void BreakIfOverloaded()
    {
        if (Impulse.Length() <= BreakForce * DeltaTime)
            return;
        Enabled = false;
        Remove();
    }

    /// <param name="offset">From the connected anchor to the anchor.</param>
    private protected abstract bool Prepare(Vector3 offset);

    private protected float Response(Vector3 direction) =>
        _body!.Response(direction, _arm) + (_other?.Response(direction, _otherArm) ?? 0f);

    private protected void Push(Vector3 impulse)
    {
        Impulse += impulse;
        _body!.Push(impulse, _arm);
        _other?.Push(-impulse, _otherArm);
    }

    /// <summary>Pulls, and never pushes, until the anchors part no faster than <paramref name="allowedSpeed"/>.</summary>
    private protected void Restrain(Vector3 outward, float allowedSpeed, float softness)
    {
        float pulled = -Vector3.Dot(Impulse, outward);
        float excess = Vector3.Dot(RelativeVelocity, outward) - allowedSpeed - softness * pulled;
        Push(-outward * MathF.Max(excess / (Response(outward) + softness), -pulled));
    }
}

/// <summary>Slack up to <see cref="MaxDistance"/>, and a damped spring beyond it: a line that stretches.</summary>
public sealed class SpringJoint : Joint
{
    private Vector3 _outward;
    private float _allowedSpeed;
    private float _softness;

    public float MaxDistance { get; set; }

    /// <summary>Newtons for each metre of stretch.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Newtons for each metre a second.</summary>
    public float Damper { get; set; } = 0.2f;

    public void Tie(Body? to, Vector3 at, float maxDistance, float spring, float damper) =>
        (ConnectedBody, ConnectedAnchor, MaxDistance, Spring, Damper) = (to, at, maxDistance, spring, damper);

    internal override void Solve() => Restrain(_outward, _allowedSpeed, _softness);

    // The spring is integrated implicitly, so it is stable however stiff it is and however light the body.
    private protected override bool Prepare(Vector3 offset)
    {
        float stretch = offset.Length() - MathF.Max(MaxDistance, 0f);
        float resistance = Damper + DeltaTime * Spring;
        if (stretch <= 0f || resistance <= 0f)
            return false;
        _outward = offset.Normalized();
        _allowedSpeed = -stretch * Spring / resistance;
        _softness = 1f / (resistance * DeltaTime);
        return true;
    }
}

/// <summary>Leaves the body free to turn, and to move within <see cref="LinearLimit"/> of the connected anchor.</summary>
public sealed class ConfigurableJoint : Joint
{
    private Vector3 _outward;
    private float _allowedSpeed;

    /// <summary>Metres; it does not stretch.</summary>
    public float LinearLimit { get; set; }

    internal override void Solve() => Restrain(_outward, _allowedSpeed, softness: 0f);

    private protected override bool Prepare(Vector3 offset)
    {
        float room = LinearLimit - offset.Length();
        _outward = offset.Normalized();
        // Half of any excess at a time, or the body would be flung past the anchor.
        _allowedSpeed = (room < 0f ? room / 2f : room) / DeltaTime;
        return true;
    }
}

/// <summary>Holds the body's anchor where it was, relative to the connected body or the world, when enabled.</summary>
public sealed class FixedJoint : Joint
{
    private Vector3 _wantedVelocity;

    internal override void Solve()
    {
        var error = _wantedVelocity - RelativeVelocity;
        Push(error / Response(error.Normalized()));
    }

    protected override void OnEnabled()
    {
        var point = Object.ToWorld(Anchor);
        ConnectedAnchor = ConnectedBody?.Object.ToLocal(point) ?? point;
    }

    private protected override bool Prepare(Vector3 offset)
    {
        _wantedVelocity = -offset / (2f * DeltaTime);
        return true;
    }
}
