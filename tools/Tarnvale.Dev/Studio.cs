using SkiaSharp;
using Tarnvale.Platform.Ui;

namespace Tarnvale.Dev;

/// <summary>One picture on a model sheet: a copy of a template, which the camera frames.</summary>
internal sealed record Exhibit(string Label, ObjectTemplate Template)
{
    public Exhibit(string label, Action<SceneObject> build)
        : this(label, new ObjectTemplate(label, build)) { }

    public Exhibit(string label, Model model)
        : this(label, root => root.Add(new ModelRenderer(model))) { }

    /// <summary>Degrees that it is turned: at 180 its front faces the camera, and at -90 it points left.</summary>
    public float Turn { get; init; } = 150f;

    /// <summary>Degrees by which the camera looks down.</summary>
    public float Elevation { get; init; } = 12f;

    /// <summary>The part to fill the cell with, in the template's own space; otherwise all of it.</summary>
    public Bounds? Framing { get; init; }

    /// <summary>Called once the copy has started: to pose it, dress it, or let time pass.</summary>
    public Action<SceneObject, TestWorld>? Arrange { get; init; }
}

/// <summary>Makes model sheets: things side by side in labelled cells, in white light against a plain backdrop.</summary>
internal static class Studio
{
    private const float FieldOfView = 22f;

    /// <summary>Saves the exhibits as one picture, row by row.</summary>
    public static void SaveSheet(
        this Photographer photographer,
        int columns,
        IEnumerable<Exhibit> exhibits,
        string? suffix = null
    )
    {
        var all = exhibits.ToList();
        var (width, height) = photographer.Size;
        var cell = new Resolution(width / columns, height / ((all.Count + columns - 1) / columns));
        using var sheet = SKSurface.Create(new SKImageInfo(width, height));
        using var font = Typeface.Medium.CreateFont(Math.Clamp(cell.Height / 11f, 11f, 18f));
        using var ink = new SKPaint { Color = new(0xFFF2F0E6), IsAntialias = true };
        sheet.Canvas.Clear(new(0xFF202624));
        for (int i = 0; i < all.Count; i++)
        {
            // At twice the size, so that fine detail is averaged rather than lost.
            using var picture = Photograph(photographer, all[i], new(cell.Width * 2, cell.Height * 2));
            var place = SKRect.Create(
                i % columns * cell.Width,
                i / columns * cell.Height,
                cell.Width - 1,
                cell.Height - 1
            );
            sheet.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            sheet.Canvas.DrawText(all[i].Label, place.Left + 8f, place.Bottom - 7f, font, ink);
        }
        using var finished = sheet.Snapshot();
        photographer.Save(finished, suffix);
    }

    private static SKImage Photograph(Photographer photographer, Exhibit exhibit, Resolution size)
    {
        using var studio = new TestWorld();
        var subject = studio.World.Create(exhibit.Template, Vector3.Zero, Rotations.Yaw(exhibit.Turn));
        studio.Tick();
        exhibit.Arrange?.Invoke(subject, studio);

        var gaze = Rotations.Euler(exhibit.Elevation, 0f, 0f);
        var outline = exhibit.Framing is { } box ? CornersOf(box).Select(subject.ToWorld) : PointsOf(subject);
        Vector3[] seen = [.. outline.Select(point => gaze.Inverse().Rotate(point))];
        var middle = Bounds.Of(seen).Centre;
        float slope = MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f) * 0.86f;
        float distance = seen.Select(point => point - middle)
            .Select(point =>
                MathF.Max(MathF.Abs(point.X) / size.Aspect, MathF.Abs(point.Y)) / slope - point.Z
            )
            .Append(0.01f)
            .Max();

        var camera = studio.World.Create("Studio Camera");
        camera.SetPose(gaze.Rotate(middle - Vectors.Forward * distance), gaze);
        camera.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                NearClip = distance / 20f,
                Priority = int.MaxValue,
                Backdrop = Colour.Hex(0x5C6A68),
            }
        );
        return photographer.Capture(
            studio,
            size,
            quality =>
                (quality.AntiAliasing, quality.ShadowCascades, quality.ShadowDistance) = (
                    0,
                    0,
                    distance * 1.6f
                )
        );
    }

    private static IEnumerable<Vector3> PointsOf(SceneObject subject) =>
        from renderer in subject.GetAllInChildren<ModelRenderer>()
        where renderer.Enabled
        from part in renderer.Model.Parts
        from vertex in part.Mesh.Data.Vertices
        select renderer.Object.ToWorld(vertex.Position);

    private static IEnumerable<Vector3> CornersOf(Bounds box) =>
        Enumerable.Range(0, 8).Select(i => box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2));
}
