using System.Runtime.InteropServices;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>The boat's echo sounder: a row of soundings a metre apart along its heading, from astern to ahead.</summary>
public sealed class VoskFishFinderSonar : Component
{
    public const string FinderView = "Fish Finder";

    /// <summary>Feet: where a sounding that meets no fish or feeding area is plotted, below the bottom of the graph.</summary>
    public const float NoReturn = -30f;

    private const float Range = 100f;

    /// <summary>Sounds, and shows its view.</summary>
    public bool InUse;

    public bool UpdateOnlyWhenMoved = true;

    /// <summary>The layers of the bed, and of fish and feeding areas.</summary>
    public int LakebedLayer,
        OtherLayers;

    /// <summary>Soundings on each side of the boat's own.</summary>
    public int ScanDistance = 4;

    /// <summary>Which sounding, counted from 1, is written out.</summary>
    public int BoatRayPosition = 5;

    private readonly List<Vector3> RayPosList = [];
    private readonly List<Vector2> LakeBedDepths = [];
    private readonly List<Vector2> AreaDepths = [];
    private VoskFishFinderReceiver? Receiver;

    /// <summary>Turning on the spot swings the row too, so the heading counts as well as the place.</summary>
    private Pose _soundedAt;

    public void ConnectToReceiver() => Receiver = World.Enabled<VoskFishFinderReceiver>().First;

    protected override void OnDisabled() => World.Views.Hide(FinderView, HudViews.InGame);

    protected override void OnFrame()
    {
        if (!InUse)
        {
            World.Views.Hide(FinderView, HudViews.InGame);
            return;
        }
        if (Receiver is null)
            ConnectToReceiver();
        World.Views.Show(FinderView, HudViews.InGame);
        if (UpdateOnlyWhenMoved && Object.WorldPose == _soundedAt)
            return;
        _soundedAt = Object.WorldPose;
        CalculateRayDistances();
        Sound();
        Receiver?.ConvertAndDisplayDepth(LakeBedDepths[BoatRayPosition - 1].Y);
        Receiver?.UpdateDepthDisplay(
            CollectionsMarshal.AsSpan(LakeBedDepths),
            CollectionsMarshal.AsSpan(AreaDepths)
        );
    }

    private static float Plotted(CastHit hit) => -MathF.Round(hit.Distance * Lengths.FeetPerMetre, 1);

    private void CalculateRayDistances()
    {
        RayPosList.Clear();
        for (int metres = -ScanDistance; metres <= ScanDistance; metres++)
            RayPosList.Add(Object.Position + Object.Forward * metres);
    }

    private void Sound()
    {
        LakeBedDepths.Clear();
        AreaDepths.Clear();
        for (int i = 0; i < RayPosList.Count; i++)
        {
            bool findsBed = World.Physics.Raycast(
                RayPosList[i],
                Vectors.Down,
                out var hit,
                Range,
                LakebedLayer
            );
            LakeBedDepths.Add(new(i, findsBed ? Plotted(hit) : 0f));
            if (!World.Physics.Raycast(RayPosList[i], Vectors.Down, out hit, Range, OtherLayers))
                AreaDepths.Add(new(i, NoReturn));
            else if (hit.Collider.Tag is Tags.Fish or Tags.WeedArea or Tags.GravelArea or Tags.SiltArea)
                AreaDepths.Add(new(i, Plotted(hit)));
        }
    }
}

/// <summary>The fish finder's screen on the HUD.</summary>
public sealed class VoskFishFinderReceiver : Component
{
    public required Label DepthLabel;
    public required GraphSeries DepthSeries,
        AreaSeries;

    private float _shown = float.NaN;

    /// <param name="Depth">Feet, below zero; it is shown without its sign.</param>
    public void ConvertAndDisplayDepth(float Depth)
    {
        if (Depth != _shown)
            DepthLabel.Text = $"{$"{_shown = Depth}"[1..]} ft";
    }

    public void UpdateDepthDisplay(ReadOnlySpan<Vector2> DepthData, ReadOnlySpan<Vector2> AreaData)
    {
        DepthSeries.Replace(DepthData);
        AreaSeries.Replace(AreaData);
    }
}
