namespace Morvantic;

/// <summary>Fires its event when an item of one kind is dropped into its volume; a carried item never counts.</summary>
public sealed class ItemTrigger : Behaviour
{
    public ItemType targetType;
    public bool oneTime;
    public bool activated;
    public bool destroyActivator;
    public MorvanticEvent? onEvent;

    protected override void OnTriggerEnter(Collider other)
    {
        if ((oneTime && activated) || other.GameObject.Layer != Layers.Item) return;
        var item = other.AttachedRigidbody.Exists() ? other.AttachedRigidbody.GetComponent<ItemIdentifier>() : other.GetComponent<ItemIdentifier>();
        if (!item.Exists() || item.itemType != targetType) return;
        activated = true;
        onEvent?.Invoke();
        if (destroyActivator) Obj.Destroy(item.GameObject);
    }
}
