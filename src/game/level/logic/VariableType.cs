namespace Logic;

/// <summary>The kind of map variable a component reads.</summary>
public enum VariableType
{
    Bool = 0,
    Int = 1,
    String = 2,
    Float = 3,
}
