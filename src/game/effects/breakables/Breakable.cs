namespace Morvantic;

/// <summary>An object that breaks when struck hard enough.</summary>
// TODO: the pieces, the break effect, the crate and glass rules.
public sealed class Breakable : Behaviour
{
    public bool weak;
    public bool precisionOnly;
    public bool playerOnly;

    /// <summary>A blast breaks it only when nothing lies between the blast and its surface.</summary>
    public bool accurateExplosionsOnly;

    /// <summary>Nothing breaks it.</summary>
    public bool unbreakable;
    public bool broken;

    public void Break()
    {
        if (broken || unbreakable) return;
        broken = true;
        Obj.Destroy(GameObject);
    }
}
