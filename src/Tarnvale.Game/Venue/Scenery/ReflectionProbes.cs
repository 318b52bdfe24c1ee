using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>Has the probe on its object rendered on a timer, and at no other time.</summary>
public sealed class VOSKReflectionProbe : Component
{
    /// <summary>Seconds.</summary>
    public float interval = 600f,
        firstDelay = 1f;

    public void Render()
    {
        Object.Require<ReflectionProbe>().Render();
        if (World.IsDevelopment)
            Log.Info($"[{nameof(VOSKReflectionProbe)}] Rendered New Reflection Probe");
    }

    public void RenderNow()
    {
        Cancel(Render);
        Render();
        Every(0f, interval, Render);
    }

    protected override void OnStarted()
    {
        Object.Require<ReflectionProbe>().RendersOnlyOnRequest = true;
        Every(firstDelay, interval, Render);
    }
}

/// <summary>Has the probe on its object rendered on a timer, besides whatever the probe does by itself.</summary>
public sealed class VoskReflectionProbe : Component
{
    public bool DoLog;

    /// <summary>Seconds.</summary>
    public float Interval = 600f,
        firstDelay = 1f;

    public void Render()
    {
        Object.Require<ReflectionProbe>().Render();
        if (DoLog)
            Log.Info("Rendered New Reflection Probe");
    }

    protected override void OnStarted() => Every(firstDelay, Interval, Render);
}
