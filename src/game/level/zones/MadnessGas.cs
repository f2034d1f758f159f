namespace Morvantic;

/// <summary>A cloud that turns the enemies walking into it against the other enemies, for good.</summary>
public sealed class MadnessGas : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != Layers.EnemyBody || other.GetComponent<EnemyIdentifier>() is not { dead: false, attackEnemies: false } eid) return;
        eid.attackEnemies = true;
        if (DefaultReferenceManager.Instance?.enrageEffect is not { } effect || !effect.Exists()) return;
        var at = eid.weakPoint.Exists() ? eid.weakPoint.Transform : eid.overrideCenter ?? eid.Transform;
        Obj.Instantiate(effect, at.Position, Quaternion.Identity, at);
    }
}
