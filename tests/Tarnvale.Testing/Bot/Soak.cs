using Tarnvale.Content.Data;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Testing;

/// <summary>
/// Rounds of abuse: the bot brings the game to some moment of a session, a monkey takes the controls, and then
/// the bot must still be able to land a fish. It goes round the venues, and keeps whatever went wrong.
/// </summary>
public sealed class Soak : IDisposable
{
    private const int RoundsAtAVenue = 6;

    private readonly TestGame _game;
    private readonly Monkey _monkey;
    private readonly RandomSource _random;
    private readonly (string Name, Action Reach)[] _moments;
    private string _round = "";
    private int _rounds;

    public Soak(long seed)
    {
        // Errors are counted here, and must not end the run.
        _game = new(options => options with { Seed = seed }, expectedErrors: "");
        _game.World.Log.Written += Hear;
        (_monkey, _random) = (new(_game, seed), new(seed + 1));
        _moments =
        [
            ("walking", () => Bot.LeavePeg()),
            ("choosing gear", () => Bot.LeavePeg().Press(Actions.ChooseGear)),
            ("rigging", () => Bot.Press(Actions.Menu)),
            ("casting", () => Bot.StandAtWater().ReelIn(rodType.Rod1).Swing(Actions.Cast, 50f)),
            ("waiting", () => Bot.Recast()),
            ("in the bivvy", () => Bot.Recast().Press(Actions.Bivvy)),
            ("boating", () => Bot.StandAtWater().ReelIn(rodType.Rod1).Press(Actions.BaitBoat)),
            ("spodding", () => Bot.LoadFeed("Spod").ReelIn(rodType.Spod).Cast(rodType.Spod)),
            ("marking", () => Bot.ReelIn(rodType.Marker).Cast(rodType.Marker)),
            ("a run", () => Bot.Recast().WaitForRun()),
            ("playing", () => Bot.Recast().HookFish()),
            ("holding", () => Bot.CatchFish()),
            ("releasing", ReachRelease),
            ("in the main menu", () => Bot.LeaveVenue()),
        ];
        _game.Launch();
        _game.World.Log.Enabled = true;
        VisitEveryLake();
    }

    /// <summary>Exceptions, error lines and places that are no number.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The rounds after which the bot could not land a fish.</summary>
    public List<string> Stuck { get; } = [];

    public int Catches { get; private set; }

    public double Hours => _game.World.TickCount / (3600.0 * World.TicksPerSecond);

    private AnglerBot Bot => _game.Bot;
    private bool IsInVenue => _game.World.Enabled<Game.Core.GameManager>().First is not null;

    public void PlayRound()
    {
        var (name, reach) = _moments[_rounds % _moments.Length];
        _round = $"Round {_rounds} ({name})";
        try
        {
            if (_rounds++ % RoundsAtAVenue == 0 && IsInVenue)
                Bot.LeaveVenue();
            GetReady();
            reach();
            _monkey.Play(_random.Range(10, 120));
            CheckPlaces();
            GetReady();
            if (!Bot.CatchFish())
                throw new TimeoutException("No fish in an hour.");
            Catches++;
            Bot.Release();
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Stuck.Add(
                $"{_round}, {Situation()}: {failure}\n{string.Join('\n', _game.LogLines.TakeLast(12))}"
            );
            _game.World.Input.Feed.ReleaseAll();
            _game.Enter("Main Menu");
        }
        _game.LogLines.Clear();
    }

    /// <summary>The bytes in use, measured at the main menu so that one venue is not compared with another.</summary>
    public long MeasureHeap()
    {
        if (IsInVenue)
            Bot.LeaveVenue();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose() => _game.Dispose();

    private void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Errors.Add($"{_round}: {entry.Text}");
    }

    /// <summary>
    /// A lake's ground and layout are made at its first visit and kept for every later one, so each is seen once
    /// first: the memory that the play leaves behind is then not hidden among them.
    /// </summary>
    private void VisitEveryLake()
    {
        foreach (var venue in GameData.Shipped.Venues)
        {
            _game.Enter(venue.VenueSceneName);
            _game.Run(3f);
        }
        _game.Enter("Main Menu");
    }

