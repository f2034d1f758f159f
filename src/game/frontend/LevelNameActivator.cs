namespace Morvantic;

/// <summary>
/// Starts the level name popup: at once when its object has no trigger, otherwise when the player first
/// walks into the trigger. It removes itself once it has.
/// </summary>
public sealed class LevelNameActivator : Behaviour
{
    public bool activateOnCollision;
    Collider? col;

    protected override void Start()
    {
        col = GetComponent<Collider>();
        activateOnCollision = col.Exists() && col.isTrigger;
        if (!activateOnCollision) Go();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (activateOnCollision && other.CompareTag(Tags.Player)) Go();
    }

    void Go()
    {
        LevelNamePopup.Instance?.NameAppear();
        Obj.Destroy(this);
    }
}
