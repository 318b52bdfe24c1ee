using Tarnvale.Game.Angler;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Core;

/// <summary>
/// The one game-state object of a venue scene. It owns the player state that everything else follows, knows the
/// venue, books catches, and holds the references that the angler, the tackle and the fish share.
/// </summary>
public sealed partial class GameManager : Component
{
    public enum FloatColour
    {
        Yellow,
        Orange,
        Black,
    }

    public delegate void OnVenueDefinitionLoaded();
    public delegate void OnRodAndReelChanged(VoskRodAndReel rodAndReel);

    /// <summary>Off in a scene that is built without the HUD and the set-up panels, so that they are not missed.</summary>
    public bool HasInterface = true;

    public bool ShowDebugText;
    public bool ShowDebugEditorOnly;
    public Label? DebugText;
    public Colour LogColour = new(0f, 1f, 1f);

    /// <summary>AI anglers and their voices act only while this is set.</summary>
    public bool SpawnCharacters;

    public Colour LineColor = Colour.White;
    public float LineThickness = 0.2f;
    public float AlarmLEDLightRange = 0.1f;
    public Colour PoiColor = new(0f, 1f, 1f);
    public Colour RigRadarColor = new(1f, 0f, 1f);

    /// <summary>The back end had a player logged in when the venue opened.</summary>
    public bool LoggedInToPlayfab;

    /// <summary>The tints of the low-quality water.</summary>
    public Colour BrownWater,
        GreenWater;

    /// <summary>Found by the scene's name when this starts, unless the scene has borrowed one.</summary>
    public VoskVenue? CurrentVenue;

    public VoskRandomWeather.Season CurrentSeason;
    public string CurrentPeg = "";
    public FloatColour CurrentFloatColour = FloatColour.Orange;

    /// <summary>The spawned end tackle of rods 1 to 3.</summary>
    public readonly PerRod<SceneObject?> Rigs = new();

    /// <summary>A rod's line has snapped and it has not been rigged again.</summary>
    public readonly PerRod<bool> RigSnapped = new();

    /// <summary>The marker rod's spawned float.</summary>
    public SceneObject? Marker;

    public static GameManager? Instance => Singleton<GameManager>.Current;

    /// <summary>Raised a second after the venue was found.</summary>
    public event OnVenueDefinitionLoaded? onVenueDefinitionLoaded;

    public event OnRodAndReelChanged? onRodAndReelChanged;

    /// <summary>The rod in hand, or the last one that was.</summary>
    public VoskRodAndReel? CurrentRodAndReel { get; private set; }

    public VOSKBaitManager BaitManager { get; private set; } = null!;
    public VoskTackleSetup TackleSetup { get; private set; } = null!;
    public VoskSessionDetails sessionDetails { get; private set; } = null!;

    public SceneObject? Rod1Rig => Rigs[VoskRodAndReel.rodType.Rod1];
    public SceneObject? Rod2Rig => Rigs[VoskRodAndReel.rodType.Rod2];
    public SceneObject? Rod3Rig => Rigs[VoskRodAndReel.rodType.Rod3];
    public bool Rod1RigSnapped => RigSnapped[VoskRodAndReel.rodType.Rod1];
    public bool Rod2RigSnapped => RigSnapped[VoskRodAndReel.rodType.Rod2];
    public bool Rod3RigSnapped => RigSnapped[VoskRodAndReel.rodType.Rod3];

    public void SetRodAndReel(VoskRodAndReel rodAndReel)
    {
        if (rodAndReel == CurrentRodAndReel)
            return;
        CurrentRodAndReel = rodAndReel;
        onRodAndReelChanged?.Invoke(rodAndReel);
    }

    public string ColorLog(string message) => VOSKColourLog.Coloured(message, LogColour);

    protected override void OnCreated()
    {
        if (!Singleton<GameManager>.Claim(this))
        {
            Log.Error("Destroying GameManager, this isn't what we want!");
            Object.Destroy();
            return;
        }

        LoggedInToPlayfab = World.Backend.IsLoggedIn;
        SpawnCharacters = World.Settings.IsOn("SpawnCharacters");
        if (World.Settings.Has("LineThickness"))
            LineThickness = World.Settings.GetFloat("LineThickness") / 10f;

        BaitManager = World.Find<VOSKBaitManager>()!;
        personalRecords = World.Find<VoskPersonalRecords>();
        Expect<VoskGameGui>();
        catchDetails = Expect<VoskCatchDetails>();
        coinPanel = Expect<VoskCoinPanel>();
        sessionDetails = Expect<VoskSessionDetails>();
        TackleSetup = Expect<VoskTackleSetup>(nameof(TackleSetup));
        VOSKUIManager = Expect<VOSKUIManager>();
        cameraFishPos = World.Find("Camera Fish Pos");
        inputPlayer.Map = InputMap.All;
        // Or the angler could not walk until the first state is applied.
        SwitchInputCategory(InputCategories.Normal);
        After(2f, SwapState);
    }

    protected override void OnStarted()
    {
        if (CurrentVenue is null)
            GetVenueScene();
    }

    protected override void OnFrame()
    {
        if (CurrentState != oldState)
            SwapState();
        CheckInputType();
    }

    /// <summary>Finds something that every venue scene has. If it is missing, that is reported and it stays missing.</summary>
    private T Expect<T>(string? name = null)
        where T : Component
    {
        var found = World.Find<T>();
        if (found is null && HasInterface)
            Log.Error($"{name ?? typeof(T).Name} missing from GameManager");
        return found!;
    }

    private void GetVenueScene()
    {
        CurrentVenue = VOSKResourceData.Instance?.Venues.FirstOrDefault(venue =>
            venue.VenueSceneName == World.Scenes.ActiveName
        );
        if (CurrentVenue is null)
            return;
        Announce("Loaded venue definition file");
        Announce($"Current venue is: {CurrentVenue.VenueName}");
        VOSKGameDataManager.Instance?.AddSession();
        After(1f, SendVenueLoadedMess);
    }

    private void SendVenueLoadedMess() => onVenueDefinitionLoaded?.Invoke();

    private void Announce(string news) => Log.Info(ColorLog($"<< {news} >>"));
}
