/*
 * Sets up and packs away the scene round a peg. Setting up scatters items on the bed near the
 * underwater camera, shows the panel, records the peg in the session details and then announces it
 * on the bus; packing away destroys those items, blanks the peg and announces that. The list of
 * spawned items links the two halves, and the session details are looked up once at start.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Tackle;

/// <summary>The first-generation set-up at a peg: it dresses the lake bed round the underwater camera, and tells everyone.</summary>
public sealed class spawnGear : Component
{
    public SceneObject? SetupPanel;
    public bool SpawnUnderwaterObjects = true;
    public IReadOnlyList<VoskSpawnableItem> UnderwaterObjects = [];

    /// <summary>Metres from the camera within which items are placed.</summary>
    public float UnderwaterRadius = 5f;

    /// <summary>The layers that count as ground.</summary>
    public int TerrainLayer;

    public string UnderwaterCameraName = "Underwater Camera";

    /// <summary>The texts of a confirmation whose result goes to <see cref="MultipleButtonsAlertClosed"/>.</summary>
    public string title = "Are you sure?",
        bodyText = "Are you sure you want to leave this peg?";

    /// <summary>
    /// Order matters: the first text is the answer that packs the gear away, matched exactly.
    /// </summary>
    public string[] m_buttonsArray = ["Yes", "No"];

    private VoskSessionDetails? SessionDetails;

    public List<SceneObject> SpawnedUnderwaterObjects { get; } = [];

    public void setUpGear(SceneObject pegObject)
    {
        if (SpawnUnderwaterObjects)
            SpawnUnderwaterItems();
        SetupPanel?.Active = true;
        // An object without peg details leaves the recorded peg as it was, and the set-up is still
        // announced.
        if (pegObject.Get<pegDetails>() is { } peg)
            SessionDetails?.currentPeg = $"{peg.pegNumber} - {peg.pegName}";
        Bus.Send("GearSetUp");
    }

    public void packAwayGear()
    {
        Bus.Send(TackleMessages.DestroyAllLines);
        SpawnedUnderwaterObjects.ForEach(item => item.Destroy());
        SessionDetails?.currentPeg = "";
        Bus.Send("GearPackedAway");
    }

    public void MultipleButtonsAlertClosed(string buttonPressed)
    {
        if (buttonPressed == m_buttonsArray[0])
            packAwayGear();
    }

    protected override void OnStarted() => SessionDetails = World.Find<VoskSessionDetails>();

    private void SpawnUnderwaterItems()
    {
        // This only forgets the items, it does not destroy them, so packAwayGear has to come
        // before another set-up.
        SpawnedUnderwaterObjects.Clear();
        // Without the camera nothing is placed, but setUpGear still carries on.
        if (World.Find(UnderwaterCameraName) is not { } camera)
        {
            Log.Error("No underwater camera found!");
            return;
        }
        foreach (var kind in UnderwaterObjects.Where(kind => kind.SpawnThis))
        {
            for (int i = 0; i < kind.NumberToSpawn; i++)
                Place(kind, camera.Position + World.Random.InsideUnitSphere() * UnderwaterRadius);
        }
    }

    private void Place(VoskSpawnableItem kind, Vector3 near)
    {
        // The height of the random point is dropped: each item starts at Y 100 and the 200 m ray
        // reaches down to Y -100. With ground at Y -3, it hits after 103 m and the item is moved
        // there.
        var item = World.Create(
            kind.Item,
            near with
            {
                Y = 100f,
            },
            Rotations.Yaw(World.Random.Range(0f, 360f))
        );
        item.LocalScale = new(World.Random.Range(kind.MinMaxSize.X, kind.MinMaxSize.Y));
        if (World.Physics.Raycast(item.Position, Vectors.Down, out var ground, 200f, TerrainLayer))
        {
            item.Position = ground.Point;
            SpawnedUnderwaterObjects.Add(item);
            return;
        }
        // Items that miss the ground never enter the list, so they are destroyed here.
        Log.Info($"No Ground layer found. Destroying object: {item.Name}");
        item.Destroy();
    }
}

/// <summary>Notes in the log that a first-generation rod has come into the scene.</summary>
public sealed class VoskSpawnGear : Component
{
    public bool DoLog = true;
    public required SceneObject RodObject;

    protected override void OnStarted()
    {
        if (DoLog)
            Log.Info($"Spawned {RodObject.Name} into scene.");
    }
}
