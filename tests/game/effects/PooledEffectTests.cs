namespace Morvantic.Tests;

/// <summary>An impact's sparks put out again once their time is up, where the next impact lands.</summary>
public sealed class PooledEffectTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_impact_whose_time_is_up_is_put_out_again_at_the_next_one_with_fresh_sparks_and_light()
    {
        game.Run(0.2f);
        var sparks = TemplateCatalog.Get(RevolverTemplates.Sparks);
        var first = PooledEffect.Spawn(sparks, new Vector3(0f, 5f, 10f), Quaternion.Identity);
        game.Run(0.1f);
        Assert.NotEmpty(first.GetComponent<ParticleSystem>()!.Particles.ToArray());
        // While it still burns, another impact gets a copy of its own.
        var second = PooledEffect.Spawn(sparks, new Vector3(4f, 5f, 10f), Quaternion.Identity);
        Assert.NotSame(first, second);
        game.Run(1.5f);
        Assert.False(first.ActiveSelf);

        var at = new Vector3(-6f, 3f, 20f);
        var again = PooledEffect.Spawn(sparks, at, Quaternion.Identity);
        Assert.True(again == first || again == second, "a copy was made though two lay put away");
        Assert.True(again.ActiveSelf && again.GetComponent<Light>()!.IsActiveAndEnabled);
        game.Run(0.05f);
        var live = again.GetComponent<ParticleSystem>()!.Particles.ToArray();
        Assert.NotEmpty(live);
        Assert.All(live, p => Assert.True(Vector3.Distance(p.position, at) < 2f, $"a spark at {p.position} is left from the last impact"));
        // And it is put away again when its time is up, not destroyed.
        game.Run(1.5f);
        Assert.True(again.Exists() && !again.ActiveSelf);
    }

    [Fact]
    public void Hit_after_hit_takes_the_same_few_copies_and_an_unmarked_template_is_copied_as_ever()
    {
        game.Run(0.2f);
        var sparks = TemplateCatalog.Get(RevolverTemplates.Sparks);
        var seen = new HashSet<GameObject>();
        for (var i = 0; i < 40; i++)
        {
            seen.Add(PooledEffect.Spawn(sparks, new Vector3(i % 5, 4f, 12f), Quaternion.Identity));
            game.Run(0.25f);
        }
        // Four hits a second of a second's effect: five or so at a time at most.
        Assert.InRange(seen.Count, 4, 6);

        var plain = TemplateCatalog.Get(ExplosionTemplates.Small);
        Assert.Null(plain.GetComponent<PooledEffect>());
        var a = PooledEffect.Spawn(plain, new Vector3(0f, 4f, 30f), Quaternion.Identity);
        game.Run(5f);
        Assert.False(a.Exists());
    }
}
