namespace Morvantic;

/// <summary>Helpers the sandbox shares with the rest of the game.</summary>
// TODO: the replacement preview material and the rest of the sandbox's helpers, with the sandbox itself.
public static class SandboxUtils
{
    /// <summary>
    /// Turns a copy of something into a thing only to look at: every behaviour but its renderers and every
    /// body go at once, so a copy stripped before it wakes never runs; the colliders stay, switched off, so
    /// that their size can still be read.
    /// </summary>
    public static void StripForPreview(Transform root)
    {
        foreach (var behaviour in root.GameObject.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (behaviour is not Renderer) Obj.DestroyImmediate(behaviour);
        foreach (var body in root.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true)) Obj.DestroyImmediate(body);
        foreach (var collider in root.GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
    }
}
