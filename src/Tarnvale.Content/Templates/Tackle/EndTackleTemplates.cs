using Tarnvale.Content.Models;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>What is tied to the end of a line, and the hookbaits that hang from it.</summary>
public static class EndTackleTemplates
{
    // Far heavier than life, as the joints' springs are far stiffer: it is the ratio that sets how line behaves.
    private const float LeadMass = 0.5f;
    private const float BaitMass = 0.1f;

    public static readonly ObjectTemplate Lead = TackleTemplate.Named(
        "Lead",
        lead => BuildWeight(lead, EndTackleModels.Lead)
    );

    public static readonly ObjectTemplate Feeder = TackleTemplate.Named(
        "Feeder",
        feeder => BuildWeight(feeder, EndTackleModels.Feeder)
    );

    public static readonly ObjectTemplate Controller = TackleTemplate.Named(
        "Controller",
        controller =>
        {
            Build(controller, SplashTemplates.Small);
            controller.AddSmall("Model", EndTackleModels.Controller);
            controller.Add(new VoskBuoyantForce { Buoyancy = 3f, LocalForcePoint = new(0f, 0.05f, 0f) });
        }
    );

    public static ObjectTemplate For(VOSKRigDefinition rig) =>
        rig.rigType switch
        {
            VOSKRigDefinition.RigType.Freeline => Controller,
            VOSKRigDefinition.RigType.Feeder => Feeder,
            VOSKRigDefinition.RigType.Float => FloatTemplates.Waggler,
            _ => Lead,
        };

    public static ObjectTemplate Hookbait(VOSKBaitDefinition definition) =>
        TackleTemplate.Named(
            definition.Name,
            bait =>
            {
                bait.Tag = Tags.Hookbait;
                AddBody(bait, BaitMass, radius: 0.015f).AngularDrag = 4f;
                bait.Add(new SpringJoint());
                bait.Add(new LineRenderer { CastsShadows = false, IsReflected = false });
                bait.Add(new VOSKBaitObject { DoNetTest = true, DoUnderwaterDrag = true });
                WaterEffects.AddWake(bait, width: 0.3f).Enabled = false;
                bait.Add(new VOSKWaterTrail());
                bait.AddSmall("Model", BaitModels.Hookbait(definition));
            }
        );

    /// <summary>Makes an object end tackle that flies, splashes and sinks. It has no model yet.</summary>
    public static VoskRig Build(SceneObject tackle, ObjectTemplate splash)
    {
        // No drag in the air, or a cast would fall short of its aim.
        AddBody(tackle, LeadMass, radius: 0.03f).AngularDrag = 6f;
        tackle.Add(new VoskProjectileSplash { splash = splash });
        tackle.Add(new VoskWindzoneForce { FluctuateWind = true, WindInheritFactor = 0.5f });
        // Hangs clear of the tip ring when it is wound right in.
        var rig = tackle.Add(new VoskRig { connectedAnchor = new(0f, -0.08f, 0f) });
        tackle.Add(new SurfaceCheck(rig));
        (rig.Rod1RadarSprite, rig.Rod2RadarSprite, rig.Rod3RadarSprite) = (
            RadarSprites.Rod1,
            RadarSprites.Rod2,
            RadarSprites.Rod3
        );
        tackle.Add(new RadarIcon());
        tackle.Add(new TrailRenderer { Width = 0.05f, Colour = Colour.White.WithAlpha(0.45f) });
        tackle.Add(new VoskTrailSettings { UseStoredSetting = true });
        return rig;
    }

    public static Body AddBody(SceneObject item, float mass, float radius)
    {
        item.Layer = Layers.Tackle;
        var body = item.Add(
            new Body
            {
                Mass = mass,
                Radius = 0.05f,
                Friction = 0.9f,
            }
        );
        item.Add(new SphereCollider { Radius = radius });
        return body;
    }

    /// <summary>A weight that is tied on at its tail, so that it hangs nose down and flies nose first.</summary>
    public static VoskRig BuildWeight(SceneObject tackle, Model model)
    {
        var rig = Build(tackle, SplashTemplates.Medium);
        (rig.anchor, rig.LookatVelocityDirection) = (new(0f, 0f, -0.03f), true);
        rig.linePoint = tackle.AddSmall("Model", model, rig.anchor).Object;
        rig.linePoint.LocalEuler = new(-90f, 0f, 0f);
        tackle.Add(new KeptByTheHook(rig, rig.linePoint));
        return rig;
    }

    /// <summary>
    /// Draws a weight a hooklink's length from its bait. Under a fish's pull the link's spring stretches by metres,
    /// which the fight needs and the eye must not see.
    /// </summary>
    private sealed class KeptByTheHook(VoskRig rig, SceneObject model) : Component
    {
        protected override void OnFrame()
        {
            var link = rig.baitDataScript is { BaitTaken: true } bait
                ? Object.ToLocal(bait.Object.Position)
                : default;
            model.LocalPosition = rig.anchor + link - link.ClampLength(rig.rigLength);
        }
    }

    /// <summary>Hitting the water takes most of a cast's way off, so that it sinks where it splashed and not four metres on.</summary>
    private sealed class SurfaceCheck(VoskRig rig) : Component
    {
        private static readonly Vector3 Kept = new(0.1f, 0.5f, 0.1f);

        private bool _wasInWater;

        protected override void OnFrame()
        {
            bool isInWater = rig.underwaterDragScript.inWater;
            if (rig.casted && isInWater && !_wasInWater)
                rig.Launch(rig.rigidbody.Velocity * Kept);
            _wasInWater = isInWater;
        }
    }
}
