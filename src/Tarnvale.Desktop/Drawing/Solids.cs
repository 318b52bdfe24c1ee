/*
 * Draw takes a view and a set of Solid flags and issues its passes in a fixed order: meshes,
 * billboards, ground, then sky. The view is applied first because the passes draw through it, and
 * the shared MeshPainter is cleared so that nothing collected for an earlier view is drawn again.
 * Models and plants are only collected at first; one DrawSolid call then draws both.
 */
namespace Tarnvale.Desktop.Drawing;

[Flags]
internal enum Solid
{
    Models = 1,
    Plants = 2,
    Ground = 4,
    Sky = 8,
    All = Models | Plants | Ground | Sky,
}

/// <summary>Draws everything that hides what is behind it, for any view: the picture, a reflection or a shadow map.</summary>
internal sealed class Solids(
    Gpu gpu,
    Scene scene,
    MeshPainter meshes,
    ModelPainter models,
    ScatterPainter plants,
    LandPainter land
)
{
    public void Draw(in View view, Solid which)
    {
        view.Apply(gpu);
        meshes.Clear();
        // With models alone asked for, as when ShadowMaps refreshes its innermost map,
        // onlyVisibleShadows is true; Models together with Plants leaves it false.
        if ((which & Solid.Models) != 0)
            models.Collect(view, onlyVisibleShadows: which == Solid.Models);
        if ((which & Solid.Plants) != 0)
            plants.Collect(view);
        meshes.DrawSolid(view);
        KeepBusy(view);
        if ((which & Solid.Plants) != 0)
            plants.DrawBillboards(view);
        KeepBusy(view);
        if ((which & Solid.Ground) != 0)
            land.DrawGround(view);
        if ((which & Solid.Sky) != 0)
            DrawSky(view);
    }

    /// <summary>In software, has the other cores fill in what is drawn so far while this one works out what comes next.</summary>
    private void KeepBusy(in View view)
    {
        if (scene.Quality.IsSoftware && view.Purpose == Purpose.Picture)
            gpu.Gl.Flush();
    }

    private void DrawSky(in View view)
    {
        var backdrop = view.Purpose == Purpose.Picture ? scene.Camera.Backdrop : null;
        // The first match wins: a backdrop beats the sky, and stars need the sun's Y below 0.05,
        // so 0.04 brings them out and 0.05 does not.
        var features =
            backdrop is not null ? Features.Unlit
            : scene.Sky is null ? Features.None
            : scene.Frame.SunDirection.Y < 0.05f ? Features.Outdoors | Features.Stars
            : Features.Outdoors;
        if (scene.Sky is not null && (view.Purpose != Purpose.Picture || scene.IsCoarse))
            features |= Features.Coarse;
        gpu.Use("sky", features)
            .Set(
                "uDiscs",
                view.Purpose == Purpose.Picture ? Vector4.UnitX
                    : scene.Terrain is null ? Vector4.Zero
                    : Vector4.UnitY
            )
            .Set("uColour", backdrop?.ToLinear() ?? default);
        gpu.SetState(Depth.Test);
        gpu.DrawGenerated();
    }
}
