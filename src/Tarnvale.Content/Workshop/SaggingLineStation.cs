/*
 * Sets up a workshop bench for the sagging fishing line between a rod tip and a floating end.
 * AddTo puts a test script at both ends, adds the line renderer to a child of the rod, and returns
 * a panel that throws the end and adjusts the wind. The same rod carries three separate exhibits,
 * a bend played from clips, a tilt and a reel spinner, each worked by its own keys.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Animation;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>The sagging line in its harness, on a rod that also shows the baked bend, the tilt and the second spinner.</summary>
internal static class SaggingLineStation
{
    /// <summary>
    /// Built with the same MakeTip as the rod templates, and used by the renderer as the body at
    /// the line's start.
    /// </summary>
    private static readonly ObjectTemplate StartPoint = new("FishingLineStartPoint", RodTemplates.MakeTip);

    public static Element AddTo(SceneObject bench)
    {
        var (rod, blank, reel, _) = AddRod(bench, "FishingRod", across: 1.1f, RodKind.Float);
        blank.Tip.Add(new FishingLineTestScript());
        // The line and its renderer sit on a child of the rod, so they move with it but keep their
        // components apart from the rod's own.
        var holder = rod.AddChild("Sagging Line");
        AddLine(holder);
        holder.Add(
            new FishingLineRenderer
            {
                m_startPointBodyTemplate = StartPoint,
                m_startHandleBodyTemplate = RodTemplates.LineHandle,
            }
        );

        // The far end is a body of its own under the bench, not under the rod, so it can be thrown
        // and float freely. Its rotation is frozen, while drag and buoyancy act on its movement.
        var end = bench.AddChild("Line End", new(3.5f, 0f, 12f));
        EndTackleTemplates.AddBody(end, mass: 0.9f, radius: 0.03f).FreezeRotation = true;
        end.Add(new UnderwaterDrag());
        end.Add(new VoskBuoyantForce { Buoyancy = 3f });
        end.AddSmall("Model", EndTackleModels.MarkerFloat);
        // The script on the rod tip keeps its default for this flag, while this one is marked as
        // the far end. The panel's throw and wind keys all act on this instance.
        var harness = end.Add(new FishingLineTestScript { m_isStartPoint = false });

        var bend = AddBakedBend(rod, blank);
        var spinner = AddSpinner(reel);
        // The tilt goes on the parent of the reel seat, which must therefore exist.
        var tilt = blank.ReelSeat.Parent!.Add(new rodTiltScript { speed = 90f });
        // Bend adds 1 and wraps at 3, so from 0 it goes to 1, 2 and back to 0. Tilt and Bail read
        // the present state at each press and choose the opposite action. Spin sets a speed while
        // held and zero on release.
        return Station(
            "Sagging line",
            () => bench.World.Localisation.Translate("<b>Hold right mouse button to move the rod.</b>"),
            Key("Throw End Point", harness.ThrowEndPoint),
            Stepper("+ Wind Strength: ", () => harness.m_windStrength, held => harness.StrengthChange = held),
            Stepper(
                "- Wind Strength: ",
                () => harness.m_windStrength,
                held => harness.StrengthChange = -held
            ),
            Stepper(
                "+ Wind Pulse Frequency: ",
                () => harness.m_windPulseFrequency,
                held => harness.FrequencyChange = held
            ),
            Stepper(
                "- Wind Pulse Frequency: ",
                () => harness.m_windPulseFrequency,
                held => harness.FrequencyChange = -held
            ),
            Key("Bend", () => bend.bendAmount = (bend.bendAmount + 1f) % 3f),
            Key("Tilt", () => (tilt.doTilt ? tilt.stopRodTilt : (Action)tilt.startRodTilt)()),
            Key("Bail", () => (spinner.bailOpen ? spinner.DoCloseBail : (Action)spinner.DoOpenBail)()),
            HeldKey("Spin", held => spinner.reelInSpeed = held ? 0.08f : 0f)
        );

        // Passes 1 while the key is held and 0 on release, so the value changes only during the
        // hold. The minus keys negate this, and the key shows the current value to two decimals.
        Button Stepper(string term, Func<float> value, Action<float> hold)
        {
            var key = HeldKey(term, held => hold(held ? 1f : 0f));
            return key.Gap(3f).Holding(Figures(() => $"{value():0.00}"));
        }
    }

    /// <summary>
    /// Gives each bone its own clip and player, all added to the rod, and then the rod_bend that
    /// the Bend key sets.
    /// </summary>
    private static rod_bend AddBakedBend(SceneObject rod, RodModel blank)
    {
        foreach (var (i, bone) in blank.Bones.Index())
        {
            var straight = new ClipKey(0f, Vector3.Zero, bone.LocalPosition);
            // The turn grows with the bone's index: bone 0 reaches 1 and bone 5 reaches 4, so the
            // bend gathers towards the end of the list. The key lies at 2, the highest amount the
            // Bend key gives. The position is the same in both keys, so the bones only turn.
            var bent = new ClipKey(2f, new(1f + i * 0.6f, 0f, 0f), bone.LocalPosition, Ease.Linear);
            rod.Add(new ClipPlayer(bone, new Clip("Bend", straight, bent)));
        }
        return rod.Add(new rod_bend());
    }

    private static reelAnimationB AddSpinner(ReelModel reel)
    {
        // The animation is given sounds but no source, so an AudioSource is put on the same object
        // before it.
        reel.Root.Add(new AudioSource());
        // The open and closed vectors are equal and opposite, so closing turns the bail back by as
        // much as opening turned it.
        return reel.Root.Add(
            new reelAnimationB
            {
                reelHandle = reel.Handle,
                reelBarrel = reel.Rotor,
                reelSpool = reel.Spool,
                reelBail = reel.Bail,
                openVector = ReelModel.BailOpen / 360f,
                closedVector = -ReelModel.BailOpen / 360f,
                bailOpenSpeed = 0.15f,
                bailOpenSound = TackleSounds.BailOpen,
                bailCloseSound = TackleSounds.BailClose,
            }
        );
    }
}
