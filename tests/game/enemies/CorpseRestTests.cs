namespace Morvantic.Tests;

public sealed class CorpseRestTests
{
    /// <summary>
    /// A corpse that never sleeps keeps every part of it in the solver for as long as it lies there; the
    /// machines' heads, heavy off their sockets, once swung between their limits for good.
    /// </summary>
    [Theory]
    [InlineData(EnemyTemplates.Filth)]
    [InlineData(EnemyTemplates.Soldier)]
    [InlineData(EnemyTemplates.Mannequin)]
    [InlineData(EnemyTemplates.Streetcleaner)]
    public void A_corpse_comes_to_rest_and_every_part_of_it_sleeps(string kind)
    {
        using var game = FistRange.Start();
        var enemy = FistRange.Spawn(kind, 10f);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        game.Run(0.5f);
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(eid.FirstHitBox(skipRoot: true)!.GameObject, Vector3.Zero, enemy.Transform.Position, 1000f, false);
        Assert.True(eid.dead);
        var parts = enemy.GetComponentsInChildren<Rigidbody>().Where(b => !b.IsKinematic).ToArray();
        Assert.True(parts.Length >= 10, $"the corpse has {parts.Length} loose parts");
        game.Run(6f);
        var awake = parts.Where(b => b.Exists() && !b.IsSleeping()).Select(b => $"{b.name} at {b.AngularVelocity.Length():0.00} rad/s");
        Assert.Empty(awake);
    }
}
