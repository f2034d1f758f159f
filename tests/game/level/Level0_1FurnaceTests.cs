/*
 * Fights the foundry's battle to its end and listens to what it does to the sound, then walks on
 * towards the pit to hear the music stop. One Playtest serves the single test, and the steps
 * depend on each other: the fight must be won before the exit opens and the sounds change.
 */
namespace Morvantic.Tests;

/// <summary>Level 0-1's foundry as it sounds: its alarm and roar follow its fight, and the music stops short past it.</summary>
public sealed class Level0_1FurnaceTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    /// <summary>The source of that name in the rooms as they stand, not in a checkpoint's keeping.</summary>
    static AudioSource Live(string name) => Obj.FindAll<AudioSource>().Single(source => source.GameObject.name == name);

    [Fact]
    public void The_alarm_stops_and_the_roar_banks_once_the_foundry_is_won_and_the_music_stops_short_on_the_way_to_the_pit()
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(0f, 38f, 265f)).Run(0.5f);
        game.PlacePlayer(InLevel(0f, 10f, 310f)).Run(2f);
        var roar = Live(Level0_1.CrucibleRoarName);
        var alarm = Live(Level0_1.AlarmName);
        Assert.True(roar.IsPlaying && alarm.IsPlaying);
        Assert.Same(WorldSounds.Fire.Wait(), roar.clip);
        var exit = game.Find<Door>("Door to Threshold");
        var waves = 0;
        // Each round kills whatever is alive and waits 2.2 s for the next wave. A round that finds
        // nobody awake is not counted, so a slow wave does not spoil the total. Twenty rounds, 44
        // s, is the limit if the door never opens.
        for (var tries = 0; tries < 20 && !exit.open; tries++)
        {
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).ToList();
            if (awake.Count > 0)
            {
                waves++;
                Assert.True(alarm.IsPlaying, "the alarm stopped while the fight went on");
                Assert.Same(WorldSounds.Fire.Wait(), roar.clip);
            }
            foreach (var enemy in awake) enemy.Kill();
            game.Run(2.2f);
        }
        Assert.Equal(3, waves);
        Assert.False(alarm.IsPlaying);
        Assert.Same(FoundrySounds.Banked.Wait(), roar.clip);
        Assert.True(roar.IsPlaying && roar.loop);

        var music = MusicManager.Instance!;
        // Without this, the last check would also pass if no music had ever played.
        Assert.Contains(music.allThemes, theme => theme.IsPlaying);
        game.PlacePlayer(InLevel(0f, 10f, 374f)).Aim(0f, 0f).Hold(Key.W, 0.6f).Run(0.3f);
        Assert.DoesNotContain(music.allThemes, theme => theme.IsPlaying);
    }
}
