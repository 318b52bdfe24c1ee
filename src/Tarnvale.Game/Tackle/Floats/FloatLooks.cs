using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Tackle;

/// <summary>The scene's holder of the depth that was chosen in the tackle set-up.</summary>
public sealed class VoskFloatDepth : Component
{
    /// <summary>Feet.</summary>
    public float FloatDepth;

    public float Metres => FloatDepth * Lengths.MetresPerFoot;
}

/// <summary>Paints a float in the colour that the player has chosen.</summary>
public sealed class VOSKFloatColour : Component
{
    public required Material YellowMaterial,
        OrangeMaterial,
        BlackMaterial;

    public required ModelRenderer FloatRenderer;

    public void DoSetColour()
    {
        var material = GameManager.Instance?.CurrentFloatColour switch
        {
            GameManager.FloatColour.Yellow => YellowMaterial,
            GameManager.FloatColour.Orange => OrangeMaterial,
            GameManager.FloatColour.Black => BlackMaterial,
            _ => null,
        };
        if (material is not null)
            FloatRenderer.Model = new(FloatRenderer.Model.Parts[0].Mesh, material);
    }
}

/// <summary>The set-up panel's choice of colour, which shows on the next float that is rigged.</summary>
public sealed class VOSKFloatColourToggles : Component
{
    public Toggle? YellowToggle,
        OrangeToggle,
        BlackToggle;

    public void YellowToggled() => Choose(GameManager.FloatColour.Yellow);

    public void OrangeToggled() => Choose(GameManager.FloatColour.Orange);

    public void BlackToggled() => Choose(GameManager.FloatColour.Black);

    protected override void OnStarted()
    {
        var chosen = GameManager.Instance?.CurrentFloatColour switch
        {
            GameManager.FloatColour.Yellow => YellowToggle,
            GameManager.FloatColour.Black => BlackToggle,
            _ => OrangeToggle,
        };
        chosen?.SetQuietly(true);
    }

    private static void Choose(GameManager.FloatColour colour) =>
        GameManager.Instance?.CurrentFloatColour = colour;
}

/// <summary>Shows a float's night light while the sky is dark.</summary>
public sealed class VOSKFloatNightLight : Component
{
    public required SceneObject NightLightObject;

    /// <summary>Seconds.</summary>
    public float CheckFreq = 600f;

    public float MinBrightness = 0.5f;

    // Each time, because going back to the pool ends the repeating call.
    protected override void OnEnabled()
    {
        Cancel(CheckBrightness);
        CheckBrightness();
        Every(CheckFreq, CheckFreq, CheckBrightness);
    }

    private void CheckBrightness() => NightLightObject.Active = SkyDome.Instance?.Brightness <= MinBrightness;
}

/// <summary>Enlarges its object with its distance from the camera, so that it can be seen far out.</summary>
public sealed class VOSKFloatScale : Component
{
    public Curve floatScaleCurve = FloatWidening.Default;

    /// <summary>The most to which the height is scaled.</summary>
    public float MaxYScale = 1f;

    private float startingScale = 1f;
    private float DistanceFromPlayer;

    protected override void OnSpawned() => startingScale = Object.LocalScale.X;

    protected override void OnDespawned() => Object.LocalScale = new(startingScale);

    protected override void OnFrame()
    {
        DistanceFromPlayer = Camera.Shown(World)?.Object.DistanceTo(Object) ?? DistanceFromPlayer;
        float scale = startingScale * floatScaleCurve.Evaluate(DistanceFromPlayer);
        Object.LocalScale = new(
            scale,
            scale < startingScale ? startingScale : MathF.Min(scale, MaxYScale),
            scale
        );
    }
}

/// <summary>How floats are widened with distance.</summary>
internal static class FloatWidening
{
    public static Curve Default { get; } = Curve.Linear((5f, 1f), (20f, 2f));

    public static void Apply(SceneObject model, float scale, float widening) =>
        model.LocalScale = new(scale * widening, scale, scale * widening);
}
