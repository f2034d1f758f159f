/*
 * Checks how a spawned SpiderBody takes damage, dies, rages and picks its attacks. The damage and
 * death tests get their face from Face, which runs the world before and after the spawn, and then
 * hurt it through its EnemyIdentifier with hitter set first. The two shooting tests use a pen made
 * with 200 and move the player before each frame, because the distance between them is what they
 * rely on.
 */
namespace Morvantic.Tests;

public sealed class MaliciousFaceTests : GameTest
{
    (HuskPen pen, SpiderBody face) Face()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var root = pen.Spawn(EnemyTemplates.MaliciousFace, 20f);
        world.Run(0.5f);
        return (pen, root.GetComponentInChildren<SpiderBody>()!);
    }

    /// <summary>
    /// Each hit has strength 1, so the last column is also the factor: 0 for blasts, 1 for plain
    /// shots, 1.5 for hammers. A hammer is known by the hitter, by the weapon's name or by a
    /// ShotgunHammer on it, and one of these is enough.
    /// </summary>
    [Theory]
    [InlineData(HitTypes.Explosion, "", false, 0f)]
    [InlineData(HitTypes.FriendlyFireExplosion, "", false, 0f)]
    [InlineData(HitTypes.Revolver, "", false, 1f)]
    [InlineData(HitTypes.Hammer, "", false, 1.5f)]
    [InlineData(HitTypes.Shotgun, "Impact hammer", false, 1.5f)]
    // A weapon is a hammer by its parts as well as by its name.
    [InlineData(HitTypes.Shotgun, "Impact tool", true, 1.5f)]
    [InlineData(HitTypes.Shotgun, "Impact tool", false, 1f)]
    public void Blasts_never_hurt_it_and_hammers_hurt_half_again(string hitter, string weapon, bool hammerPart, float expected)
    {
        var (_, face) = Face();
        var source = weapon.Length > 0 ? new GameObject(weapon) : null;
        if (hammerPart) source!.AddComponent<ShotgunHammer>();
        var before = face.health;
        face.eid!.hitter = hitter;
        face.eid.DeliverDamage(face.headModel!.GameObject, Vector3.Zero, face.Transform.Position, 1f, false, 0f, source);
        Assert.Equal(expected, before - face.health, 0.001f);
    }

    [Theory]
    [InlineData(Tags.Floor, true)]
    [InlineData(Tags.Moving, false)]
    public void Dead_it_drops_and_lies_on_a_floor_but_breaks_on_a_moving_one(string floorTag, bool corpseStays)
    {
        var (pen, face) = Face();
        foreach (var floor in pen.player.Scene!.Roots.Where(r => r.name == "Pen floor")) floor.tag = floorTag;
        face.eid!.hitter = HitTypes.Revolver;
        face.eid.DeliverDamage(face.headModel!.GameObject, Vector3.Zero, face.Transform.Position, 999f, false);
        Assert.True(face.dead);
        // The wave counts the death at once, and the same check after three seconds shows that
        // landing or breaking doesn't count it again.
        Assert.Equal(1, pen.wave.deadEnemies);
        world.Run(3f);
        Assert.Equal(corpseStays, face.Exists());
        if (corpseStays) Assert.False(face.falling);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    [Fact]
    public void An_enraged_face_dies_back_in_its_own_skin_even_without_a_rage_glow()
    {
        var (_, face) = Face();
        face.enrageEffect = null;
        face.Enrage();
        // Gathered before the death, inactive ones too, so that a mesh that dying takes off the
        // face is still looked at. Those destroyed by then are filtered out below.
        var meshes = face.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.All(face.ensims, sim => Assert.True(sim.enraged));
        face.eid!.hitter = HitTypes.Revolver;
        face.eid.DeliverDamage(face.headModel!.GameObject, Vector3.Zero, face.Transform.Position, 999f, false);
        Assert.True(face.dead);
        Assert.All(face.ensims, sim => Assert.False(sim.enraged));
        Assert.All(meshes.Where(m => m.Exists()), m => Assert.Same(face.origMaterial, m.SharedMaterial));
    }

    [Fact]
    public void Far_from_the_player_it_always_shoots_instead_of_charging()
    {
        var pen = new HuskPen(200f);
        world.Run(0.1f);
        var face = pen.Spawn(EnemyTemplates.MaliciousFace, 20f).GetComponentInChildren<SpiderBody>()!;
        world.Run(0.5f);
        for (var t = 0f; t < 20f; t += 1f / 60f)
        {
            // The player keeps backing off as it drifts closer.
            pen.player.Transform.Position = face.Transform.Position.WithY(0f) + new Vector3(0f, 0f, 60f);
            world.Frame(1f / 60f);
            Assert.False(face.charging);
        }
        // The chance of a beam has gone past 5 by the end, although no charge began in any of the
        // 1200 or so frames.
        Assert.True(face.beamProbability > 5f);
    }

    [Theory]
    [InlineData(2, 0.1f)]
    [InlineData(0, 0.2f)]
    public void Its_burst_shots_keep_their_gap_to_the_frame(int difficulty, float gap)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var pen = new HuskPen(200f);
        world.Run(0.1f);
        var face = pen.Spawn(EnemyTemplates.MaliciousFace, 30f).GetComponentInChildren<SpiderBody>()!;
        world.Run(0.5f);
        var shots = new List<float>();
        // A shot is seen as a rise in currentBurst across one frame, so a reset to a lower value
        // adds nothing. The loop ends with maxBurst + 1 shots, or after 12 seconds if they don't
        // come.
        for (var t = 0f; t < 12f && shots.Count <= face.maxBurst; t += 1f / 60f)
        {
            // Far off it only shoots; the player stands clear of the floor, which would hide them from its aim.
            pen.player.Transform.Position = face.Transform.Position.WithY(1.5f) + new Vector3(0f, 0f, 60f);
            var before = face.currentBurst;
            world.Frame(1f / 60f);
            if (face.currentBurst > before) shots.Add(Time.Now);
        }
        Assert.Equal(face.maxBurst + 1, shots.Count);
        // A frame lasts about 0.0167 seconds, so a tolerance of 0.004 fails a shot that comes even
        // one frame early or late. The gaps of 0.1 and 0.2 are 6 and 12 frames.
        for (var i = 1; i < shots.Count; i++) Assert.Equal(gap, shots[i] - shots[i - 1], 0.004f);
    }
}
