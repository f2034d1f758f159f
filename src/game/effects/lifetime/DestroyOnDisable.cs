namespace Morvantic;

/// <summary>
/// Destroys its object when it is switched off from above (or alone), not when the object itself is
/// deactivated; a copy of an object whose component already ran removes itself as it starts.
/// </summary>
public sealed class DestroyOnDisable : Behaviour
{
    public bool beenActivated;

    protected override void Start()
    {
        if (beenActivated) Obj.Destroy(GameObject);
        else beenActivated = true;
    }

    protected override void OnDisable()
    {
        if (GameObject.ActiveSelf) Obj.Destroy(GameObject);
    }
}
