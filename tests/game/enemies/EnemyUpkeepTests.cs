namespace Morvantic.Tests;

/// <summary>
/// What every walking enemy carries besides its fight, seen in the first level: its stride leaves step sounds
/// where its feet come down, and a body thrown far out of the level is taken out of play.
/// </summary>
public sealed class EnemyUpkeepTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static List<AudioSource> Steps() => [.. Obj.FindAll<AudioSource>().Where(s => s.clip == EnemySounds.Stomp.Wait())];

    [Fact]
    public void A_husk_running_at_the_player_leaves_step_sounds_along_its_way_and_a_standing_one_leaves_none()
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(0f, 2f, 112f)).Run(0.3f);
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), InLevel(0f, 0f, 146f), MathX.LookRotation(-Vector3.UnitZ));
        var heard = new List<Vector3>();
        for (var frame = 0; frame < 150; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            foreach (var step in Steps())
                if (!heard.Contains(step.Transform.Position)) heard.Add(step.Transform.Position);
        }
        Assert.True(heard.Count >= 4, $"{heard.Count} steps heard from a running husk");
        Assert.All(heard, at => Assert.InRange(at.Y, InLevel(0f, -0.5f, 0f).Y, InLevel(0f, 3f, 0f).Y));
        Assert.True(heard.Select(at => at.Z).Distinct().Count() >= 3, "every step sounded from one spot");

        // Killed where it stands, it stops leaving steps.
        husk.GetComponent<EnemyIdentifier>()!.InstaKill();
        game.Run(4.5f);
        var before = Steps().Count;
        game.Run(1f);
        Assert.Equal(0, before);
        Assert.Empty(Steps());
    }

    [Fact]
    public void A_corpse_thrown_far_out_of_the_level_is_taken_out_of_play_and_a_husk_nearby_stays()
    {
        game.Run(1f);
        var far = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), InLevel(0f, 0f, 70f), Quaternion.Identity);
        var near = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), InLevel(6f, 0f, 70f), Quaternion.Identity);
        game.Run(0.5f);
        // Killed, its body goes limp, and a blast throws the corpse clean out of the level.
        far.GetComponent<EnemyIdentifier>()!.InstaKill();
        game.Run(Playtest.FrameSeconds);
        far.Transform.Position = InLevel(6000f, 0f, 70f);
        game.Run(3.2f);
        Assert.False(far.ActiveSelf, $"a body 6000 units out is still in play at {far.Transform.Position}, started {far.GetComponent<FloatingPointErrorPreventer>()?.startPos}");
        Assert.Equal(Vector3.Zero, far.Transform.LocalScale);
        Assert.True(near.ActiveSelf);
        Assert.NotNull(near.GetComponent<FloatingPointErrorPreventer>());
    }
}
