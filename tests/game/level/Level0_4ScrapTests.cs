/*
 * Checks two ways a crate can end: a hard landing and a touch of the melt. Crates are looked up by
 * their distance from spots given relative to the works, so each test picks its crate while it
 * still rests at its place and keeps that reference after moving it.
 */
namespace Morvantic.Tests;

/// <summary>
/// The loose scrap of Level 0-4's works: crates rest on the galleries until something sends them over, burst
/// with a clatter when they land hard, and go to pieces in the crucible's melt however gently they drop in.
/// </summary>
public sealed class Level0_4ScrapTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InWorks(Vector3 local) => Morvantic.Content.Level.ArrivalPoint + Level0_4.WorksAt + local;

    static List<Breakable> Crates() => [.. Obj.FindAll<Breakable>().Where(b => b.GameObject.name == WorldPieceTemplates.ScrapCrate)];

    static Breakable CrateNear(Vector3 local) => Crates().MinBy(c => Vector3.Distance(c.Transform.Position, InWorks(local)))!;

    /// <summary>
    /// The clip alone is not enough: the source must also carry RemoveOnTime, so another source
    /// that merely holds the same clip is not taken for a clatter.
    /// </summary>
    static bool Clattered() => Obj.FindAll<AudioSource>().Any(s => s.clip == EnemySounds.MachineHurt.Wait() && s.GetComponent<RemoveOnTime>() is not null);

    [Fact]
    public void The_crates_rest_on_the_galleries_and_one_shoved_over_bursts_on_the_floor_below()
    {
        game.Run(2f);
        Assert.Equal(Level0_4.ScrapCrates.Length, Crates().Count);
        foreach (var at in Level0_4.ScrapCrates)
            Assert.True(Vector3.Distance(CrateNear(at).Transform.Position, InWorks(at + new Vector3(0f, 1.2f, 0f))) < 0.6f, $"the crate from {at} lies at {CrateNear(at).Transform.Position}");
        // Silence here gives the later clatter its meaning: settling onto the galleries must not
        // have made one.
        Assert.False(Clattered());

        var crate = CrateNear(Level0_4.ScrapCrates[0]);
        crate.GetComponent<Rigidbody>()!.Velocity = new Vector3(-12f, 4f, 0f);
        game.Run(2.5f);
        Assert.False(crate.Exists(), "the crate lived through a fall off the gallery");
        Assert.True(Clattered());
        // Exactly one crate fewer: the shove must not cost a neighbour.
        Assert.Equal(Level0_4.ScrapCrates.Length - 1, Crates().Count);
    }

    [Fact]
    public void A_crate_dropped_gently_into_the_crucible_goes_to_pieces_in_the_melt()
    {
        game.Run(1f);
        var crate = CrateNear(Level0_4.ScrapCrates[1]);
        var body = crate.GetComponent<Rigidbody>()!;
        body.Position = InWorks(Level0_4.MeltAt + new Vector3(0f, 2f, 0f));
        // With its speed zeroed, the crate has only the drop of 2 units to gather any, which keeps
        // a hard landing from explaining its end.
        body.Velocity = Vector3.Zero;
        game.Run(1.5f);
        Assert.False(crate.Exists(), "the crate sits whole on the melt");
    }
}
