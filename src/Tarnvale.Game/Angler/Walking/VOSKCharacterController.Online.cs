using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Angler;

// Telling the angler's copies in the other players' games how it walks and where it is.
public sealed partial class VOSKCharacterController
{
    /// <summary>Seconds.</summary>
    private const float ShortestInputInterval = 0.05f;

    public bool SyncInput = true;
    public bool DebugSendRateAsWarning;

    /// <summary>For one over this many seconds after a send, any change of the stick is worth another.</summary>
    public float inputUpdates = 10f;

    /// <summary>Poses sent each second.</summary>
    public float PosRotUpdates = 1f;

    public float StopSendingAfterSeconds = 5f;

    private NetworkObject? _shared;
    private Vector2 mLastInput;
    private bool _lastSentRunning;
    private float mLastInputSend,
        mNextPR;
    private Vector3 lastPos;
    private Quaternion lastRot;

    /// <summary>Seconds for which the pose has not changed.</summary>
    private float count;

    /// <summary>Where the pose is sent from. Only the angler's copies in other games act on it.</summary>
    public void SetPR(Vector3 position, Quaternion rotation) { }

    private void StartSharing()
    {
        if (World.Net.IsInChannel)
            _shared = Object.Get<NetworkObject>();
        else
            Log.Info("VOSKCharacterController: Not playing online game");
    }

    private void Share(Vector2 input)
    {
        if (_shared is not { IsMine: true } shared || !World.Net.IsInChannel)
            return;
        if (SyncInput)
            ShareInput(shared, input);
        SharePose(shared);
    }

    private void ShareInput(NetworkObject shared, Vector2 input)
    {
        float sinceSend = World.Time - mLastInputSend;
        float threshold = Scalar.Clamp01(sinceSend - 1f / inputUpdates) * 0.5f;
        // Running needs no stick, so a copy that was not told of its end would run on for ever.
        bool isNews =
            HasChanged(input.X, mLastInput.X)
            || HasChanged(input.Y, mLastInput.Y)
            || IsRunning != _lastSentRunning;
        if (sinceSend <= ShortestInputInterval || !isNews)
            return;
        (mLastInputSend, mLastInput, _lastSentRunning) = (World.Time, input, IsRunning);
        shared.Send(ChannelNames.SetAxis, Audience.OthersSaved, input, IsRunning);

        bool HasChanged(float now, float before) =>
            now != before && (now is 0f or 1f || MathF.Abs(now - before) > threshold);
    }

    private void SharePose(NetworkObject shared)
    {
        bool isAtRest =
            Vector3.Distance(Object.Position, lastPos) < 1e-4f
            && (Object.Rotation - lastRot).Length() < 1e-5f;
        count = isAtRest ? count + DeltaTime : 0f;
        (lastPos, lastRot) = (Object.Position, Object.Rotation);
        if (count > StopSendingAfterSeconds || World.Time <= mNextPR)
            return;
        mNextPR = World.Time + 1f / PosRotUpdates;
        if (DebugSendRateAsWarning)
            Log.Warning("Sending update");
        shared.SendQuickly(ChannelNames.SetPose, Audience.OthersSaved, lastPos, lastRot);
    }
}
