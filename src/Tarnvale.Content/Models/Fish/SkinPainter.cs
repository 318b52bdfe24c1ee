using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>Paints one flank of a fish, with u from the snout to the tail and v from the back to the belly.</summary>
internal sealed class SkinPainter
{
    private const int Width = 1024;
    private const int Height = 448;

    /// <summary>Of a scale, in rows; each is overlapped by the two in front of it.</summary>
    private const float ScaleRadius = 0.72f;

    private readonly FishDesign _design;
    private readonly SkinPattern _skin;
    private readonly Lazy<Column[]> _columns;
    private readonly Lazy<Plate[]> _plates;
    private readonly Vector2 _eye;

    /// <param name="seed">Chooses the pattern of a mirror carp's scales.</param>
    public SkinPainter(FishDesign design, int seed)
    {
        (_design, _skin) = (design, design.Skin);
        _columns = new(MeasureColumns);
        _plates = new(() => _skin.HasPlates ? ScatterPlates(new(seed)) : []);
        var eye = design.Form.Point(design.Eye.Along, design.Eye.Down);
        _eye = new(design.Eye.Along * design.Form.Length, eye.Y);
        Relief = Texture.Relief($"{design.Name} relief {seed}", Width, Height, HeightAt);
    }

    private Texture Relief { get; }

    /// <param name="offsets">Move the noise of the markings.</param>
    /// <param name="markings">In place of the species' own.</param>
    public Material Paint(Vector3 offsets, IReadOnlyList<Marking>? markings = null) =>
        new()
        {
            Texture = Texture.Computed(
                $"{_design.Name} skin",
                Width,
                Height,
                (u, v) => ColourAt(u, v, offsets, markings ?? _skin.Markings)
            ),
            NormalMap = Relief,
            Roughness = 0.26f,
            Metallic = _skin.Silver,
        };

    private static float Line(float distance, float width) => SmoothStep(width, 0f, MathF.Abs(distance));

    private Column[] MeasureColumns()
    {
        var form = _design.Form;
        float deepest = form.At(0.42f).HalfGirth;
        var columns = new Column[Width];
        float scalesSoFar = 0f;
        for (int x = 0; x < Width; x++)
        {
            var section = form.At((x + 0.5f) / Width);
            // Scales shrink with the girth, though more slowly, so that the rows close up towards the tail.
            scalesSoFar +=
                _skin.Scales
                * MathF.Pow(deepest / MathF.Max(section.HalfGirth, deepest * 0.3f), 0.3f)
                / Width
                * 0.76f;
            columns[x] = new(section, scalesSoFar, _skin.Scales * deepest / form.Length * 0.95f);
        }
        return columns;
    }

    private Site SiteAt(float along, float v)
    {
        var column = _columns.Value[Math.Min((int)(along * Width), Width - 1)];
        var section = column.Section;
        var across = section.Point(v);
        // Equal steps of v cover more skin on the flank of a deep fish than on its back.
        float flatness =
            (section.HalfDepth - section.HalfWidth) / MathF.Max(section.HalfDepth + section.HalfWidth, 1e-5f);
        float round = v - flatness * MathF.Sin(v * MathF.Tau) / MathF.Tau * 0.9f;
        float x = along * _design.Form.Length;
        return new(
            new(x, (round - 0.5f) * section.HalfGirth),
            new(x, across.Y),
            new(column.Scales, (round - LateralLine(along)) * column.Rows),
            (along - GillEdge(v)) * _design.Form.Length
        );
    }

    private static float LateralLine(float along) => 0.5f - 0.12f * SmoothStep(0.6f, 0.15f, along);

    /// <summary>How far along the head ends: at the nape, round the gill cover, and forward under the throat.</summary>
    private float GillEdge(float down)
    {
        float fromWidest =
            down < 0.55f
                ? SmoothStep(0.55f, 0.1f, down) * 0.2f
                : MathF.Pow((down - 0.55f) / 0.45f, 2f) * 0.5f;
        return _design.Head * (1f - fromWidest);
    }

