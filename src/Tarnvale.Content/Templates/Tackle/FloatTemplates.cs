/*
 * Builds floating end tackle as named templates, pairing a name with a delegate that fills in an
 * object. EndTackleTemplates lays the base of the waggler, the lead and the spod, and the
 * delegates then tune it and add buoyancy, scaling or lights. The templates chain by reference:
 * the marker rod holds the marker lead, which holds the marker float, while the spod rod holds the
 * spod. The waggler's delegate reads the paint fields declared below it, so it must not run before
 * the static fields are set.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>End tackle that floats: the waggler, the marker and the spod, with the rods for the last two.</summary>
public static class FloatTemplates
{
    public static readonly ObjectTemplate Waggler = TackleTemplate.Named("Waggler", BuildWaggler);

    public static readonly ObjectTemplate MarkerFloat = TackleTemplate.Named(
        "Marker Float",
        marker =>
        {
            // Light enough not to lift the lead, and buoyant enough to be up from the deepest hole in four seconds.
            EndTackleTemplates.AddBody(marker, mass: 0.05f, radius: 0.02f);
            marker.Add(new SpringJoint());
            marker.Add(new LineRenderer { CastsShadows = false, IsReflected = false });
            marker.Add(new VoskProjectileSplash());
            marker.Add(new VoskBuoyantForce { Buoyancy = 2.5f, VolumeHeight = 0.02f });
            marker.Add(new StandsUpright());
            AddFarSeen(marker, EndTackleModels.MarkerFloat, Curve.Linear((5f, 1f), (30f, 4f), (100f, 9f)));
        }
    );

    public static readonly ObjectTemplate MarkerLead = TackleTemplate.Named(
        "Marker Lead",
        lead =>
        {
            EndTackleTemplates.BuildWeight(lead, EndTackleModels.Lead).MarkerFloatTemplate = MarkerFloat;
            lead.Require<RadarIcon>().Sprite = RadarSprites.Marker;
            lead.Add(new VoskMarker { floatScaleCurve = Curve.Linear((5f, 1f), (60f, 1.3f)) });
        }
    );

    public static readonly ObjectTemplate Spod = TackleTemplate.Named(
        "Spod",
        spod =>
        {
            var rig = EndTackleTemplates.Build(spod, SplashTemplates.Large);
            (rig.rodTypeUsed, rig.LoosefeedTemplate, rig.LookatVelocityDirection) = (
                VoskRodAndReel.rodType.Spod,
                FeedTemplates.Spod,
                true
            );
            // The line is tied 0.23 behind the origin, at the opposite end from the buoyancy point
            // at +0.06, so the load hangs nose forward from its line.
            rig.linePoint = spod.AddChild("Line Point", new(0f, 0f, -0.23f));
            spod.Require<Body>().Radius = 0.2f;
            spod.Require<RadarIcon>().Enabled = false;
            // Its nose floats, which is what tips the load out.
            spod.Add(new VoskBuoyantForce { Buoyancy = 2f, LocalForcePoint = new(0f, 0f, 0.06f) });
            AddFarSeen(spod, EndTackleModels.Spod, Curve.Linear((8f, 1f), (100f, 6f)));
        }
    );

    /// <summary>
    /// Build treats a kind other than Float as a carp rod type with the Crosscast reel, and adds no
    /// rest. PegLayout.SpareRod supplies the plain one.
    /// </summary>
    public static readonly ObjectTemplate SpodRod = TackleTemplate.Named(
        "Spod Rod",
        rod => RodTemplates.Build(rod, RodKind.Spod).SpodTemplate = Spod
    );

    public static readonly ObjectTemplate MarkerRod = TackleTemplate.Named(
        "Marker Rod",
        rod => RodTemplates.Build(rod, RodKind.Marker).MarkerTemplate = MarkerLead
    );

    public static readonly Material Yellow = EndTackleModels.FloatPaint(0xFFD21E);
    public static readonly Material Orange = EndTackleModels.FloatPaint(0xFF5A1E);
    public static readonly Material Black = EndTackleModels.FloatPaint(0x121212);

    /// <summary>Adds a model that grows with distance, to stay a few pixels across wherever it is cast.</summary>
    public static SceneObject AddFarSeen(SceneObject parent, Model model, Curve scale)
    {
        // A child of its own takes the scaling, so the parent's body keeps its size while the
        // picture grows.
        var shown = parent.AddChild("Model");
        shown.Add(new ModelRenderer(model));
        // The cap is the value of the last key, 9 for the marker float, so a curve needs at least
        // one key and its largest value at the end.
        shown.Add(new VOSKFloatScale { floatScaleCurve = scale, MaxYScale = scale.Keys[^1].Value });
        return shown;
    }

    private static void BuildWaggler(SceneObject waggler)
    {
        // Build comes first because the lines below tune the Body and pass on the rig that it
        // returns.
        var rig = EndTackleTemplates.Build(waggler, SplashTemplates.Small);
        waggler.Require<Body>().FreezeRotation = true;
        waggler.Add(new VoskBuoyantForce { Buoyancy = 3f });

        // This object sits between the root and the scaled model: VoskBasicFloat below is given
        // this one with a second curve, and VOSKFloatScale works on its child. Look at both curves
        // when changing the float's size.
        var body = waggler.AddChild("Float");
        var model = AddFarSeen(
            body,
            EndTackleModels.Waggler,
            Curve.Linear((3f, 1.3f), (12f, 3.6f), (60f, 13f))
        );
        var tip = model.AddChild("Tip").Add(new ModelRenderer(EndTackleModels.WagglerTip(Orange)));
        waggler.Add(
            new VOSKFloatColour
            {
                FloatRenderer = tip,
                YellowMaterial = Yellow,
                OrangeMaterial = Orange,
                BlackMaterial = Black,
            }
        );

        var nightLight = model.AddChild("Night Light", new(0f, 0.075f, 0f));
        nightLight.Add(new ModelRenderer(EndTackleModels.NightLight));
        // The glow hangs from the night light, so hiding that one object hides both.
        nightLight
            .AddChild("Glow", new(0f, 0.012f, 0f))
            .Add(new LensFlare { Colour = Colour.Hex(0x7CE860), Size = 0.1f });
        waggler.Add(new VOSKFloatNightLight { NightLightObject = nightLight, CheckFreq = 20f });

        var basicFloat = waggler.Add(
            new VoskBasicFloat
            {
                floatScaleCurve = Curve.Linear((5f, 1f), (12f, 2.2f), (40f, 2.8f)),
                floatModel = body,
                HookbaitObject = waggler.AddChild("Bait Depth"),
                DoNoise = true,
                // Downwards only: at any height above zero it would be out of the water.
                MoveDistance = new(0.012f, -0.022f, 0.012f),
                MoveSpeeds = new(0.3f, 1.4f, 0.4f),
                LakebedLayer = Layers.Mask(Layers.Ground),
            }
        );
        waggler.Add(new FloatRigging(basicFloat, rig));
    }

    private sealed class StandsUpright : Component
    {
        /// <summary>
        /// Done at spawning and not in the template, so that a float spawned at a tilt is levelled
        /// again. The assignments run left to right: the rotation is set before it is frozen, or
        /// the tilt could be what is held.
        /// </summary>
        protected override void OnSpawned() =>
            (Object.Rotation, Object.Require<Body>().FreezeRotation) = (Quaternion.Identity, true);
    }
}
