namespace Morvantic.Engine;

/// <summary>
/// One binding of an action: a control path with its interactions, processors and groups, or the head of a
/// composite whose parts follow it. An override replaces the path (and optionally the interactions and
/// processors) until it is removed; the original stays.
/// </summary>
public sealed class InputBinding
{
    internal InputBinding(string path, bool isComposite = false, bool isPartOfComposite = false, string? name = null)
    {
        Path = path;
        IsComposite = isComposite;
        IsPartOfComposite = isPartOfComposite;
        Name = name;
    }

    /// <summary>The control path, or for a composite head its composite, such as "2DVector(mode=0)".</summary>
    public string Path { get; internal set; }

    /// <summary>The part name inside a composite ("up", "modifier"), else null.</summary>
    public string? Name { get; internal set; }

    public string? Interactions { get; internal set; }
    public string? Processors { get; internal set; }

    /// <summary>Binding groups separated by ';', such as "Keyboard&amp;Mouse" or "Gamepad".</summary>
    public string? Groups { get; internal set; }

    public bool IsComposite { get; }
    public bool IsPartOfComposite { get; }

    public string? OverridePath { get; internal set; }
    public string? OverrideInteractions { get; internal set; }
    public string? OverrideProcessors { get; internal set; }

    public string EffectivePath => OverridePath ?? Path;
    public string? EffectiveInteractions => OverrideInteractions ?? Interactions;
    public string? EffectiveProcessors => OverrideProcessors ?? Processors;

    public bool HasOverrides => OverridePath is not null || OverrideInteractions is not null || OverrideProcessors is not null;

    public bool BelongsToGroup(string group)
    {
        if (Groups is null) return false;
        foreach (var part in Groups.Split(';'))
        {
            if (string.Equals(part.Trim(), group, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    internal void RemoveOverrides()
    {
        OverridePath = null;
        OverrideInteractions = null;
        OverrideProcessors = null;
    }

    public override string ToString() => Name is null ? EffectivePath : Name + ":" + EffectivePath;
}
