namespace Morvantic.Engine;

/// <summary>A value, or the sentence that says why there is none; for loads that a player's files can break.</summary>
public readonly struct Result<T>
{
    public T? Value { get; }
    public string? Error { get; }
    public bool Succeeded => Error is null;

    Result(T? value, string? error)
    {
        Value = value;
        Error = error;
    }

    public static Result<T> Ok(T value) => new(value, null);
    public static Result<T> Fail(string error) => new(default, error);
}
