namespace Logic;

/// <summary>When a map bool watcher's condition holds.</summary>
public enum BoolWatchMode
{
    IsTrue = 0,
    IsFalse = 1,
    IsFalseOrNull = 2,
    AnyValue = 3,
}
