using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Venue;

/// <summary>A trigger that may catch a hookbait and hold it until it is pulled hard enough.</summary>
public sealed class VoskSnag : Component
{
    public bool DoLog;

    /// <summary>Newtons.</summary>
    public float MinBreakForce = 100f,
        MaxBreakForce = 1200f;

    public string BaitTag = Tags.Hookbait;

    /// <summary>The weights of snagging and of not.</summary>
    public float[] odds = [0.9f, 0.1f];

    public IReadOnlyList<Sound> SnagSounds = [];

    private AudioSource? audioSource;

    protected override void OnStarted() => audioSource = Object.Add(new AudioSource { SpatialBlend = 1f });

    protected override void OnTriggerEntered(Collider other)
    {
        if (VOSKRandom.Sample(odds) != 0)
        {
            if (DoLog)
                Log.Info("Did not snag object");
            return;
        }
        if (!other.HasTag(BaitTag))
            return;
        if (SnagSounds.Count > 0)
            audioSource?.PlayOneShot(World.Random.Pick(SnagSounds));
        other.Object.Add(new FixedJoint { BreakForce = World.Random.Range(MinBreakForce, MaxBreakForce) });
        if (DoLog)
            Log.Info($"Snagged Hook on {Object.Name}!");
    }
}
