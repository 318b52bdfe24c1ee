using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Angler;

/// <summary>Walks the local angler in first person, and turns its head or keeps it on a target.</summary>
public sealed partial class VOSKCharacterController : Component
{
    /// <summary>Metres a second.</summary>
    public float m_WalkSpeed = 3f,
        m_RunSpeed = 6.5f,
        m_JumpSpeed = 4f,
        m_StickToGroundForce = 10f;

    public float m_GravityMultiplier = 1.5f;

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

    /// <summary>Field of view by metres to the target.</summary>
    public Curve zoomCurve = Curve.Linear((8f, 60f), (40f, 32f), (120f, 16f));

    private readonly FovKick m_FovKick = new();
    private readonly HeadBob m_HeadBob = new();
    private readonly LandingBob m_JumpBob = new();

    private CharacterController m_CharacterController = null!;
    private Vector2 m_Input;
    private Vector3 m_MoveDir;
    private Vector3 m_OriginalCameraPosition;
    private CollisionFlags m_CollisionFlags;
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
        m_CharacterController = Object.Require<CharacterController>();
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
        m_MouseLook.LookRotation(DoLookAt, LookAtTarget, DoZoom);
        float speed = ReadInput();
        Move(speed);
        if (m_UseHeadBob)
            Bob(speed);
    }

    protected override void OnControllerHit(Collision collision)
    {
        if (m_CollisionFlags != CollisionFlags.Below && collision.Other.Body is { IsKinematic: false } body)
            body.AddForceAtPosition(
                m_CharacterController.Velocity * 0.1f,
                collision.Point,
                ForceMode.Impulse
            );
    }

    private bool IsSettingUp =>
        inputPlayer.Pressed(Actions.ChooseGear) && GameManager.Instance?.playerAngler?.ChosenPeg is not null;

    /// <summary>Gives the speed to move at.</summary>
    private float ReadInput()
    {
        (horizontal, vertical) = (inputPlayer.Axis(Actions.WalkX), inputPlayer.Axis(Actions.WalkY));

        bool wasRunning = IsRunning;
        IsRunning = inputPlayer.Held(Actions.Run);
        if (IsRunning)
            vertical = 1f;
        m_Input = new(horizontal, vertical);
        m_Input /= MathF.Max(1f, m_Input.Length());

        if (m_UseFovKick && IsRunning != wasRunning)
            m_FovKick.Kick(up: IsRunning);
        return (IsRunning ? m_RunSpeed : m_WalkSpeed)
            * Scalar.Clamp01(MathF.Max(MathF.Abs(horizontal), MathF.Abs(vertical)));
    }

    private void Move(float speed)
    {
        var capsule = m_CharacterController;
        var wanted = Object.Forward * m_Input.Y + Object.Right * m_Input.X;
        if (
            speed > 0f
            && World.Physics.SphereCast(
                Object.Position,
                capsule.Radius,
                Vectors.Down,
                out var ground,
                capsule.Height / 2f,
                ~Layers.Mask(Layers.Player)
            )
        )
            wanted = wanted.ProjectOnPlane(ground.Normal);
        m_MoveDir = (wanted.Normalized() * speed) with { Y = m_MoveDir.Y };

        if (!capsule.IsGrounded)
            m_MoveDir += PhysicsWorld.Gravity * (m_GravityMultiplier * DeltaTime);
        else if (m_Jump)
            (m_MoveDir.Y, m_Jump, m_Jumping) = (m_JumpSpeed, false, true);
        else
            m_MoveDir.Y = -m_StickToGroundForce;
        m_CollisionFlags = capsule.Move(m_MoveDir * DeltaTime);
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
