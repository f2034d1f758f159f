/*
 * Tests lightning parts on bare objects in a small world stepped 0.02 seconds at a time, without
 * loading a level. One test lets a bolt spawn its blast from BlastTemplate and compares the scaled
 * result; the other has a storm warn a drill, then destroys the drill and expects the warning to
 * go too.
 */
namespace Morvantic.Tests;

public sealed class LightningTests : GameTest
{
    static GameObject BlastTemplate(int damage)
    {
        var template = GameObject.Template("Bolt blast");
        var explosion = template.AddComponent<Explosion>();
        (explosion.damage, explosion.maxSize, explosion.speed) = (damage, 10f, 2f);
        return template;
    }

    [Theory]
    [InlineData(1f, false, 40, 10f, AffectedSubjects.All)]
    [InlineData(1.5f, true, 60, 15f, AffectedSubjects.EnemiesOnly)]
    public void A_bolt_blasts_where_it_falls_scaled_by_its_multiplier_and_spares_the_player_when_asked(float multiplier, bool safe, int damage, float size, AffectedSubjects hits)
    {
        var go = new GameObject("Bolt");
        // The object stays inactive until its fields are set, so the bolt cannot go off without
        // its blast and multiplier.
        go.SetActive(false);
        var bolt = go.AddComponent<LightningStrikeExplosive>();
        (bolt.normal, bolt.damageMultiplier, bolt.safeForPlayer) = (BlastTemplate(40), multiplier, safe);
        go.SetActive(true);
        world.Frame(0.02f);

        var blast = Assert.Single(Obj.FindAll<Explosion>());
        // A multiplier of 1.5 turns damage 40 into 60 and size 10 into 15.
        Assert.Equal((damage, size, hits), (blast.damage, blast.maxSize, blast.canHit));
        world.Frame(0.02f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void A_drill_is_warned_and_the_warning_goes_with_it()
    {
        var storm = new GameObject("Storm").AddComponent<LightningStormMetalChecker>();
        storm.boltWarning = GameObject.Template("Warning");
        var drill = new GameObject("Drill");
        drill.AddComponent<Harpoon>().drill = true;
        world.Frame(0.02f);

        storm.Check();
        var warning = Assert.Single(storm.boltWarnings);
        Obj.Destroy(drill);
        for (var i = 0; i < 4; i++) world.Frame(0.02f);

        Assert.False(warning.Exists());
    }
}
