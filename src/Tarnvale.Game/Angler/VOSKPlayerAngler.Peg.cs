using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Angler;

// Where the angler stands: at which peg, and never in the water.
public sealed partial class VOSKPlayerAngler
{
    public bool BlockEnteringWater = true;

    /// <summary>The lowest ground that the angler may stand on.</summary>
    public float WaterLevel = 0.1f;

    private pegDetails? _pegUnderfoot;
    private Vector3 previousPos;
    private float height = 5f;
    private float halfHeight;

    /// <summary>The free peg that the angler stands at, or is set up at.</summary>
    public pegDetails? PegDetails { get; private set; }

    public SceneObject? ChosenPeg => PegDetails?.Object;

    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        BlockEnteringWater = false;
        Object.Teleport(position + new Vector3(0f, 0.5f, 0f), rotation);
        VoskController.m_Camera.Object.LocalRotation = Quaternion.Identity;
        VoskController.m_MouseLook.ResetRotation();
        previousPos = Object.Position;
        After(2f, TurnOnWaterBlock);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!pegDetails.IsPegTrigger(other))
            return;
        _pegUnderfoot = pegDetails.Of(other);
        if (_pegUnderfoot is null)
            Log.Error("VOSKPlayerAngler: PegDetails = null");
        else if (IsNotSetUp && !_pegUnderfoot.isTaken)
            ChoosePeg(_pegUnderfoot);
    }

    protected override void OnTriggerExited(Collider other)
    {
        // A move from peg to peg may report the arrival before the departure.
        if (!pegDetails.IsPegTrigger(other) || pegDetails.Of(other) is not { } left)
            return;
        if (left == _pegUnderfoot)
            _pegUnderfoot = null;
        if (left == PegDetails && IsNotSetUp)
            ChoosePeg(null);
    }

    /// <summary>Pegs are noticed only then: not from a menu, nor from the bait boat.</summary>
    private bool IsNotSetUp => IsReady && _game.CurrentState == GameManager.PlayerState.NotSetUp;

    private void ChoosePeg(pegDetails? peg)
    {
        PegDetails = peg;
        if (peg is null)
            GameGui?.HidePegPanel();
        else
            GameGui?.ShowPegPanel(peg.Title);
    }

    private void BlockWaterInit() =>
        (previousPos, halfHeight) = (Object.Position, characterController.Height / 2f);

    private void TurnOnWaterBlock() => BlockEnteringWater = true;

    private void BlockWater()
    {
        if (!BlockEnteringWater)
            return;
        // Off the ground the height of the last step on it counts, so that a jump cannot carry the angler in.
        bool isGrounded = characterController.IsGrounded;
        if (isGrounded)
            height = Object.Position.Y;
        if (height > WaterLevel + halfHeight)
        {
            if (isGrounded)
                previousPos = Object.Position;
        }
        else
            Underwater();
    }

    private void Underwater()
    {
        var step = (Object.Position - previousPos) with { Y = 0f };
        Object.Position = previousPos;
        if (World.Physics.Ground is not { } ground || step.Length() > 0.5f)
            return;
        // What there was of the step along the shore is kept, or the water's edge would hold the angler like glue.
        var downhill = (ground.NormalAt(previousPos.XZ()) with { Y = 0f }).Normalized();
        var along = (previousPos + step.ProjectOnPlane(downhill) - downhill * 0.005f).XZ();
        if (ground.HeightAt(along) > WaterLevel)
            Object.Position = previousPos = along.AtHeight(ground.HeightAt(along) + halfHeight);
    }
}
