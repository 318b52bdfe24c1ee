using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Testing;

// Casting, waiting, and playing a fish.
public sealed partial class AnglerBot
{
    /// <summary>Seconds from hearing a run to reaching for the rod.</summary>
    private const float ReactionSeconds = 0.8f;

    private static readonly string[] RodActions =
    [
        Actions.Rod1,
        Actions.Rod2,
        Actions.Rod3,
        Actions.Spod,
        Actions.Marker,
    ];

    private VoskRodAndReel Rod =>
        Angler.RodInHand ?? throw new InvalidOperationException("No rod is in hand.");

    /// <summary>Steps up to the front of the peg, and faces that many degrees right of straight out.</summary>
    public AnglerBot StandAtWater(float bearing = 0f)
    {
        CloseSetup().WalkTo(Peg.ToWorld(Stance));
        Face(Peg.Euler.Y + bearing);
        return this;
    }

    public AnglerBot Take(rodType rod)
    {
        CloseSetup();
        if (Angler.RodInHand?.rodTypeUsed != rod)
            Press(RodActions[(int)rod]);
        game.RunUntil(
            () => Angler.RodInHand is { rodInUse: true } held && held.rodTypeUsed == rod,
            seconds: 5
        );
        game.Tick(2);
        return this;
    }

    /// <summary>Puts the rod in hand back on its rest, and waits for the line to tighten.</summary>
    public AnglerBot Rest()
    {
        if (Angler.RodInHand is { } rod)
        {
            if (rod is { bailOpen: true, AutoBail: false })
                Press(Actions.BailArm);
            Press(RodActions[(int)rod.rodTypeUsed]);
            game.Run(1.2f);
        }
        return this;
    }

    /// <summary>Casts a rod and waits for its tackle to settle, keeping it in hand. Gives the point aimed at.</summary>
    public Vector3 Cast(rodType rod, float metres = 40f, float bearing = 0f)
    {
        StandAtWater(bearing).Take(rod);
        if (Rod.IsCastOut)
            ReelIn(rod);
        var aim = Swing(Actions.Cast, metres);
        game.Run(1f);
        // Still for a while: at the top of its flight, too, it hardly moves away.
        var (place, stillTicks) = (Vector3.Zero, 0);
        game.RunUntil(() =>
        {
            var now = Rod.spawnedTackleObject!.Position;
            (stillTicks, place) = (Vector3.Distance(now, place) < 0.005f ? stillTicks + 1 : 0, now);
            return stillTicks > 15;
        });
        return aim;
    }

    /// <summary>Casts each rigged rod, fanned out, and rests it on its alarm.</summary>
    public AnglerBot CastAll(float metres = 40f)
    {
        foreach (
            var rod in RodSlots.Fishing.Where(rod =>
                Angler.Rods[rod] is { spawnedTackleObject: not null, IsCastOut: false }
            )
        )
        {
            Cast(rod, metres, bearing: 10f * ((int)rod - 1));
            Rest();
        }
        return this;
    }

    /// <summary>Holds the power meter until it shows that distance, and lets go. Gives the point aimed at.</summary>
    public Vector3 Swing(string action, float metres)
    {
        float yards = MathF.Min(metres * Lengths.YardsPerMetre, Angler.maxDistance);
        Hold(action);
        // It lets go a step early, as the meter moves once more before the release is seen.
        game.RunUntil(
            () => Angler.IsMetering && (Angler.Power + 0.015f) * Angler.maxDistance >= yards,
            seconds: 5
        );
        Hold(action, false);
        game.Tick(2);
        return Angler.CastTarget.Position;
    }

    public AnglerBot ThrowFeed(float metres = 12f)
    {
        StandAtWater().Swing(Actions.Throw, metres);
        game.Run(2f);
        return this;
    }

    /// <summary>Takes a rod and winds until its tackle hangs under the tip.</summary>
    public AnglerBot ReelIn(rodType rod)
    {
        Take(rod).Hold(Actions.ReelIn);
        game.RunUntil(() => Rod.DistanceToRig < 0.4f || Manager.PlayingFish, seconds: 180);
        game.Run(0.5f);
        Hold(Actions.ReelIn, false);
        game.Tick(2);
        return this;
    }

