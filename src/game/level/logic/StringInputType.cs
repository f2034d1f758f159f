namespace Logic;

/// <summary>How a map string setter finds its value.</summary>
public enum StringInputType
{
    JustText = 0,
    CopyDifferentVariable = 1,
}
