/*
 * Turns the power meter's press and release, which arrive as bus messages, into a throw of pooled
 * feed. The press spawns a helping and makes its body kinematic, each frame then puts it back at
 * the hand, and the release frees the body and gives it a velocity. LooseFeedRigidbody links these
 * steps: it is set while a helping is held and null otherwise.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>Throws loose feed by hand: a helping is taken on the power meter's press and thrown on its release.</summary>
public sealed class VOSKThrowLoosefeed : Component
{
    public bool DoLog;
    public required ObjectTemplate LooseFeedTemplate;

    /// <summary>The hand.</summary>
    public required SceneObject ThrowPosition;

    public SceneObject? ThrowTarget;
    public Sound? ThrowSound;
    public float ThrowSoundVol = 0.3f;

    /// <summary>Metres a second: the speed for which the angle is worked out.</summary>
    public float ThrowSpeed = 20f;

    /// <summary>Metres a second: the speed that the feed is given.</summary>
    public float ThrowPowerMultiply = 10f;

    private Body? LooseFeedRigidbody;
    private AudioSource ThrowAudioSource = null!;

    protected override void OnStarted() =>
        ThrowAudioSource = Object.Add(new AudioSource { SpatialBlend = 1f });

    protected override void OnEnabled() => Bus.Subscribe(TackleMessages.StartThrow, ThrowMode);

    /// <summary>
    /// This drops a pending StopThrow as well, so a helping still in hand stays in the field until
    /// the next press.
    /// </summary>
    protected override void OnDisabled() => Bus.UnsubscribeAll(this);

    protected override void OnAfterFrame() => LooseFeedRigidbody?.Object.Position = ThrowPosition.Position;

    private void ThrowMode()
    {
        // Both checks come before the subscription, so a refused press leaves its release with
        // nothing to call.
        if (!GameManager.Instance!.BaitManager.TestForBait(VOSKLoosefeed.FeedSource.Hand))
        {
            Log.Info("BaitManager.TestForBait returned false");
            return;
        }
        if (!ThrowTarget.Exists())
        {
            Log.Error("Throw Target Not Found");
            return;
        }

        Log.Info("<<< Throw Mode enabled >>>");
        Bus.Subscribe(TackleMessages.StopThrow, Throw);
        // Puts back a helping whose release never came, before the field is overwritten.
        World.Pool.Despawn(LooseFeedRigidbody?.Object);
        var feed = World.Pool.Spawn(LooseFeedTemplate, ThrowPosition.Position, Quaternion.Identity);
        feed.Require<VOSKLoosefeed>().feedSource = VOSKLoosefeed.FeedSource.Hand;
        LooseFeedRigidbody = feed.Require<Body>();
        (LooseFeedRigidbody.IsKinematic, LooseFeedRigidbody.UseGravity) = (true, false);
    }

    private void Throw()
    {
        Bus.Unsubscribe(TackleMessages.StopThrow, Throw);
        var feed = LooseFeedRigidbody!;
        // Cleared before the feed flies, or OnAfterFrame would keep pulling it back to the hand.
        LooseFeedRigidbody = null;
        Note("Attempting to throw");
        if (DoLog)
            Log.Info($"<<< {Object.Name}: Arm Swang >>>");

        // The target is tested again because it may have gone since the press.
        if (
            !ThrowTarget.Exists()
            || Ballistics.Aim(feed.Object.Position, ThrowTarget.Position, ThrowSpeed) is not { } aim
        )
        {
            Log.Info($"{Object.Name}: Couldn't Throw");
            World.Pool.Despawn(feed.Object);
            return;
        }
        ThrowAudioSource.PlayOneShot(ThrowSound, ThrowSoundVol);
        Note("Throwing via physics");
        (feed.IsKinematic, feed.UseGravity, feed.Velocity) = (false, true, aim * ThrowPowerMultiply);
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info($"{Object.Name}: {line}");
    }
}
