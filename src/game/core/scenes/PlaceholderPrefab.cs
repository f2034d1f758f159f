namespace Morvantic;

/// <summary>Stands in a scene for a template, and asks the scene's replacer to swap it in when it wakes.</summary>
public sealed class PlaceholderPrefab : Behaviour
{
    /// <summary>The address of the template it stands for.</summary>
    public string uniqueId = "";

    protected override void Awake()
    {
        if (PrefabReplacer.Instance is { } replacer) replacer.ReplacePrefab(this);
    }
}
