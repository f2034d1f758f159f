/*
 * Asks each part for its text, joins the results in array order, and hands the whole to the label,
 * the string variable or both.
 */
namespace Logic;

/// <summary>Joins text, line breaks and variables into one text for a label and/or a string variable.</summary>
public sealed class MapVarStringBuilder : Behaviour
{
    public StringPart[] stringParts = [];
    public string stringVariableName = "";
    public TextSetMethod textMethod;
    public Label? textTarget;
    public bool buildOnEnable;
    public bool buildOnUpdate;

    protected override void OnEnable()
    {
        if (buildOnEnable) BuildString();
    }

    protected override void Update()
    {
        if (buildOnUpdate) BuildString();
    }

    public void BuildString()
    {
        if (MapVarManager.Instance is not { } store) return;
        // Concat treats null as empty, so a missing part or a null string variable adds nothing.
        var result = string.Concat(Array.ConvertAll(stringParts, p => p?.GetString(store)));
        // Appending and prepending build on the label's present text, so with buildOnUpdate it
        // grows every frame.
        if (textTarget.Exists())
            textTarget.text = textMethod switch
            {
                TextSetMethod.AppendText => textTarget.text + result,
                TextSetMethod.PrependText => result + textTarget.text,
                _ => result,
            };
        // Stores only the joined parts, without the label's earlier text.
        if (!string.IsNullOrEmpty(stringVariableName)) store.SetString(stringVariableName, result);
    }
}
