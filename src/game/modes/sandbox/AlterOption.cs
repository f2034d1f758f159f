namespace Morvantic;

/// <summary>One row of the alter menu: a saved key, a label, the current value and what a new value does.</summary>
public sealed class AlterOption<T>
{
    public string key = "";
    public string name = "";
    public T value = default!;
    public Action<T>? callback;
    public SliderConstraints? constraints;
}
