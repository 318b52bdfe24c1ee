/*
 * Watches the size and the curve frame by frame and, only when one of them differs from what was
 * last shown, rewrites the weight text and rescales the model found at start.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>Scales its first child to a weight, for tuning a species' scale curve by eye.</summary>
public sealed class VoskFishScaleSetup : Component
{
    /// <summary>Ounces.</summary>
    public int FishSize;
    public Curve scaleCurve = [];

    private SceneObject? _model;
    /// <summary>
    /// The curve starts as null, so the first frame differs and is applied even at size 0.
    /// </summary>
    private (int Size, Curve? Curve) _shown;

    public string fishWeight { get; private set; } = "";

    protected override void OnStarted()
    {
        _model = Object.Children.FirstOrDefault();
        if (_model is null)
            Log.Error("No fish model is a child! FIX IT!!");
    }

    protected override void OnFrame()
    {
        if (_shown == (FishSize, scaleCurve))
            return;
        _shown = (FishSize, scaleCurve);
        fishWeight = VOSKFishWeightConvertor.Convert(FishSize);
        _model?.LocalScale = new(scaleCurve.Evaluate(FishSize));
    }
}
