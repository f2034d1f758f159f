/*
 * Wraps an action and a position in its binding list. Each With method changes the shared
 * InputBinding through Edit and returns the same handle for chaining. Since only the position is
 * stored, inserting or erasing an earlier binding makes a kept handle point at another one.
 */
namespace Morvantic.Engine;

/// <summary>Edits one binding of an action in place: <c>action.AddBinding(path).WithGroup("Gamepad").WithInteraction("hold")</c>.</summary>
public readonly struct BindingSyntax
{
    readonly InputAction action;

    internal BindingSyntax(InputAction action, int index)
    {
        this.action = action;
        Index = index;
    }

    public int Index { get; }
    public InputBinding Binding => action.Bindings[Index];

    /// <summary>
    /// Changes the binding's own path; an override, if set, still wins in EffectivePath.
    /// </summary>
    public BindingSyntax WithPath(string path) => Edit(b => b.Path = path);

    public BindingSyntax WithName(string name) => Edit(b => b.Name = name);

    /// <summary>
    /// Appends, so "Gamepad" then "Touch" gives "Gamepad;Touch", while WithGroups replaces the
    /// list.
    /// </summary>
    public BindingSyntax WithGroup(string group) => Edit(b => b.Groups = Join(b.Groups, group, ';'));

    public BindingSyntax WithGroups(string groups) => Edit(b => b.Groups = groups);

    public BindingSyntax WithProcessor(string processor) => Edit(b => b.Processors = Join(b.Processors, processor, ','));

    public BindingSyntax WithProcessors(string processors) => Edit(b => b.Processors = processors);

    public BindingSyntax WithInteraction(string interaction) => Edit(b => b.Interactions = Join(b.Interactions, interaction, ','));

    public BindingSyntax WithInteractions(string interactions) => Edit(b => b.Interactions = interactions);

    /// <summary>Removes the binding, and a composite's parts with it.</summary>
    public void Erase() => action.EraseBinding(Index);

    BindingSyntax Edit(Action<InputBinding> change)
    {
        change(Binding);
        // Must follow the change, because an enabled action resolves its bindings right away.
        action.BindingsChanged();
        return this;
    }

    static string Join(string? list, string item, char separator) => string.IsNullOrEmpty(list) ? item : list + separator + item;
}
