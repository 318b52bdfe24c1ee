using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Ui;

/// <summary>Turns the element on its object against the camera, so that what lies ahead is at its top.</summary>
public sealed class Compass : Component
{
    protected override void OnAfterFrame()
    {
        if (Camera.Shown(World) is { } camera)
            Object.Require<Element>().Rotation = -camera.Object.Forward.Heading();
    }
}

/// <summary>Turns the compass rose on its object to where north is at this venue.</summary>
public sealed class VOSKSetCompassNorth : Component
{
    protected override void OnStarted() => After(2f, Init);

    private void Init() =>
        Object.Require<Element>().Rotation = -(GameManager.Instance?.CurrentVenue?.NorthOffset ?? 0f);
}
