namespace Logic;

/// <summary>How a map int setter finds its value.</summary>
public enum IntInputType
{
    SetToNumber = 0,
    AddNumber = 1,
    RandomRange = 2,
    RandomFromList = 3,
    CopyDifferentVariable = 4,
}
