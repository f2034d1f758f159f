/*
 * Inserts parts directly behind the composite's head, because a composite owns the unbroken run of
 * part bindings that follows it.
 */
namespace Morvantic.Engine;

/// <summary>Adds the parts of a composite: <c>AddCompositeBinding("2DVector").With("Up", "&lt;Keyboard&gt;/w", "Keyboard")</c>.</summary>
public readonly struct CompositeSyntax
{
    readonly InputAction action;
    readonly int head;

    internal CompositeSyntax(InputAction action, int head)
    {
        this.action = action;
        this.head = head;
    }

    public int Index => head;

    public CompositeSyntax With(string part, string path, string? groups = null, string? processors = null)
    {
        // Stops after the last existing part: with the head at 2 and parts at 3 and 4, the new one
        // goes in at 5 and later bindings move up.
        var at = head + 1;
        while (at < action.Bindings.Count && action.Bindings[at].IsPartOfComposite) at++;
        action.InsertBinding(at, new InputBinding(path, isPartOfComposite: true, name: part) { Groups = groups, Processors = processors });
        return this;
    }
}
