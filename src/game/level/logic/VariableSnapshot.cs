namespace Logic;

/// <summary>One map variable as a listing shows it.</summary>
public readonly record struct VariableSnapshot(Type type, string name, object? value);
