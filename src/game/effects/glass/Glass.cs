namespace Morvantic;

/// <summary>A pane of glass, a floor or a wall, that breaks in one piece.</summary>
// TODO: the shards, the drop of what stands on a floor pane and the glass kill count.
public sealed class Glass : Behaviour
{
    public bool broken;

    public void Shatter()
    {
        if (broken) return;
        broken = true;
        Obj.Destroy(GameObject);
    }
}
