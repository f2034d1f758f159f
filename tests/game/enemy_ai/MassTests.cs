namespace Morvantic.Tests;

/// <summary>The Zovoziz Uroz, played from its template on a bare floor.</summary>
public sealed class MassTests : GameTest
{
    const float Frame = 1f / 60f;

    HuskPen pen = null!;

    (GameObject enemy, Mass m, Statue body, EnemyIdentifier eid) Spawn(int difficulty, float distance = 20f)
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Mass, distance);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, enemy.GetComponent<Mass>()!, enemy.GetComponent<Statue>()!, eid);
    }

    static readonly string[] Actions = [MassClips.ToBattle, MassClips.ToScout, MassClips.Swing, MassClips.BattleSlam, MassClips.Explosive, MassClips.Crazy, MassClips.CrazyIdle];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_uses_every_attack_goes_mad_and_never_freezes(int difficulty)
    {
        var (enemy, m, body, eid) = Spawn(difficulty);
        var dancer = new Dancer(pen, enemy);
        var anim = m.anim!;
        var seen = new HashSet<string>();
        var (spears, busy, longest, bursts) = (0, 0f, 0f, 0);
        var wasOut = false;
        var shots = new HashSet<Projectile>();
        for (var t = 0f; t < 150f; t += Frame)
        {
            dancer.Step();
            // Two thirds of the way through, it is worn down past its madness.
            if (t >= 100f && body.health >= m.crazyModeHealth) body.health = m.crazyModeHealth - 1f;
            world.Frame(Frame);
            foreach (var name in Actions)
                if (anim.GetCurrentAnimatorStateInfo(0).IsName(name)) seen.Add(name);
            if (m.spearShot && !wasOut) spears++;
            wasOut = m.spearShot;
            busy = m.inAction || m.inSemiAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            foreach (var p in Projectile.ActiveProjectiles)
                if (p.safeEnemyType == EnemyType.HideousMass && shots.Add(p) && t > 105f) bursts++;
        }
        Assert.Same(pen.player.Transform.GetChild(0), m.target);
        Assert.Equal(Actions, Actions.Where(seen.Contains));
        if (difficulty == 0) Assert.Equal(0, spears);
        else Assert.True(spears >= 2, $"{spears} spears");
        Assert.True(m.crazyMode);
        Assert.True(bursts >= 10, $"{bursts} shots after it went mad");
        // No action outlasts its clip: the longest, the mad turn, is three seconds at full speed.
        Assert.InRange(longest, 0f, 3.1f / anim.speed);
        Assert.False(body.limp);
    }
}
