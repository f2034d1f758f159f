namespace Logic;

/// <summary>How a map float setter finds its value.</summary>
public enum FloatInputType
{
    SetToNumber = 0,
    AddNumber = 1,
    RandomRange = 2,
    RandomFromList = 3,
    CopyDifferentVariable = 4,
    MultiplyByNumber = 5,
    MultiplyByVariable = 6,
}
