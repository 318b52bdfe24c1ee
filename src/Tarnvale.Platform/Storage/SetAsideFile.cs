namespace Tarnvale.Platform.Storage;

/// <summary>A file of the data folder that could not be read, and the full path where it is now kept.</summary>
public sealed record SetAsideFile(string Name, string KeptAs);
