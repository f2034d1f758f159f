/*
 * Works out an int as the input type asks and stores it under variableName, unless the result is
 * null.
 */
namespace Logic;

public sealed class MapIntSetter : MapVarSetter
{
    public IntInputType inputType;
    public string sourceVariableName = "";
    public int min;
    public int max = 1;
    public int[] list = [];
    public int number;

    public override void SetVar()
    {
        if (Store is not { } store) return;
        // The list pick relies on Range leaving out its upper bound, so min 1 and max 4 give 1 to
        // 3. Copying an absent source stores -1.
        int? value = inputType switch
        {
            IntInputType.SetToNumber => number,
            IntInputType.AddNumber => (store.GetInt(variableName) ?? 0) + number,
            IntInputType.RandomRange => min == max ? min : Rng.Range(min, max),
            IntInputType.RandomFromList => list is { Length: > 0 } ? list[Rng.Range(0, list.Length)] : null,
            IntInputType.CopyDifferentVariable => store.GetInt(sourceVariableName) ?? -1,
            _ => null,
        };
        if (value is { } v) store.SetInt(variableName, v);
    }
}
