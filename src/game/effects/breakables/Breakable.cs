namespace Morvantic;

/// <summary>An object that breaks when struck hard enough.</summary>
// TODO: the pieces, the break effect, the crate and glass rules.
public sealed class Breakable : Behaviour
{
    public bool weak;
    public bool precisionOnly;
    public bool playerOnly;
    public bool broken;

    public void Break()
    {
        if (broken) return;
        broken = true;
        Obj.Destroy(GameObject);
    }
}
