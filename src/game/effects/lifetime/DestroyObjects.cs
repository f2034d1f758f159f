namespace Morvantic;

/// <summary>Destroys a list of objects when enabled, when the player walks in, or when asked; it stays itself.</summary>
public sealed class DestroyObjects : Behaviour
{
    public bool destroyOnEnable, dontDestroyOnTrigger;
    public List<GameObject?> targets = [];

    protected override void OnEnable()
    {
        if (destroyOnEnable) Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!dontDestroyOnTrigger && other.CompareTag(Tags.Player)) Destroy();
    }

    public void Destroy()
    {
        foreach (var target in targets)
            if (target.Exists()) Obj.Destroy(target);
    }
}
