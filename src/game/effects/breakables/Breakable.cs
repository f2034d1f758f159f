namespace Morvantic;

/// <summary>An object that breaks when struck hard enough.</summary>
// TODO: the pieces, the break effect, the crate and glass rules.
public sealed class Breakable : Behaviour
{
    public bool weak;
    public bool precisionOnly;
    public bool playerOnly;

    /// <summary>Nothing breaks it.</summary>
    public bool unbreakable;
    public bool broken;

    /// <summary>The enemy whose attack this piece belongs to: breaking it with a precise shot blows that enemy up.</summary>
    public EnemyIdentifier? interruptEnemy;

    public void Break()
    {
        if (broken || unbreakable) return;
        broken = true;
        Obj.Destroy(GameObject);
    }
}
