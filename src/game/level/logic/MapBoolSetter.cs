/*
 * Writes a fixed or flipped bool to the named map variable each time SetVar runs.
 */
namespace Logic;

public sealed class MapBoolSetter : MapVarSetter
{
    public BoolInputType inputType;
    public bool value;

    public override void SetVar()
    {
        if (Store is not { } store) return;
        switch (inputType)
        {
            case BoolInputType.Set:
                store.SetBool(variableName, value);
                break;
            case BoolInputType.Toggle:
                // An absent variable counts as false, so its first toggle stores true.
                store.SetBool(variableName, !(store.GetBool(variableName) ?? false));
                break;
        }
    }
}
