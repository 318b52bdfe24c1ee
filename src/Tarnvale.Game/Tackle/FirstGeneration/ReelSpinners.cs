using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Tackle;

/// <summary>Spins a reel's handle, rotor and spool at the speeds that its owner writes.</summary>
public sealed class reelAnimation : Component
{
    public required SceneObject reelHandle;
    public required SceneObject reelSpool;

    /// <summary>The rotor that carries the bail.</summary>
    public required SceneObject reelBail;

    public float SpeedMultiply = 4f;
    public float reelInSpeed;
    public float dragSpeed;

    protected override void OnFrame()
    {
        float turn = reelInSpeed * SpeedMultiply * DeltaTime;
        reelHandle.Turn(Vectors.Forward * -200f * turn);
        reelBail.Turn(Vectors.Forward * 400f * turn);
        reelSpool.Turn(Vectors.Forward * 100f * dragSpeed * DeltaTime);
    }
}

/// <summary>Spins a reel by a step each frame, and swings its bail on the messages of the rod in use.</summary>
public sealed class reelAnimationB : Component
{
    public bool Dolog;
    public required SceneObject reelHandle;
    public required SceneObject reelSpool;
    public required SceneObject reelBail;
    public required SceneObject reelBarrel;
    public float reelInSpeed;
    public float dragSpeed;
    public Sound? bailOpenSound;
    public Sound? bailCloseSound;

    /// <summary>Seconds.</summary>
    public float bailOpenSpeed = 1f,
        bailCloseSpeed = 0.11f;

    /// <summary>Whole turns about each of the bail's own axes.</summary>
    public Vector3 openVector,
        closedVector;

    public bool bailOpen { get; private set; }

    public void RodInUse() => Listen(Bus.Subscribe);

    public void RodNotInUse() => Listen(Bus.Unsubscribe);

    public void DoOpenBail() => Swing(open: true, openVector, bailOpenSpeed, bailOpenSound);

    public void DoCloseBail() => Swing(open: false, closedVector, bailCloseSpeed, bailCloseSound);

    public void DoLineGripped() => DoOpenBail();

    /// <summary>For a control to be bound to: letting the line go moves nothing on the reel.</summary>
    public void DoLineReleased() { }

    protected override void OnFrame()
    {
        reelHandle.Turn(Vectors.Right * 200f * reelInSpeed);
        reelBarrel.Turn(Vectors.Forward * 400f * reelInSpeed);
        reelSpool.Turn(Vectors.Forward * 100f * dragSpeed);
    }

    private void Listen(Action<string, Action> change)
    {
        change(TackleMessages.BailArmOpened, DoOpenBail);
        change("Cast Mode Active", DoOpenBail);
        change(TackleMessages.BailArmClosed, DoCloseBail);
    }

    private void Swing(bool open, Vector3 turns, float seconds, Sound? click)
    {
        bailOpen = open;
        World.Tweens.Turn(reelBail, turns * 360f, seconds);
        Object.Get<AudioSource>()?.PlayOneShot(click);
        if (Dolog)
            Log.Info(open ? "Bailarm Opened." : "Bailarm Closed.");
    }
}