    private Colour ColourAt(float along, float down, Vector3 offsets, IReadOnlyList<Marking> markings)
    {
        var site = SiteAt(along, down);
        var scale = ScaleAt(site);
        float cloud = Noise.Fractal(site.Flat.X * 14f + offsets.Y, site.Flat.Y * 14f, 3);
        float grain = Noise.Signed(site.Flat.X * 330f, site.Flat.Y * 330f);

        // The top of the head stays dark further down than the flank does.
        float onHead = SmoothStep(0.002f, -0.002f, site.BehindGill);
        float shade =
            down
            + cloud * 0.05f
            + (scale.Chance - 0.5f) * 0.07f * scale.Cover
            - onHead * 0.07f * SmoothStep(0.65f, 0.4f, down);
        var colour = _skin.Ground(shade);
        var place = new SkinPlace(along, down, site.Flat, offsets);
        for (int i = 0; i < markings.Count; i++)
            colour = markings[i](place, colour);

        colour = _skin.HasPlates ? ShadePlate(colour, scale, down) : ShadeScale(colour, scale, site, down);
        colour = ShadeHead(colour, site, down, onHead);
        float mottle = Noise.Fractal(site.Flat.X * 70f, site.Flat.Y * 70f, 2) * (1f - scale.Cover);
        return colour * (1f + cloud * 0.09f + mottle * 0.09f + grain * 0.04f);
    }

    private Colour ShadeScale(Colour colour, Scale scale, Site site, float down)
    {
        float netting = _skin.Netting * scale.Cover * (1f - 0.7f * SmoothStep(0.62f, 0.9f, down));
        var dark = Colour.Lerp(colour * 0.45f, _skin.Back * 0.7f, 0.5f);
        colour *=
            1f
            + ((scale.Chance - 0.5f) * 0.2f + SmoothStep(0.15f, 0.5f, scale.Exposed) * 0.26f)
                * (netting + 0.15f * scale.Cover);
        colour = Colour.Lerp(
            colour,
            dark,
            (SmoothStep(0.3f, 0f, scale.Exposed) * 0.95f + SmoothStep(0.9f, 1f, scale.Rim) * 0.5f) * netting
        );
        float pores =
            Line(site.Grid.Y, MathF.Max(0.09f, _skin.Scales * 0.0028f))
            * SmoothStep(0.1f, 0.3f, scale.Exposed);
        return Colour.Lerp(colour, dark, pores * 0.5f * scale.Cover);
    }

    private Colour ShadePlate(Colour colour, Scale plate, float down)
    {
        var gold =
            Colour.Lerp(_skin.Ground(down * 0.6f + 0.26f), Colour.Hex(0xD8B060), 0.3f)
            * (0.8f + 0.3f * plate.Chance + 0.022f * MathF.Sin(plate.Rim * 26f));
        gold = Colour.Lerp(gold, _skin.Back, SmoothStep(0.75f, -0.1f, plate.Exposed) * 0.8f);
        colour = Colour.Lerp(colour, gold, plate.Cover);
        return Colour.Lerp(
            colour,
            _skin.Back * 0.6f,
            Line(plate.Rim - 1f, 0.12f) * 0.4f + Line(plate.Rim - 1.05f, 0.35f) * 0.16f
        );
    }