    private string Situation()
    {
        if (!IsInVenue || _game.Manager.playerAngler is not { } angler)
            return _game.World.Scenes.ActiveName;
        var peg = angler.ChosenPeg ?? angler.Object;
        return $"{Bot.Device}, peg {_game.Manager.CurrentPeg}, {_game.State}, {_game.ActiveCameraName}, "
            + $"angler at {peg.ToLocal(angler.Object.Position):f1}, "
            + $"tackle at {peg.ToLocal((angler.RodInHand?.spawnedTackleObject ?? peg).Position):f1}, "
            + $"watching {_game.Manager.VoskController?.DoLookAt}, "
            + $"screen {string.Join('|', _game.ScreenTexts()).ReplaceLineEndings(" ")}";
    }

    private void ReachRelease()
    {
        Bot.CatchFish();
        _game.Run(2.5f);
        Bot.Press(Actions.ReleaseFish);
    }

    private void CheckPlaces() =>
        Errors.AddRange(
            _game
                .World.Roots.SelectMany(root => root.SelfAndDescendants(includeInactive: false))
                .Where(each => !each.Position.IsFinite())
                .Select(each => $"{_round}: {each.Path} is at {each.Position}")
        );

    /// <summary>Tidies up by the controls, as a player would who came back to this, until there are rods to cast.</summary>
    private void GetReady()
    {
        Bot.Device = BotDevice.Keys;
        CloseWindows();
        if (!IsInVenue)
        {
            var venues = GameData.Shipped.Venues;
            _game.Enter(venues[_rounds / RoundsAtAVenue % venues.Count].VenueSceneName);
            _game.Run(3f);
            CloseWindows();
        }

        // The bot reads only English.
        _game.World.Localisation.Language = "English";
        Bot.Device = _random.Pick(Enum.GetValues<BotDevice>());
        Bot.PlayAndNet();
        if (_game.State == PlayerState.HoldingFish)
            Bot.Release();
        if (_game.State == PlayerState.UsingBaitboat)
            Bot.Press(Actions.BaitBoat);
        // A camera changes behind a fade of a second: the view is judged once it has settled, or a bivvy being
        // left would still look occupied, and be entered again.
        _game.Run(1.5f);
        if (_game.ActiveCameraName == VoskCamera.Bivvy)
            Bot.Press(Actions.Bivvy);
        if (_game.ActiveCameraName == VoskCamera.Binoculars)
            Bot.Press(Actions.Binoculars);
        _game.Run(2f);

        var angler = Bot.Angler;
        if (angler.isSetup && (!angler.CloseEnoughToPeg() || !HasAllGear(angler)))
            Bot.LeavePeg();
        if (!angler.isSetup)
            SetUpAfresh();
        foreach (var rod in RodSlots.Fishing)
        {
            if (angler.Rods[rod]!.DistanceToRig > 0.4f)
                Bot.StandAtWater().ReelIn(rod);
            Bot.Rig(rod);
        }
        Bot.CloseSetup();
    }

    private static bool HasAllGear(VOSKPlayerAngler angler) =>
        angler.m_BaitBoat is not null
        && Enum.GetValues<rodType>().All(rod => angler.Rods[rod] is { FloatRig: null });

    private void SetUpAfresh()
    {
        Bot.FromPause("Select Peg");
        Bot.Choose("Random Peg");
        Bot.Press(Actions.ChooseGear);
        _game.Run(0.3f);
        Bot.Switch("Float rod in place of rod 1", on: false);
        foreach (
            string gear in (string[])
                [
                    "Second rod",
                    "Third rod",
                    "Spod rod, to feed at range",
                    "Marker rod, to read the bed",
                    "Catamaran",
                    "Brolly",
                ]
        )
            Bot.Switch(gear, on: true);
        Bot.Choose("Set up");
        _game.Run(3f);
    }

    private void CloseWindows()
    {
        _game.Run(2f);
        for (
            int i = 0;
            i < 10 && IsInVenue && (_game.World.Canvas.NeedsPointer || _game.World.Canvas.IsTyping);
            i++
        )
        {
            _game.Press(Key.Escape);
            _game.Run(1.5f);
        }
        _game.RunUntil(() => !_game.World.Scenes.IsLoading);
    }
}
