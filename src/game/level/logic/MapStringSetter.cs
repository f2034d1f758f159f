/*
 * Stores fixed text, or another variable's value as text, under variableName.
 */
namespace Logic;

public sealed class MapStringSetter : MapVarSetter
{
    public StringInputType inputType;
    public string sourceVariableName = "";
    public VariableType sourceVariableType;
    public string textValue = "";

    public override void SetVar()
    {
        if (Store is not { } store) return;
        switch (inputType)
        {
            case StringInputType.JustText:
                store.SetString(variableName, textValue);
                break;
            // An undefined source type matches no case and writes nothing. An absent number or
            // bool is copied as empty text, an absent string as null.
            case StringInputType.CopyDifferentVariable when Enum.IsDefined(sourceVariableType):
                store.SetString(variableName, MapVarText.Of(store, sourceVariableType, sourceVariableName));
                break;
        }
    }
}
