/*
 * Lays out in memory the values that the shaders read from two uniform blocks, one for the frame
 * and one for a view. Field order, types and sizes are the contract, so a change here needs the
 * same change in frame.glsl.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>The block "Frame" of frame.glsl, field for field.</summary>
internal struct FrameBlock
{
    public const int MaxLamps = 8;

    // csharpier-ignore-start
    public Vector3 LightDirection;  public float Time;
    /// <summary>
    /// Each of these rows fills 16 bytes: a three-part vector takes 12, and the float after it
    /// fills the last four, where the shader's block would otherwise leave a gap.
    /// </summary>
    public Vector3 LightColour;     public float Gloom;
    public Vector3 SunDirection;    public float Night;
    public Vector3 MoonDirection;   public float MoonFullness;
    public Vector3 ZenithColour;    public float CloudCover;
    public Vector3 HorizonColour;   public float HazeDensity;
    public Vector3 SunwardColour;   public float MistDensity;
    public Vector3 AmbientColour;   public float LampCount;
    public Vector3 HazeTint;        public float Murkiness;
    public Vector4 SunwardHazeTint;
    public Vector3 WaterAbsorption; public float WaterLevel;
    public Vector3 WaterColour;     public float SnowLevel;
    public Vector2 WindDirection;   public float WindStrength;  public float CascadeCount;
    public Vector2 CloudDrift;      public Vector2 WindDrift;
    public Vector2 Wetness;         public Vector2 Rain;
    // csharpier-ignore-end
    public Quaternion StarTurn;
    public Matrix4x4 ToSunSpace;
    public InlineArray4<Vector4> Cascades;
    public LampArray Lamps;

    /// <summary>
    /// Three vectors for each of eight lamps make 24; the runtime repeats the struct's single field
    /// that many times.
    /// </summary>
    [InlineArray(3 * MaxLamps)]
    public struct LampArray
    {
        private Vector4 _first;
    }
}

/// <summary>The block "View" of frame.glsl, field for field.</summary>
internal readonly record struct ViewBlock(
    Matrix4x4 ToClip,
    Vector4 EyeAndFloor,
    Vector4 RightAndSlope,
    Vector4 UpAndSlope,
    Vector4 ForwardAndIsOrthographic,
    Vector2 Size,
    Vector2 Pixel
);
