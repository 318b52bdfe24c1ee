using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Angler;

/// <summary>Walks the local angler in first person, and turns its head or keeps it on a target.</summary>
public sealed partial class VOSKCharacterController : Walker
{
    /// <summary>Metres a second.</summary>
    public float m_JumpSpeed = 4f;

    /// <summary>The weight of the speed in the rate of the head bob while running.</summary>
    public float m_RunstepLenghten = 0.3f;

    /// <summary>The head bob's step, which counts each metre walked about twice.</summary>
    public float m_StepInterval = 2.9f;

    public bool m_UseFovKick = true;
    public bool m_UseHeadBob = true;

    public required VOSKMouseLook m_MouseLook;
    public required Camera m_Camera;

    /// <summary>Keep looking at <see cref="LookAtTarget"/>, whatever the look axes say.</summary>
    public bool DoLookAt;

    public SceneObject? LookAtTarget;
    public bool DoZoom;

    /// <summary>Degrees of heading near which the body stays while it follows <see cref="LookAtTarget"/>; null is free.</summary>
    public float? LookAtFraming;

    /// <summary>Field of view by metres to the target.</summary>
    public Curve zoomCurve = Curve.Linear((8f, 60f), (40f, 32f), (120f, 16f));

    private readonly FovKick m_FovKick = new();
    private readonly HeadBob m_HeadBob = new();
    private readonly LandingBob m_JumpBob = new();

    private Vector3 m_OriginalCameraPosition;
    private bool m_Jump;
    private bool m_Jumping;
    private bool m_PreviouslyGrounded;

    /// <summary>The walk axes of the last step; <see cref="vertical"/> is 1 while running.</summary>
    public float horizontal { get; private set; }

    public float vertical { get; private set; }
    public bool IsRunning { get; private set; }

    private InputSystem inputPlayer => World.Input;

    protected override void OnStarted()
    {
        GameManager.Instance?.VoskController = this;
        StartSharing();
        m_OriginalCameraPosition = m_Camera.Object.LocalPosition;
        m_FovKick.Setup(m_Camera);
        m_HeadBob.Setup(m_Camera, m_StepInterval);
        m_MouseLook.Init(Object, m_Camera);
        m_MouseLook.zoomCurve = zoomCurve;
    }

    protected override void OnDisabled() => inputPlayer.WantsPointer = inputPlayer.IsPointerFreed = false;

    protected override void OnFrame()
    {
        bool isGrounded = m_CharacterController.IsGrounded;
        // On a pad, the button that jumps also sets up at a peg.
        m_Jump |= inputPlayer.Pressed(Actions.Jump) && isGrounded && !IsSettingUp;

        if (isGrounded && !m_PreviouslyGrounded)
        {
            Run(m_JumpBob.DoBobCycle());
            (m_MoveDir.Y, m_Jumping) = (0f, false);
        }
        else if (!isGrounded && m_PreviouslyGrounded && !m_Jumping)
            m_MoveDir.Y = 0f;
        m_PreviouslyGrounded = isGrounded;
    }

    protected override void OnPhysicsStep()
    {
        m_MouseLook.LookRotation(DoLookAt, LookAtTarget, DoZoom, LookAtFraming);
        ReadInput();
        float speed = Steer(new(horizontal, vertical), IsRunning);
        if (m_Jump && m_CharacterController.IsGrounded)
            (m_MoveDir.Y, m_Jump, m_Jumping) = (m_JumpSpeed, false, true);
        Move();
        if (m_UseHeadBob)
            Bob(speed);
    }

    private bool IsSettingUp =>
        inputPlayer.Pressed(Actions.ChooseGear) && GameManager.Instance?.playerAngler?.ChosenPeg is not null;

    private void ReadInput()
    {
        (horizontal, vertical) = (inputPlayer.Axis(Actions.WalkX), inputPlayer.Axis(Actions.WalkY));
        Share(new(horizontal, vertical));

        bool wasRunning = IsRunning;
        IsRunning = inputPlayer.Held(Actions.Run);
        if (IsRunning)
            vertical = 1f;

        if (m_UseFovKick && IsRunning != wasRunning)
            m_FovKick.Kick(up: IsRunning);
    }

    private void Bob(float speed)
    {
        var capsule = m_CharacterController;
        var head = m_Camera.Object;
        var position =
            capsule.IsGrounded && capsule.Velocity != Vector3.Zero
                ? m_HeadBob.DoHeadBob(
                    capsule.Velocity.Length() + speed * (IsRunning ? m_RunstepLenghten : 1f)
                )
                : head.LocalPosition with
                {
                    Y = m_OriginalCameraPosition.Y,
                };
        head.LocalPosition = position - Vectors.Up * m_JumpBob.Offset;
    }
}