    private Colour ShadeHead(Colour colour, Site site, float down, float onHead)
    {
        float head = _design.Head * _design.Form.Length;
        float sides = SmoothStep(0.26f, 0.42f, down);
        float cover = SmoothStep(-0.36f * head, -0.2f * head, site.BehindGill) * onHead * sides;
        colour *= 1f + cover * (0.1f + 0.06f * Striae(site));
        colour = Colour.Lerp(
            colour,
            _skin.Belly,
            Line(site.BehindGill + 0.018f * head, 0.022f * head) * sides * 0.3f
        );
        colour *=
            1f
            - 0.45f * sides * Line(site.BehindGill, 0.014f * head)
            - 0.22f * sides * (1f - onHead) * SmoothStep(0.08f * head, 0f, site.BehindGill);
        colour *= 1f - 0.16f * Cheek(site, down);

        float eyeRadius = _design.Eye.Radius * FishForm.Percent;
        colour *= 1f - 0.3f * SmoothStep(1.6f, 0.9f, Vector2.Distance(site.Side, _eye) / eyeRadius);
        return colour * (1f - 0.6f * Nostril(site));
    }

    /// <summary>The crease between the cheek and the gill cover.</summary>
    private float Cheek(Site site, float down)
    {
        float head = _design.Head * _design.Form.Length;
        return Line(site.BehindGill + 0.33f * head, 0.028f * head) * SmoothStep(0.33f, 0.55f, down);
    }

    /// <summary>Fine ridges that fan out over the gill cover, -1 to 1.</summary>
    private float Striae(Site site) =>
        Noise.Signed(MathF.Atan2(site.Side.Y - _eye.Y, site.Side.X - _eye.X * 1.3f) * 16f, site.Side.X * 12f);

    private float Nostril(Site site)
    {
        var top = _columns.Value[(int)(_design.Eye.Along * 0.6f * Width)].Section;
        var nostril = new Vector2(_eye.X * 0.6f, top.Point(0.27f).Y);
        return SmoothStep(
            0.36f,
            0.15f,
            Vector2.Distance(site.Side, nostril) / (_design.Eye.Radius * FishForm.Percent)
        );
    }

    private float HeightAt(float along, float down)
    {
        var site = SiteAt(along, down);
        var scale = ScaleAt(site);
        float head = _design.Head * _design.Form.Length;
        float sides = SmoothStep(0.22f, 0.38f, down);
        float cover =
            SmoothStep(-0.4f * head, -0.05f * head, site.BehindGill)
            * SmoothStep(0.002f, -0.003f, site.BehindGill);
        float thickness = _skin.HasPlates ? 0.00042f : 0.022f / MathF.Max(_skin.Scales, 30f);
        float socket = Vector2.Distance(site.Side, _eye) / (_design.Eye.Radius * FishForm.Percent);
        return scale.Cover
                * thickness
                * (SmoothStep(0f, 0.7f, scale.Exposed) + (scale.Chance - 0.5f) * scale.Exposed)
                * SmoothStep(1.02f, 0.88f, scale.Rim)
            + cover * sides * (0.007f * head + Striae(site) * 0.00012f)
            - Cheek(site, down) * 0.00025f
            - Nostril(site) * 0.001f
            + SmoothStep(2f, 1f, socket) * _design.Eye.Radius * 0.0014f
            + Noise.Signed(site.Flat.X * 60f, site.Flat.Y * 40f) * 0.0003f
            + Noise.Signed(site.Flat.X * 260f, site.Flat.Y * 260f) * 0.00004f;
    }

    private Scale ScaleAt(Site site)
    {
        if (site.BehindGill < 0f)
            return default;
        if (_skin.HasPlates)
            return PlateAt(site.Flat);
        if (_skin.Scales == 0)
            return default;

        // Half-columns from the front: the first scale that reaches this far lies on top.
        float clearance = 1f;
        for (int column = (int)MathF.Floor((site.Grid.X - ScaleRadius) * 2f) - 1; ; column++)
        {
            float stagger = (column & 1) * 0.5f;
            int row = (int)MathF.Round(site.Grid.Y - stagger);
            float distance = Vector2.Distance(site.Grid, new(column * 0.5f, row + stagger)) / ScaleRadius;
            if (distance <= 1f)
                return new(
                    SmoothStep(0f, 0.012f, site.BehindGill),
                    clearance,
                    distance,
                    Noise.Cell(column, row)
                );
            clearance = MathF.Min(clearance, distance - 1f);
        }
    }

