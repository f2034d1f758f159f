namespace Logic;

/// <summary>One part of a built string: literal text, a line break, or a variable's text.</summary>
[Serializable]
public sealed record StringPart
{
    public StringPartType type;
    public VariableType variableType;
    public string value = "";

    public string? GetString(MapVarManager store) => type switch
    {
        StringPartType.NormalText => value,
        StringPartType.NewLine => "\n",
        StringPartType.Variable => MapVarText.Of(store, variableType, value),
        _ => "",
    };
}