    /// <summary>Waits for an alarm that goes on sounding, and tells whose it is; none if that time passes first.</summary>
    public rodType? WaitForRun(float seconds = 600f)
    {
        var receiver = game.Find<VOSKAlarmReceiver>();
        rodType? running = null;
        game.TryRunUntil(
            () =>
            {
                for (var rod = rodType.Rod1; rod.IsFishing(); rod++)
                {
                    if (receiver.ShowsRun(rod))
                        running = rod;
                }
                return running is not null;
            },
            seconds
        );
        if (running is not null)
            game.Run(ReactionSeconds);
        return running;
    }

    /// <summary>Takes a rod and strikes, and tells whether a fish is on.</summary>
    public bool Strike(rodType rod)
    {
        Take(rod).Press(Actions.Strike);
        game.Tick(3);
        return Manager.PlayingFish;
    }

    /// <summary>Waits and strikes until a fish is on, and tells whether one was within that time.</summary>
    public bool HookFish(float seconds = 900f)
    {
        float end = game.World.Time + seconds;
        // A lamp that stays lit after a missed bite would otherwise be struck at for ever.
        while (game.World.Time < end && Rest().WaitForRun(end - game.World.Time) is { } rod)
        {
            if (Strike(rod))
                return true;
        }
        return false;
    }

    public AnglerBot SetClutch(int level)
    {
        for (
            int turn = 0;
            turn < 10 && Angler.RodInHand is { } rod && rod.CurrentClutchLevel != level;
            turn++
        )
            Press(rod.CurrentClutchLevel < level ? Actions.DragUp : Actions.DragDown);
        return this;
    }

    /// <summary>
    /// Winds, works the rod and puts the net out, until the fish is in it or lost. Tells whether it was landed.
    /// </summary>
    /// <param name="until">Stops early, with the fish still on, when this holds.</param>
    public bool PlayAndNet(int clutch = 5, float seconds = 3600f, Func<bool>? until = null)
    {
        game.Tick(2);
        if (State == PlayerState.PlayingFish)
            SetClutch(clutch).Hold(Actions.ReelIn);
        float end = game.World.Time + seconds;
        float nextNetting = 0f;
        while (State == PlayerState.PlayingFish && until?.Invoke() != true)
        {
            float now = game.World.Time;
            if (now > end)
                throw new TimeoutException(
                    $"The fish is still on after {seconds} s, {Rod.DistanceToRig:f1} m out."
                );
            // Side strain for a second in every four, to left and right by turns.
            _hands.WorkRod(
                new(
                    now % 4f > 1f ? 0f
                        : now % 8f < 4f ? 0.5f
                        : -0.5f,
                    0f
                )
            );
            if (now >= nextNetting && IsFishAtTheNet())
            {
                Press(Actions.LandingNet);
                nextNetting = now + 3f;
            }
            else
                game.Tick();
        }
        _hands.WorkRod(default);
        Hold(Actions.ReelIn, false);
        game.Tick(2);
        return State == PlayerState.HoldingFish;
    }

    /// <summary>Looks at the landed fish for a moment, puts it back, and waits until it can fish on.</summary>
    public AnglerBot Release()
    {
        game.Run(2.5f);
        Press(Actions.ReleaseFish);
        game.RunUntil(() => State < PlayerState.PlayingFish, seconds: 5);
        game.Run(1.5f);
        return this;
    }

    /// <summary>Puts right whatever the last fish left undone, so that every rod is fishing again.</summary>
    public AnglerBot Recast(float metres = 40f, string bait = UsualBait, string rig = UsualRig)
    {
        foreach (var slot in RodSlots.Fishing)
        {
            if (Angler.Rods[slot] is not { } rod)
                continue;
            if (rod.spawnedTackleObject is null)
                Rig(slot, bait, rod.FloatRig is null ? rig : null).CloseSetup();
            else if (rod.IsCastOut && rod.DistanceToRig < metres / 2f)
                StandAtWater().ReelIn(slot);
        }
        return CastAll(metres);
    }

    /// <summary>From cast rods to a fish in the net, however many are lost first. Tells whether one was landed in time.</summary>
    public bool CatchFish(float seconds = 3600f)
    {
        float end = game.World.Time + seconds;
        while (Recast().HookFish(end - game.World.Time))
        {
            if (PlayAndNet())
                return true;
            game.Run(3f);
        }
        return false;
    }

    private bool IsFishAtTheNet() =>
        Angler.RodInHand?.spawnedTackleObject is { } rig
        && (rig.Position - Angler.Object.Position).XZ().Length() < FishingHints.NettingDistance;
}
