namespace Tarnvale.Game.Fish;

/// <summary>Where an angler's hands go on a fish: under its chest, and under the root of its tail.</summary>
public sealed class VoskHandPositions : Component
{
    public required SceneObject FrontPosObject,
        RearPosObject;

    /// <summary>Added in world space.</summary>
    public Vector3 FrontPosOffset,
        RearPosOffset;
}
