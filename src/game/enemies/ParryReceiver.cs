namespace Morvantic;

/// <summary>Something other than a projectile that the player's punch can parry.</summary>
public sealed class ParryReceiver : Behaviour
{
    public bool parryHeal;
    public bool disappearOnParry;
    public SceneEvent onParry = new();

    public void Parry()
    {
        onParry.Invoke();
        if (disappearOnParry) Obj.Destroy(GameObject);
    }
}
