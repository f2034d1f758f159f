/*
 * Writes map variables on both sides of a checkpoint, then kills the player and restarts, checking
 * that changed values go back to the stashed ones and a variable first written afterwards is gone.
 */
using Logic;

namespace Morvantic.Tests;

/// <summary>Map variables in Level 0-1 across a checkpoint, a death and the restart the player asks for.</summary>
public sealed class MapVariableRespawnTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Morvantic.Content.Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void After_a_death_the_map_variables_return_to_what_they_were_at_the_checkpoint()
    {
        var store = MapVarManager.Required;
        store.SetInt("valves", 2);
        store.SetBool("bridge", false);
        game.Run(1f).PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 1f, 142f)).Run(0.5f);
        Assert.True(store.HasStashedStore, "the checkpoint took no stash");
        store.SetInt("valves", 5);
        store.SetBool("bridge", true);
        store.SetString("note", "after");

        game.Player.GetHurt(1000, false);
        // The restart key is pressed once a frame for at most 120 frames, so a respawn that fails
        // to come ends in the assert below, not in a hang.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(0.5f);

        Assert.False(game.Player.dead);
        Assert.Equal(2, store.GetInt("valves"));
        Assert.False(store.GetBool("bridge"));
        Assert.Null(store.GetString("note"));
    }
}
