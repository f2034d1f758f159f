/*
 * Works out a float as the input type asks and stores it under variableName, which also notifies
 * that variable's watchers.
 */
namespace Logic;

public sealed class MapFloatSetter : MapVarSetter
{
    public FloatInputType inputType;
    public string sourceVariableName = "";
    public float min;
    public float max = 1f;
    public float[] list = [];
    public float number;

    public override void SetVar()
    {
        if (Store is not { } store) return;
        // An absent variable counts as 0 when adding but as 1 when multiplying, so multiplying one
        // by 4 stores 4.
        float? value = inputType switch
        {
            FloatInputType.SetToNumber => number,
            FloatInputType.AddNumber => (store.GetFloat(variableName) ?? 0f) + number,
            FloatInputType.RandomRange => Rng.Range(min, max),
            FloatInputType.RandomFromList => list is { Length: > 0 } ? list[Rng.Range(0, list.Length)] : null,
            // Unlike the int setter, an absent source copies as 0.
            FloatInputType.CopyDifferentVariable => store.GetFloat(sourceVariableName) ?? 0f,
            FloatInputType.MultiplyByNumber => (store.GetFloat(variableName) ?? 1f) * number,
            FloatInputType.MultiplyByVariable => (store.GetFloat(variableName) ?? 1f) * (store.GetFloat(sourceVariableName) ?? 1f),
            _ => null,
        };
        // Null comes from an empty list or an unknown input type, and leaves the variable
        // untouched with no watcher told.
        if (value is { } v) store.SetFloat(variableName, v);
    }
}
