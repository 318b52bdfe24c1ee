using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Venue;

/// <summary>One computer-controlled angler: a model somewhere on the peg, with a voice, a look and gear.</summary>
public sealed class VoskAiAngler : Component
{
    public enum AnglerClass
    {
        Casual,
        Serious,
        Pro,
        Shopkeeper,
    }

    /// <summary>A set of gear. <paramref name="OtherObjects"/> are not spawned.</summary>
    public sealed record AnglerSetup(
        bool SpawnBivvy,
        bool SpawnTent,
        ObjectTemplate[] ChairObjects,
        ObjectTemplate[]? OtherObjects = null
    );

    /// <summary>The child of a chair at which an angler sits.</summary>
    public const string SeatName = "Seat";

    public AnglerClass anglerClass;

    /// <summary>For an angler who is placed in the scene by hand.</summary>
    public bool SpawnAnglerAtStart;

    /// <summary>Metres from the peg within which the model stands.</summary>
    public Vector2 LeftRightBounds = new(-1f, 1f),
        ForwardBackwardBounds = new(0f, 3f);

    /// <summary>Degrees by which the model and each piece of gear may be turned either way.</summary>
    public float RandomYAmount = 10f;
    public required ObjectTemplate AnglerTemplate;
    public ObjectTemplate[] BivvyObjects = [],
        TentObjects = [];

    /// <summary>Serious anglers all use the first.</summary>
    public IReadOnlyList<AnglerSetup> AnglerSetups = [];
    public VoskTriggerEvent? frontTriggerEvent;
    public IReadOnlyList<Colour> ProHairColors = [],
        ProClothingColors = [];
    public VoskVoiceActor? Actor;

    private VOSKRandomCharacter randomCharacter = null!;
    private AvatarAnimator _animator = null!;

    public SceneObject? Model { get; private set; }

    private bool IsSerious => anglerClass is AnglerClass.Serious or AnglerClass.Pro;

    public void SpawnAngler()
    {
        if (Model.Exists())
        {
            Model.Active = true;
            return;
        }
        var offset = new Vector3(Draw(LeftRightBounds), 0f, Draw(ForwardBackwardBounds));
        Model = World.Create(AnglerTemplate, Object.ToWorld(offset), RandomTurn(), Object);
        (randomCharacter, _animator) = (
            Model.Require<VOSKRandomCharacter>(),
            Model.Require<AvatarAnimator>()
        );
        GiveVoice(Model.Get<VoskAIVoice>());

        if (IsSerious)
            randomCharacter.SetProColours(ProHairColors, ProClothingColors);
        if (Actor?.gender == VoskVoiceActor.Gender.Female)
            randomCharacter.StartFemale();
        else
            randomCharacter.StartMale();
        if (GameManager.Instance?.SpawnCharacters == true)
            After(1f, InitAvatar);

        frontTriggerEvent?.target = Model;
        if (anglerClass != AnglerClass.Shopkeeper)
            SpawnGear(IsSerious ? AnglerSetups[0] : World.Random.Pick(AnglerSetups));
    }

    protected override void OnEnabled()
    {
        // A tick later, by when the game manager has read its settings.
        if (SpawnAnglerAtStart)
            After(0f, SpawnAngler);
    }

    protected override void OnDisabled()
    {
        if (SpawnAnglerAtStart)
            Model?.Active = false;
    }

    private void GiveVoice(VoskAIVoice? voice)
    {
        if (voice is null)
            Log.Error("NO AI VOICE FOUND!!!");
        if (Actor is null)
            Log.Error("NO ACTOR FOUND!!!");
        voice?.Actor = Actor;
        voice?.Init();
    }

    private void SpawnGear(AnglerSetup setup)
    {
        if (setup.SpawnBivvy)
            SpawnOneOf(BivvyObjects);
        if (setup.SpawnTent)
            SpawnOneOf(TentObjects);
        if (SpawnOneOf(setup.ChairObjects)?.FindChild(SeatName) is { } seat)
        {
            Model!.Teleport(seat.Position, seat.Rotation);
            _animator.SetBool("Sitting", true);
        }
    }

    private SceneObject? SpawnOneOf(ObjectTemplate[] choices) =>
        choices.Length > 0
            ? World.Pool.Spawn(World.Random.Pick(choices), Object.Position, RandomTurn())
            : null;

    private float Draw(Vector2 range) => World.Random.Range(range.X, range.Y);

    private Quaternion RandomTurn() =>
        RandomYAmount > 0f
            ? Object.Rotation * Rotations.Yaw(Draw(new(-RandomYAmount, RandomYAmount)))
            : Object.Rotation;

    private void InitAvatar()
    {
        randomCharacter.CreateCharacter();
        After(2f, Created);
    }

    private void Created() => After(World.Random.Range(0, 60), RandomAnimations);

    private void RandomAnimations()
    {
        _animator.SetTrigger("Swat Fly");
        After(World.Random.Range(60, 600), RandomAnimations);
    }
}
