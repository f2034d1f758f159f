namespace Logic;

/// <summary>How a map bool setter finds its value.</summary>
public enum BoolInputType
{
    Set = 0,
    Toggle = 1,
}
