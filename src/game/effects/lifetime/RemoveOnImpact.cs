namespace Morvantic;

/// <summary>Removes its object a moment after something with the given tag enters its volume.</summary>
public sealed class RemoveOnImpact : Behaviour
{
    public string otherTag = "";
    public float timeUntilRemove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(otherTag)) After(timeUntilRemove, RemoveSelf);
    }

    public void RemoveSelf() => Obj.Destroy(GameObject);
}
