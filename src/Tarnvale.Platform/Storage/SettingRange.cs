namespace Tarnvale.Platform.Storage;

/// <summary>The values, both ends included, that a stored setting may hold.</summary>
public readonly record struct SettingRange(float Min, float Max)
{
    public bool Contains(float value) => value >= Min && value <= Max;
}
