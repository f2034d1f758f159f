/*
 * Replaces a placeholder object with a copy of the template registered under its uniqueId. A
 * waking PlaceholderPrefab calls ReplacePrefab on the current Instance; with no instance it simply
 * stays in the scene.
 */
namespace Morvantic;

/// <summary>Swaps placeholders for the templates they stand for; it must wake before them.</summary>
public sealed class PrefabReplacer : Behaviour
{
    static ref PrefabReplacer? instance => ref instanceSlot.Value;
    static readonly PerWorld<PrefabReplacer?> instanceSlot = new();

    public static bool ForceDisable { get => forceDisableSlot.Value; set => forceDisableSlot.Value = value; }
    static readonly PerWorld<bool> forceDisableSlot = new();

    public static PrefabReplacer? Instance => instance.Exists() ? instance : null;

    protected override void Awake() => instance = this;

    public GameObject? LoadPrefab(string address) => AssetHelper.LoadPrefab(address);

    public void ReplacePrefab(PlaceholderPrefab placeholder) => PerformSwap(placeholder);

    void PerformSwap(PlaceholderPrefab placeholder)
    {
        var old = placeholder.GameObject;
        // Only the placeholder's own active flag counts here, not its parents'.
        if (ForceDisable || !old.ActiveSelf) return;
        Log.Info($"Swapping {old.name}");
        // A template that cannot be loaded leaves the placeholder in place.
        if (LoadPrefab(placeholder.uniqueId) is not { } template) return;
        var replacement = Obj.Instantiate(template, placeholder.Transform.Position, placeholder.Transform.Rotation, placeholder.Transform.Parent);
        Log.Info($"Swapped {old.name} with {replacement.name}");
        // Both passes run before the placeholder is destroyed, so its components can hand over
        // state first and the replacement's can still reach the old object.
        foreach (var c in old.GetComponentsInChildren<IPlaceholdableComponent>(includeInactive: true)) c.WillReplace(old, replacement, true);
        foreach (var c in replacement.GetComponentsInChildren<IPlaceholdableComponent>(includeInactive: true)) c.WillReplace(old, replacement, false);
        Obj.Destroy(old);
    }
}
