/*
 * Holds a camera's position, axes and lens, and derives from them the clip matrix and six bounding
 * planes that decide what is drawn. The factories fill in the position and axes first and finish
 * with WithLens, without which the matrix, planes and slopes are unset or out of date. Painters
 * then ask Sees and the pixel measures on the CPU, while Apply hands the same values to the
 * shaders. PixelBox does the whole-pixel arithmetic by which ShadowMaps limits its copying.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

internal enum Purpose
{
    Picture,

    /// <summary>The water's mirror, or the surroundings that shiny things reflect.</summary>
    Reflection,

    Shadow,

    /// <summary>A billboard's picture.</summary>
    Bake,
}

/// <summary>One way of looking at the scene: from where, through what lens, and what for.</summary>
internal struct View
{
    private InlineArray6<Plane> _planes;
    /// <summary>
    /// Half the view's width and height: at one metre ahead with perspective, or in metres for a
    /// box. A box 20 metres to each side on 2048 pixels gives 2048 / 40 = 51.2 pixels a metre.
    /// </summary>
    private Vector2 _slopes;
    /// <summary>
    /// Height that things must reach above to be seen. Reflections use just under zero, the water's
    /// level; other views use -1e6, which in effect is no limit.
    /// </summary>
    private float _floor;

    public Purpose Purpose { get; private init; }
    public Vector3 Eye { get; private init; }
    public Vector3 Right { get; private init; }
    public Vector3 Up { get; private init; }
    public Vector3 Forward { get; private init; }
    public Resolution Size { get; private init; }
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>Where distances are measured from when detail is chosen.</summary>
    public Vector3 Focus { get; private init; }

    /// <summary>Pixels that a metre covers: at a distance of one metre, or anywhere in a view without perspective.</summary>
    public readonly float PixelsPerMetre => Size.Height / (2f * _slopes.Y);

    public readonly bool IsOrthographic => Purpose is Purpose.Shadow or Purpose.Bake;

    /// <summary>Shows the world with left and right swapped, so the fronts of triangles wind the other way.</summary>
    public readonly bool IsMirrored => Vector3.Dot(Vector3.Cross(Right, Up), Forward) < 0f;

    public static View Through(Camera camera, in Pose pose, Resolution size)
    {
        float slope = MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f);
        return Facing(Purpose.Picture, pose.Position, pose.Rotation, size, pose.Position)
            .WithLens(new(slope * size.Aspect, slope), camera.NearClip, camera.FarClip);
    }

    /// <summary>This view as the water's surface mirrors it, pixel for pixel.</summary>
    public readonly View InWater(Resolution size, float farClip)
    {
        // The water lies at Y = 0, so an eye at height 2 goes to -2. Focus is left alone, so
        // detail is chosen as for the unmirrored view, and the lens must be applied again because
        // matrix and planes depend on the eye and axes.
        var flip = new Vector3(1f, -1f, 1f);
        var mirrored = this with
        {
            Purpose = Purpose.Reflection,
            Eye = Eye * flip,
            Right = Right * flip,
            Up = Up * flip,
            Forward = Forward * flip,
            Size = size,
            _floor = -0.03f,
        };
        return mirrored.WithLens(_slopes, 0.2f, farClip);
    }

    /// <summary>
    /// Slopes of one reach 45 degrees to each side, so a face spans 90 degrees and the six meet
    /// without gaps.
    /// </summary>
    public static View CubeFace(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, int side) =>
        new View
        {
            Purpose = Purpose.Reflection,
            Eye = eye,
            Focus = eye,
            Right = right,
            Up = up,
            Forward = forward,
            Size = new(side, side),
            _floor = -0.03f,
        }.WithLens(Vector2.One, 0.5f, 1500f);

    /// <summary>A view without perspective of a box about <paramref name="centre"/>.</summary>
    public static View OfBox(
        Purpose purpose,
        Vector3 centre,
        Quaternion rotation,
        Vector3 halfSize,
        Resolution size,
        Vector3 focus
    ) =>
        Facing(purpose, centre, rotation, size, focus)
            .WithLens(new(halfSize.X, halfSize.Y), -halfSize.Z, halfSize.Z);

    /// <summary>
    /// Rejects a ball only when it is wholly behind one plane or under the floor. One just outside
    /// a corner can still pass, which costs a draw but loses nothing visible.
    /// </summary>
    public readonly bool Sees(Vector3 centre, float radius)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        }
        return centre.Y + radius > _floor;
    }

    public readonly bool Sees(in Bounds box)
    {
        var (centre, half) = (box.Centre, box.Size / 2f);
        foreach (var plane in _planes)
        {
            // The right side is the box's reach along the plane's normal: half sizes (1, 2, 3)
            // against a normal of +Y reach 2.
            if (Plane.DotCoordinate(plane, centre) < -Vector3.Dot(Vector3.Abs(plane.Normal), half))
                return false;
        }
        return box.Max.Y > _floor;
    }

    /// <summary>How many pixels across a ball appears.</summary>
    public readonly float PixelsAcross(Vector3 centre, float radius) =>
        2f
        * radius
        * PixelsPerMetre
        / (IsOrthographic ? 1f : MathF.Max(Vector3.Distance(centre, Eye), 0.01f));

    /// <summary>The pixels that a ball covers in a view without perspective, counted from the bottom left.</summary>
    public readonly PixelBox PixelsAround(Vector3 centre, float radius)
    {
        float scale = PixelsPerMetre;
        var offset = centre - Eye;
        var middle =
            new Vector2(Size.Width, Size.Height) / 2f
            + new Vector2(Vector3.Dot(Right, offset), Vector3.Dot(Up, offset)) * scale;
        // The extra pixel is a margin about the ball. At 51.2 pixels a metre, a ball of radius 1
        // in the middle of a 2048 map reaches 52.2 and covers 971 to 1077.
        float reach = radius * scale + 1f;
        return PixelBox.Around(middle, reach).Within(Size);
    }

    /// <summary>Makes this the view that shaders draw.</summary>
    public readonly void Apply(Gpu gpu)
    {
        var size = new Vector2(Size.Width, Size.Height);
        gpu.SetBlock(
            Block.View,
            new ViewBlock(
                ToClip,
                new(Eye, _floor),
                new(Right, _slopes.X),
                new(Up, _slopes.Y),
                new(Forward, IsOrthographic ? 1f : 0f),
                size,
                Vector2.One / size
            )
        );
        // Only reflections are cut at the floor, which the shaders receive beside the eye.
        gpu.Switch(EnableCap.ClipDistance0, Purpose == Purpose.Reflection);
        SetWinding(gpu, isInsideOut: false);
    }

    /// <summary>
    /// Mirroring and being inside out each reverse the winding, so both together cancel and give
    /// clockwise fronts again, as with neither.
    /// </summary>
    public readonly void SetWinding(Gpu gpu, bool isInsideOut) =>
        gpu.Gl.FrontFace(IsMirrored == isInsideOut ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);

    /// <summary>
    /// The result has no lens yet: its slopes are zero and its planes empty until WithLens returns
    /// the finished copy.
    /// </summary>
    private static View Facing(
        Purpose purpose,
        Vector3 eye,
        Quaternion rotation,
        Resolution size,
        Vector3 focus
    ) =>
        new()
        {
            Purpose = purpose,
            Eye = eye,
            Focus = focus,
            Right = rotation.Rotate(Vectors.Right),
            Up = rotation.Rotate(Vectors.Up),
            Forward = rotation.Rotate(Vectors.Forward),
            Size = size,
            _floor = -1e6f,
        };

    /// <summary>
    /// Builds each clip coordinate as a vector to be dotted with (point, 1). Depth runs from -1 at
    /// near to 1 at far; with perspective, a point at near gets z = -near and w = near. A box
    /// passes a negative near, since its eye sits at its centre.
    /// </summary>
    private readonly View WithLens(Vector2 slopes, float near, float far)
    {
        var x = Along(Right) / slopes.X;
        var y = Along(Up) / slopes.Y;
        var ahead = Along(Forward);
        var (z, w) = IsOrthographic
            ? ((ahead * 2f - Vector4.UnitW * (far + near)) / (far - near), Vector4.UnitW)
            : ((ahead * (far + near) - Vector4.UnitW * 2f * far * near) / (far - near), ahead);

        // The four vectors are rows, but System.Numerics multiplies a row vector by the matrix, so
        // they must become columns.
        var view = this with { _slopes = slopes, ToClip = Matrix4x4.Transpose(Matrix4x4.Create(x, y, z, w)) };
        // A point is inside when x, y and z all lie between -w and w, so each sum is a plane
        // facing inwards. Normalising makes its dot product a distance in metres, as Sees needs to
        // compare it with a radius.
        ReadOnlySpan<Vector4> sides = [w + x, w - x, w + y, w - y, w + z, w - z];
        for (int i = 0; i < sides.Length; i++)
            view._planes[i] = Plane.Normalize(new(sides[i]));
        return view;
    }

    /// <summary>
    /// Dotted with (point, 1), this gives the distance from Eye along the axis: for an eye at Z = 5
    /// and axis +Z, a point at Z = 8 gives 3.
    /// </summary>
    private readonly Vector4 Along(Vector3 axis) => new(axis, -Vector3.Dot(axis, Eye));
}

/// <summary>A rectangle of whole pixels, from its first to past its last.</summary>
internal readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public static PixelBox Empty => new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public static PixelBox Around(Vector2 middle, float reach) =>
        new(
            (int)MathF.Floor(middle.X - reach),
            (int)MathF.Floor(middle.Y - reach),
            (int)MathF.Ceiling(middle.X + reach),
            (int)MathF.Ceiling(middle.Y + reach)
        );

    public static PixelBox Whole(Resolution size) => new(0, 0, size.Width, size.Height);

    public PixelBox Within(Resolution size)
    {
        var clipped = new PixelBox(
            Math.Max(Left, 0),
            Math.Max(Bottom, 0),
            Math.Min(Right, size.Width),
            Math.Min(Top, size.Height)
        );
        // A box wholly off the map comes out with its edges crossed, such as 2100 to 2048, and is
        // replaced by Empty.
        return clipped.IsEmpty ? Empty : clipped;
    }

    /// <summary>
    /// Empty boxes are passed over, or their corner at (0, 0) would stretch the result to the
    /// bottom left of the map.
    /// </summary>
    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(
            Math.Min(Left, other.Left),
            Math.Min(Bottom, other.Bottom),
            Math.Max(Right, other.Right),
            Math.Max(Top, other.Top)
        );
}
