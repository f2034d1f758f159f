namespace Morvantic.Tests;

/// <summary>Kills a stand-in enemy as a shot to the head does, so that its body counts the kill and its wave.</summary>
static class StandInDeaths
{
    const float Overkill = 100f;

    public static void Kill(this EnemyIdentifier enemy)
    {
        if (enemy.dead) return;
        // A flyer has no head: the shot goes to its body.
        var parts = enemy.GameObject.GetComponentsInChildren<EnemyIdentifierIdentifier>();
        var head = (parts.FirstOrDefault(p => p.CompareTag(Tags.Head)) ?? parts.FirstOrDefault())?.GameObject ?? enemy.GameObject;
        enemy.hitter = "revolver";
        enemy.DeliverDamage(head, Vector3.Zero, head.Transform.Position, Overkill, false, 0f);
    }
}
