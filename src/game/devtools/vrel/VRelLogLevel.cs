namespace vrel;

/// <summary>The level of a line sent to the inspection server.</summary>
public enum VRelLogLevel { CLI = 0, Info = 1, Warning = 2, Error = 3, Unknown = 4 }
