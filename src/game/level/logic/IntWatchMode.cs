namespace Logic;

/// <summary>When a map int watcher's condition holds.</summary>
public enum IntWatchMode
{
    GreaterThan = 0,
    LessThan = 1,
    EqualTo = 2,
    NotEqualTo = 3,
    AnyChange = 4,
}
