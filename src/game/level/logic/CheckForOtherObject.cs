namespace Morvantic;

/// <summary>At start, tells its scene whether another object is already there, and may step aside for it.</summary>
public sealed class CheckForOtherObject : Behaviour
{
    public GameObject? target;
    public bool disableSelf;
    public SceneEvent onOtherObjectFound = new();

    protected override void Start()
    {
        if (!target.Exists() || !target.ActiveInHierarchy) return;
        if (disableSelf) GameObject.SetActive(false);
        onOtherObjectFound.Invoke();
    }
}
