/*
 * Builds an enemy by hand so that tests can damage and kill it without a template. The constructor
 * puts the identifier, the body for the chosen class and the hit boxes on an inactive root, then
 * switches it on; Hit later sends a blow through the identifier to one of those boxes.
 */
namespace Morvantic.Tests;

/// <summary>A small husk, machine or demon with a head, a limb and a body part, each a tagged hit box, and if asked a ground sensor.</summary>
sealed class TestEnemy
{
    public readonly EnemyIdentifier eid;
    public readonly EnemyBody body;
    public readonly GameObject head, limb, torso;
    public readonly GroundCheckEnemy? sensor;

    public TestEnemy(EnemyClass cls = EnemyClass.Husk, float health = 10f, EnemyType type = EnemyType.Filth, Transform? parent = null, bool groundSensor = false)
    {
        var root = new GameObject("enemy");
        // Held inactive while it is put together, so that nothing on it wakes before its class,
        // type, health and boxes are set.
        root.SetActive(false);
        if (parent is not null) root.Transform.SetParent(parent, false);
        eid = root.AddComponent<EnemyIdentifier>();
        eid.enemyClass = cls;
        eid.enemyType = type;
        body = cls switch
        {
            EnemyClass.Machine => root.AddComponent<Machine>(),
            EnemyClass.Demon => root.AddComponent<Statue>(),
            _ => root.AddComponent<Zombie>(),
        };
        body.health = health;
        if (groundSensor)
        {
            sensor = new GameObject("ground sensor").AddComponent<GroundCheckEnemy>();
            sensor.Transform.SetParent(root.Transform, false);
            body.gc = sensor;
        }
        // The torso comes first because the head and the limb are parented to it, so moving it
        // carries both along.
        torso = Part(root, Tags.Body);
        head = Part(torso, Tags.Head);
        limb = Part(torso, Tags.Limb);
        root.SetActive(true);
    }

    static GameObject Part(GameObject parent, string tag)
    {
        var part = new GameObject(tag) { tag = tag, Layer = Layers.EnemyHitBox };
        part.Transform.SetParent(parent.Transform, false);
        part.AddComponent<BoxCollider>();
        part.AddComponent<EnemyIdentifierIdentifier>();
        return part;
    }

    public void Hit(GameObject part, string hitter, float multiplier, float crit = 0f, bool tryForExplode = false)
    {
        // DeliverDamage takes no hitter argument, so the identifier must carry it before the call.
        eid.hitter = hitter;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, multiplier, tryForExplode, crit);
    }
}
