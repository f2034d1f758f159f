namespace Logic;

/// <summary>When a map float watcher's condition holds.</summary>
public enum FloatWatchMode
{
    GreaterThan = 0,
    LessThan = 1,
    EqualTo = 2,
    NotEqualTo = 3,
    AnyChange = 4,
}
