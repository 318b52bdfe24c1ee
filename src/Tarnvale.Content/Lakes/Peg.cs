namespace Tarnvale.Content.Lakes;

/// <summary>A fishing spot. Its pose stands on level ground, with +z towards open water.</summary>
public sealed record Peg(int Number, string Name, PegStyle Style, Pose Pose)
{
    /// <summary>Metres above the water.</summary>
    public const float Height = 0.35f;

    /// <summary>Metres from the peg forward to the edge of its staging.</summary>
    public const float Front = 3.5f;

    /// <summary>Metres from the peg forward to where the staging begins.</summary>
    public const float StagingBack = 0.9f;

    public const float StagingWidth = 4.4f;

    public Vector2 Place => Pose.Position.XZ();

    /// <summary>A place as metres to the peg's right and in front of it.</summary>
    public Vector2 Local(Vector2 place) => Pose.ToLocal(place.AtHeight(0f)).XZ();

    /// <summary>The place that lies so many metres to the peg's right and in front of it.</summary>
    public Vector2 At(float right, float ahead) => Pose.ToWorld(new(right, 0f, ahead)).XZ();

    /// <summary>Metres from the level ground that holds the gear; 0 on it.</summary>
    public float DistanceFromPitch(Vector2 place)
    {
        var local = Local(place);
        return Vector2.Distance(local, Vector2.Clamp(local, new(-5f, -7f), new(5f, Front)));
    }
}
