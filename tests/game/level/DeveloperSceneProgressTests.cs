namespace Morvantic.Tests;

/// <summary>A visit to the Proving Grounds arms the player there and leaves the save slot as it found it.</summary>
public sealed class DeveloperSceneProgressTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static int[] FilledSlots() => [.. GunControl.Instance!.slots.Select((s, i) => (s, i)).Where(p => p.s.Count > 0).Select(p => p.i + 1)];

    [Fact]
    public void The_proving_grounds_lend_every_weapon_and_level_0_1_afterwards_starts_with_the_revolver_alone()
    {
        Assert.Equal([1, 2, 3, 5], FilledSlots());
        var lent = new[] { "nai0", "naialt", "sho0", "shoalt", "rock0", "arm2" };
        Assert.All(lent, id => Assert.Equal(1, GameProgressSaver.CheckGear(id)));

        SceneHelper.LoadScene(Level0_1.SceneName);
        Assert.True(game.RunUntil(() => game.World.Scenes.Active.Name == Level0_1.SceneName && NewMovement.Instance is not null, 20f),
            "Level 0-1 loads");
        // The revolver is taken from the gatehouse's plinth.
        game.Run(1f).PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 48f)).Run(1f);

        Assert.Equal([1], FilledSlots());
        Assert.All(lent, id => Assert.Equal(0, GameProgressSaver.CheckGear(id)));
        Assert.Equal(1, GameProgressSaver.CheckGear("rev0"));
    }
}
