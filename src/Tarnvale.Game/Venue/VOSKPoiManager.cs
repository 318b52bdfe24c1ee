using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Venue;

/// <summary>The spots that the player has marked with the bait boat: kept for each venue, and shown on the water.</summary>
public sealed class VOSKPoiManager : Component
{
    public sealed class VenuePOIData
    {
        public string VenueName = "";

        /// <summary>In the order in which they were added.</summary>
        public List<Vector3>? POIs = [];
    }

    public bool DoLog;

    /// <summary>The key of the records, unless one is set on the object.</summary>
    public const string SaveKey = "WZK_VenuePOI";

    public string Identifier = SaveKey;
    public required ObjectTemplate PoiTemplate;

    private List<VenuePOIData> venuePoiDatas = [];

    /// <summary>The points of this venue's record.</summary>
    private List<Vector3> _points = [];

    /// <summary>Marker i stands at point i.</summary>
    public List<SceneObject> SpawnedPOIMarkers { get; } = [];

    private SceneObject? BaitBoatTransform => World.Enabled<VoskBaitboatControl>().First?.Object;

    /// <summary>Loads the records and puts out this venue's markers. The boat calls it each time it is set up.</summary>
    public void Init()
    {
        // The last set-up's markers went back to the pool with the rest of the gear.
        SpawnedPOIMarkers.Clear();
        bool isStored = World.Saves.TryLoad(Identifier, out List<VenuePOIData?>? stored);
        Trace(isStored ? "Loading POI Data" : "Creating VenuePOIs List");
        venuePoiDatas = [.. stored?.OfType<VenuePOIData>() ?? []];
        MatchRecordsTo(VOSKResourceData.Instance?.Venues ?? []);

        var record = venuePoiDatas.Find(each =>
            each.VenueName == GameManager.Instance?.CurrentVenue?.VenueName
        );
        _points = record is null ? [] : record.POIs ??= [];
        _points.ForEach(Mark);
    }

    public void AddPoi()
    {
        if (BaitBoatTransform is not { } boat)
            return;
        Mark(boat.Position);
        _points.Add(boat.Position);
        if (DoLog)
            Log.Info("Added POI");
        SaveData();
    }

    /// <summary>Removes the point nearest the boat.</summary>
    public void RemovePoi()
    {
        if (BaitBoatTransform is null || _points.Count == 0)
            return;
        int index = GetClosestPoiIndex();
        _points.RemoveAt(index);
        World.Pool.Despawn(SpawnedPOIMarkers[index]);
        SpawnedPOIMarkers.RemoveAt(index);
        Trace("Removed nearest POI");
        SaveData();
    }

    /// <summary>Of this venue's points; 0 when there is none.</summary>
    public int GetClosestPoiIndex() => Math.Max(_points.IndexOf(GetClosestPOI(_points)), 0);

    /// <summary>The first of those nearest the boat; zero when there is none.</summary>
    public Vector3 GetClosestPOI(IReadOnlyList<Vector3> POIs) =>
        POIs.Count > 0 && BaitBoatTransform is { } boat
            ? POIs.MinBy(point => Vector3.DistanceSquared(point, boat.Position))
            : Vector3.Zero;

    public void SaveData()
    {
        Trace("Saving POI data");
        World.Saves.Save(Identifier, venuePoiDatas);
    }

    private void Mark(Vector3 point) =>
        SpawnedPOIMarkers.Add(World.Pool.Spawn(PoiTemplate, point, Quaternion.Identity));

    private void MatchRecordsTo(IReadOnlyList<VoskVenue> venues)
    {
        if (World.IsDevelopment)
            Log.Info(
                $"<color=cyan>[{nameof(VOSKPoiManager)}] Venue Length: [ {venues.Count} ] VenuePOI Count [ {venuePoiDatas.Count} ]</color>"
            );
        if (venues.Count < venuePoiDatas.Count)
        {
            foreach (var empty in venuePoiDatas.FindAll(record => record.POIs is null or []))
            {
                Trace($"Removing empty POI Data for [ {empty.VenueName} ]");
                venuePoiDatas.Remove(empty);
            }
            SaveData();
        }

        var missing = venues
            .Select(venue => venue.VenueName)
            .Except(venuePoiDatas.Select(record => record.VenueName))
            .ToList();
        if (missing.Count == 0)
            return;
        Trace("Venue data does not match - adding new venues");
        foreach (string name in missing)
        {
            Trace($"Venue [ {name} ] not found. Adding...");
            venuePoiDatas.Add(new() { VenueName = name });
        }
        SaveData();
    }

    private void Trace(string line)
    {
        if (World.IsDevelopment)
            Log.Info($"[{nameof(VOSKPoiManager)}] {line}");
    }
}
