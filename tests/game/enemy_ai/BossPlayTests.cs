namespace Morvantic.Tests;

[Collection(SingletonScenes.Name)]
public sealed class BossPlayTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>A player who circles the enemy, closing in and backing off, so that every range comes up.</summary>
    sealed class Dancer(HuskPen pen, GameObject enemy)
    {
        public float time;

        public void Step()
        {
            time += Frame;
            var r = 13f + 11f * MathF.Sin(time * 0.45f);
            var a = time * 0.35f;
            var centre = enemy.Exists() ? enemy.Transform.Position.WithY(0f) : Vector3.Zero;
            var at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            at = new Vector3(Math.Clamp(at.X, -38f, 38f), 0f, Math.Clamp(at.Z, -38f, 38f));
            pen.player.Transform.Position = at;
        }
    }

    /// <summary>The names of the base-layer states (and the gun layer's shot) seen while the fight runs, and the longest stretch spent busy.</summary>
    static (HashSet<string> seen, float longestBusy) Fight(World world, Dancer dancer, Animator anim, Func<bool> busy, float seconds, HashSet<string>? seen = null)
    {
        seen ??= [];
        var stretch = 0f;
        var longest = 0f;
        for (var t = 0f; t < seconds && anim.Exists(); t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
            if (!anim.Exists()) break;
            seen.Add(anim.GetCurrentAnimatorStateInfo(0).Name);
            if (anim.LayerCount > 1 && anim.GetLayerWeight(1) > 0f) seen.Add("gun:" + anim.GetCurrentAnimatorStateInfo(1).Name);
            stretch = busy() ? stretch + Frame : 0f;
            longest = MathF.Max(longest, stretch);
        }
        return (seen, longest);
    }

    static GameObject Spawn(HuskPen pen, string template, int difficulty)
    {
        var enemy = pen.Spawn(template, 16f);
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = difficulty;
        return enemy;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_Virazore_finds_the_player_and_uses_every_attack(int difficulty)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Virazore, difficulty);
        var boss = enemy.GetComponent<StatueBoss>()!;
        var (seen, busy) = Fight(world, new Dancer(pen, enemy), enemy.GetComponent<Animator>()!, () => boss.inAction, 90f);
        Assert.Same(PlayerTracker.Instance!.GetTarget(), boss.target);
        Assert.True(new HashSet<string> { VirazoreClips.Stomp, VirazoreClips.Tackle, VirazoreClips.Throw, "Walk" }.IsSubsetOf(seen), string.Join(", ", seen));
        Assert.InRange(busy, 0f, 6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_Swordsmachine_is_fought_through_both_phases(int difficulty)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Swordsmachine, difficulty);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        var body = enemy.GetComponent<Machine>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        var anim = enemy.GetComponent<Animator>()!;
        var dancer = new Dancer(pen, enemy);
        bool Busy() => sm.inAction;
        // Below 95 health its gun is free to fire in the first phase.
        body.health = 94f;
        var (first, busy1) = Fight(world, dancer, anim, Busy, 60f);
        Assert.True(new HashSet<string> { "Combo", "RunningSwing", "gun:Shoot", "Run" }.IsSubsetOf(first), string.Join(", ", first));
        Assert.DoesNotContain("SwordThrow", first);
        Assert.True(sm.firstPhase);
        eid.hitter = HitTypes.Revolver;
        while (sm.firstPhase)
        {
            eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 1f, false);
            world.Frame(Frame);
        }
        Assert.False(sm.rightArm!.GameObject.ActiveSelf);
        var (second, busy2) = Fight(world, dancer, anim, Busy, 90f);
        Assert.True(new HashSet<string> { "Knockdown", "SwordThrow", "SwordSpiral", "Combo" }.IsSubsetOf(second), string.Join(", ", second));
        Assert.DoesNotContain("gun:Shoot", second);
        Assert.False(body.limp);
        Assert.InRange(MathF.Max(busy1, busy2), 0f, 8f);
    }
}
