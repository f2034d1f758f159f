namespace Logic;

/// <summary>What one part of a built string is.</summary>
public enum StringPartType
{
    NormalText = 0,
    NewLine = 1,
    Variable = 2,
}
