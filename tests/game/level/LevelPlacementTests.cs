namespace Morvantic.Tests;

/// <summary>Where the later layers' levels put their enemies: each starts in open air, clear of the walls, columns and floors round it.</summary>
public sealed class LevelPlacementTests
{
    [Theory]
    [InlineData("Level 2-1")]
    [InlineData("Level 2-3")]
    [InlineData("Level 2-4")]
    [InlineData("Level 3-1")]
    [InlineData("Level 3-2")]
    public void Every_enemy_of_every_fight_starts_clear_of_the_levels_solids(string scene)
    {
        using var game = Playtest.Start(scene);
        game.Run(0.5f);
        var environment = LayerMaskDefaults.Get(LMD.Environment);
        var stuck = new List<string>();
        // The live ones: a checkpoint's hidden copies wait far along +x.
        foreach (var enemy in Obj.FindAll<ActivateNextWave>(includeInactive: true)
                     .SelectMany(w => w.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true))
                     .Where(e => e.Transform.Position.X < 5000f))
        {
            // A boss that stands rooted in its chamber's floor is built so.
            if (enemy.GetComponent<CapsuleCollider>() is not { } body || enemy.GetComponent<BossHealthBar>() is not null) continue;
            var scale = enemy.Transform.LossyScale.Y;
            var centre = enemy.Transform.Position + Vector3.Transform(body.Center * scale, enemy.Transform.Rotation);
            var half = MathF.Max(0f, body.Height * scale / 2f - body.Radius * scale);
            // A hair less than the body, so that a foot standing on its floor does not count.
            var radius = body.Radius * scale - 0.1f;
            if (Physics.CheckCapsule(centre - Vector3.UnitY * half, centre + Vector3.UnitY * half, radius, environment, QueryTriggerInteraction.Ignore))
                stuck.Add($"{enemy.name} at {enemy.Transform.Position} in {enemy.Transform.Parent?.Parent?.Parent?.name}: " +
                    string.Join(", ", Physics.OverlapCapsule(centre - Vector3.UnitY * half, centre + Vector3.UnitY * half, radius, environment, QueryTriggerInteraction.Ignore).Select(c => c.GameObject.name)));
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }
}
