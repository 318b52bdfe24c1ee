namespace Tarnvale.Game.Ui;

/// <summary>Sets how far a press may move before it becomes a drag.</summary>
public sealed class VOSKSetEventSystem : Component
{
    /// <summary>Pixels, unless <see cref="UseScreenPixelPpi"/> is set.</summary>
    public int NewDragThreshold = 50;

    /// <summary>Scales <see cref="baseTH"/> pixels at <see cref="basePPI"/> to the screen's own density.</summary>
    public bool UseScreenPixelPpi = true;
    public int baseTH = 6,
        basePPI = 210;
    public int dragTH;

    protected override void OnStarted()
    {
        if (UseScreenPixelPpi)
            dragTH = baseTH * (int)World.Display.DotsPerInch / Math.Max(1, basePPI);
        World.Canvas.DragThreshold = UseScreenPixelPpi ? dragTH : NewDragThreshold;
        Log.Info($"VOSKSetEventSystem: Setting all pixelDragThresholds to: {World.Canvas.DragThreshold}");
    }
}

/// <summary>Scales the interface with the screen's height, against a reference of 720.</summary>
public sealed class VOSKSetScaleFactor : Component
{
    protected override void OnCreated() => World.Canvas.ReferenceHeight = 720f;
}

public sealed class VOSKAspectRatioFitterControl : Component
{
    /// <summary>By the whole number of times that the height goes into the width, so true from 2:1 up.</summary>
    public bool IsAspect169OrGreater() =>
        World.Display.Resolution.Width / World.Display.Resolution.Height > 1;
}

/// <summary>Names the two parts of a statistic's row; it does nothing itself.</summary>
public sealed class VOSKStatDisplay : Component
{
    public Label? StatNameText;
    public Bar? ValueGraph;
}
