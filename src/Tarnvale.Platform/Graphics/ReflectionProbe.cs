namespace Tarnvale.Platform.Graphics;

/// <summary>
/// Photographs the scenery all round its object, for shiny things and for water without a mirror to reflect.
/// It needs <see cref="QualitySettings.RealtimeReflections"/>; without it they reflect the sky alone.
/// </summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>Otherwise it also renders itself whenever the daylight has changed.</summary>
    public bool RendersOnlyOnRequest { get; set; }

    /// <summary>How often a new picture has been asked for.</summary>
    public int RenderCount { get; private set; }

    public void Render() => RenderCount++;
}
