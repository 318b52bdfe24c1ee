using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Tackle;

/// <summary>Lets the wind push its object's body while that is above the water.</summary>
public abstract class WindForce : Component
{
    private Body? _body;

    public WindZone? WindZone { get; set; }

    /// <summary>Newtons for each unit of the wind's strength.</summary>
    public float WindInheritFactor { get; set; } = 5f;

    public float WaterYPosition { get; set; }

    /// <summary>The share of the full force that acts at this moment.</summary>
    protected virtual float Gust => 1f;

    /// <summary>Finds the body; without that or a wind zone, reports it and switches itself off.</summary>
    protected void Attach()
    {
        _body = Object.Get<Body>();
        if (WindZone is null)
            Log.Error("WindzoneForce: wind zone property was not set in the inspector!");
        else if (_body is null)
            Log.Error("WindzoneForce: could not find attached rigidbody!");
        Enabled = WindZone is not null && _body is not null;
    }

    protected override void OnPhysicsStep()
    {
        if (WindZone is not null && Object.Position.Y > WaterYPosition)
            _body?.AddForce(WindZone.Object.Forward * WindZone.Strength * WindInheritFactor * Gust);
    }
}

/// <summary>The wind on a pooled body: it finds the scene's wind for itself, and can blow in gusts.</summary>
public sealed class VoskWindzoneForce : WindForce
{
    public bool FluctuateWind;

    private float random;

    protected override float Gust => FluctuateWind ? Noise.Perlin(random, World.Time) : 1f;

    protected override void OnSpawned()
    {
        WindZone = World.Enabled<WindZone>().First;
        random = World.Random.Range(0f, 65535f);
        Attach();
    }
}
