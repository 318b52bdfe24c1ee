/*
 * Controls what the editor's camera looks at and how the avatar stands before it. Each frame the
 * head and feet targets are moved to suit the chosen focus, which the camera button flips and the
 * editor sets when it opens a panel; both reach the targets through Inst. Separate components turn
 * the avatar in steps and show one of several heads, whose index is shared through the world.
 */
using Tarnvale.Platform.Animation;

namespace Tarnvale.Game.Angler;

/// <summary>Moves the two points that the editor's camera frames: head and feet, or both on the face.</summary>
public sealed class VOSKSetHeadFeetTargets : Component
{
    private const double MetresPerFoot = 0.3048;

    public required SceneObject headTarget,
        feetTarget,
        heightTarget;
    public string headBoneName = "NoseBase";
    public Label? heightLabel;

    private SceneObject? _head;
    private Vector3 _ground;
    private float _shownHeight;

    public static VOSKSetHeadFeetTargets? Inst => Singleton<VOSKSetHeadFeetTargets>.Current;

    public bool IsOnFace { get; private set; }

    /// <summary>
    /// Looks for the head bone by name, and again every half second until it is there. Until then
    /// OnFrame does nothing.
    /// </summary>
    public void CharacterCreated()
    {
        _head = World.Find(headBoneName);
        if (_head is null)
            After(0.5f, CharacterCreated);
    }

    public void FaceFocus(bool onFace) => IsOnFace = onFace;

    public void FlipFocus() => IsOnFace = !IsOnFace;

    public string CalcHeight(float metres)
    {
        // Both parts are cut, not rounded: 1.75 m is 5.74 ft, and 0.74 of 12 is 8.9, which gives 5
        // ft 8 in. So the inches stay below 12.
        double feet = metres / MetresPerFoot;
        return Translate("Approx Height {0} ft {1} in", (int)feet, (int)(feet % 1 * 12));
    }

    protected override void OnCreated()
    {
        Singleton<VOSKSetHeadFeetTargets>.Claim(this);
        // Where the feet target stood at first, to go back to after the face has been framed.
        _ground = feetTarget.Position;
    }

    protected override void OnFrame()
    {
        if (!_head.Exists())
            return;
        headTarget.Position = headTarget.Position with { Y = _head.Position.Y };
        feetTarget.Position = IsOnFace ? _ground with { Y = _head.Position.Y } : _ground;
        float height = feetTarget.DistanceTo(heightTarget);
        // On the face the feet target is up at the head, so its distance to the height target
        // means nothing then. Otherwise the text is made anew only when the distance changes.
        if (!IsOnFace && height != _shownHeight)
            heightLabel?.Text = CalcHeight(_shownHeight = height);
    }
}

/// <summary>The editor's button for going between the face and the whole body.</summary>
public sealed class VOSKCcCameraButton : Component
{
    public void OnClick() => VOSKSetHeadFeetTargets.Inst?.FlipFocus();
}

/// <summary>Turns the avatar in the editor.</summary>
public sealed class VOSKRotateCharacter : Component
{
    public required SceneObject character;

    /// <summary>Degrees.</summary>
    public float rotationAngle = 45f;

    private float _startYaw;

    public void RotateLeft() => TurnTo(character.Euler.Y + rotationAngle);

    public void RotateRight() => TurnTo(character.Euler.Y - rotationAngle);

    public void ResetRotation() => TurnTo(_startYaw);

    protected override void OnStarted() => _startYaw = character.Euler.Y;

    /// <summary>
    /// The two buttons add to the yaw of the moment, so a press in the middle of a turn starts from
    /// the angle reached so far.
    /// </summary>
    private void TurnTo(float yaw) =>
        World.Tweens.Rotate(character, Rotations.Yaw(yaw), 0.2f).Eased(Ease.InOutQuad);
}

/// <summary>The older chooser of heads: shows one of several objects.</summary>
public sealed class characterCustomisation : Component
{
    public required IReadOnlyList<SceneObject> headOptions;

    private int _applied;

    /// <summary>One for all choosers.</summary>
    public static int headSelection
    {
        get => World.Current.Shared<Choice>().Index;
        set => World.Current.Shared<Choice>().Index = value;
    }

    /// <summary>
    /// Turns on the chosen head without turning the others off; OnFrame does both once the shared
    /// index differs from the applied one.
    /// </summary>
    protected override void OnStarted() => headOptions[_applied = headSelection].Active = true;

    protected override void OnFrame()
    {
        if (_applied == headSelection)
            return;
        _applied = headSelection;
        for (int i = 0; i < headOptions.Count; i++)
            headOptions[i].Active = i == _applied;
    }

    private sealed class Choice
    {
        public int Index;
    }
}
