namespace Tarnvale.Game.Tackle;

// Which of the angler's five rods this is.
public sealed partial class VoskRodAndReel : Component
{
    public enum rodType
    {
        Rod1,
        Rod2,
        Rod3,
        Spod,
        Marker,
    }

    public rodType rodTypeUsed;
}

public static class RodSlots
{
    /// <summary>The three rods that carry a hook.</summary>
    public static IReadOnlyList<VoskRodAndReel.rodType> Fishing { get; } =
    [VoskRodAndReel.rodType.Rod1, VoskRodAndReel.rodType.Rod2, VoskRodAndReel.rodType.Rod3];

    public static bool IsFishing(this VoskRodAndReel.rodType slot) => slot <= VoskRodAndReel.rodType.Rod3;

    /// <summary>What is appended to the name of a message that concerns only this rod.</summary>
    public static string Suffix(this VoskRodAndReel.rodType slot) =>
        slot switch
        {
            VoskRodAndReel.rodType.Rod1 => "_Rod1",
            VoskRodAndReel.rodType.Rod2 => "_Rod2",
            VoskRodAndReel.rodType.Rod3 => "_Rod3",
            VoskRodAndReel.rodType.Spod => "_SpodRod",
            _ => "_MarkerRod",
        };
}

/// <summary>One value for each rod slot.</summary>
public sealed class PerRod<T>(T initial = default!)
{
    private readonly T[] _values = [.. Enumerable.Repeat(initial, (int)VoskRodAndReel.rodType.Marker + 1)];

    public ref T this[VoskRodAndReel.rodType slot] => ref _values[(int)slot];

    public void Reset() => Array.Fill(_values, initial);
}
