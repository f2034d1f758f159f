namespace Morvantic.Content;

/// <summary>
/// A template that every running game builds its own of on first use and keeps while it lasts: the player
/// and the screens hold components whose ids and owners are that game's, so games side by side in one
/// process, each on its own thread, never share or swap one. One destroyed is built again on the next read.
/// <code>
/// static readonly TemplatePerWorld template = new(Build);
/// public static GameObject Template => template.Value;
/// </code>
/// </summary>
public sealed class TemplatePerWorld(Func<GameObject> build)
{
    readonly PerWorld<GameObject?> held = new();

    /// <summary>The running game's template, built now if it has none.</summary>
    public GameObject Value
    {
        get
        {
            ref var template = ref held.Value;
            if (!template.Exists()) template = build();
            return template!;
        }
    }
}