    private Scale PlateAt(Vector2 flat)
    {
        float nearest = 2f;
        foreach (var plate in _plates.Value)
        {
            var offset = (flat - plate.Centre) / plate.Radii;
            if (offset.LengthSquared() > 4f)
                continue;
            // Blunt in front, where it grows out of the skin, and no two alike.
            float squareness = offset.X < 0f ? 0.22f * MathF.Abs(offset.X * offset.Y) : 0f;
            float distance =
                (offset.Length() - squareness)
                * (1f + 0.2f * Noise.Signed(offset.X * 1.2f + plate.Chance * 50f, offset.Y * 1.2f));
            if (distance < 1f)
                return new(
                    SmoothStep(1f, 0.92f, distance),
                    MathF.Min(offset.X * 0.5f + 0.5f, (nearest - 1f) * 1.6f),
                    distance,
                    plate.Chance
                );
            nearest = MathF.Min(nearest, distance);
        }
        return new(0f, 0f, nearest, 0f);
    }

    /// <summary>A row under the dorsal fin, a cluster at each end, and more or less of a row along the flank.</summary>
    private Plate[] ScatterPlates(RandomSource random)
    {
        var plates = new List<Plate>();
        float linear = random.Range(0.3f, 0.62f);
        for (float along = 0.25f; along < 0.96f; along += random.Range(0.02f, 0.034f))
            Add(
                along,
                0.14f + 0.11f * along * along + random.Range(-0.01f, 0.01f),
                random.Range(0.011f, 0.016f)
            );
        for (float along = 0.3f; along < 0.95f; along += random.Range(0.038f, 0.058f))
        {
            if (Noise.Perlin(along * 5f + linear * 40f, 0.5f) < linear)
                Add(
                    along,
                    LateralLine(along) + random.Range(-0.03f, 0.03f),
                    random.Range(0.022f, 0.033f) - 0.013f * along
                );
        }
        for (int i = 0; i < 9; i++)
            Add(random.Range(0.85f, 0.98f), random.Range(0.25f, 0.85f), 0.011f);
        for (int i = 0; i < 4; i++)
            Add(random.Range(0.275f, 0.31f), random.Range(0.3f, 0.68f), 0.016f);
        for (int i = 0; i < 5; i++)
            Add(random.Range(0.45f, 0.82f), random.Range(0.7f, 0.8f), 0.011f);
        return [.. plates.OrderBy(plate => plate.Centre.X)];

        void Add(float along, float down, float radius) =>
            plates.Add(
                new(
                    SiteAt(along, down).Flat,
                    new Vector2(1f, random.Range(1.1f, 1.7f)) * radius * random.Range(0.85f, 1.2f),
                    random.Value()
                )
            );
    }

    /// <param name="Scales">How many lie between the snout and here.</param>
    /// <param name="Rows">Of scales, from the back to the belly.</param>
    private readonly record struct Column(FishForm.Section Section, float Scales, float Rows);

    /// <param name="Flat">Metres on the skin laid flat.</param>
    /// <param name="Side">Metres, as seen from the side.</param>
    /// <param name="Grid">In scales, with row 0 on the lateral line.</param>
    /// <param name="BehindGill">Metres; negative on the head.</param>
    private readonly record struct Site(Vector2 Flat, Vector2 Side, Vector2 Grid, float BehindGill);

    /// <param name="Cover">0 on bare skin.</param>
    /// <param name="Exposed">0 where it comes out from under the scales in front.</param>
    /// <param name="Rim">1 at its free edge.</param>
    /// <param name="Chance">0 to 1, its own.</param>
    private readonly record struct Scale(float Cover, float Exposed, float Rim, float Chance);

    private readonly record struct Plate(Vector2 Centre, Vector2 Radii, float Chance);
}
