/*
 * Plays the narthex book with simulated steps and key presses, then reads the outcome from the
 * running game's own state. Each test begins a playthrough of its own, lets the level run for a
 * second, stands the player just beside the book facing it, and presses F to take it up. One test
 * follows the lamp and the sound level through opening, closing and leaving; the other follows the
 * bestiary, both in memory and as saved.
 */
namespace Morvantic.Tests;

/// <summary>
/// Level 0-5's narthex book: the lectern's lamp and the level's sounds falling back while it is read. The sound
/// mixers are the process's, so these run with the process to themselves.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class Level0_5BookTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_5.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    [Fact]
    public void The_narthex_lectern_is_lit_while_the_player_stands_at_it_and_the_levels_sounds_fall_back_while_its_book_is_read()
    {
        game.Run(1f);
        var book = game.Find<Readable>("Narthex book");
        // The lamp starts switched off, so the search has to include inactive objects; the
        // parent's name narrows it to the narthex's own lamp.
        var lamp = Obj.FindAll<Light>(includeInactive: true).Single(l => l.GameObject.name == ItemKit.ReadingLampName && l.Transform.Parent!.name == "Narthex").GameObject;
        Assert.False(lamp.ActiveSelf, "the lamp burned for nobody");
        var effects = AudioMixerController.Instance!.allSound!;
        // A missing parameter gives NaN, which equals neither 0 nor -5, so the checks fail instead
        // of passing on a default value.
        float Gain() => effects.GetFloat(AudioMixerController.VolumeParameter, out var gain) ? gain : float.NaN;
        Assert.Equal(0f, Gain());
        game.PlacePlayer(book.Transform.Position + new Vector3(2.2f, 0.2f, 0f)).AimAt(book.Transform.Position).Run(0.1f);
        game.Press(Key.F).Run(3f);
        Assert.True(ScanningStuff.Instance!.IsReading);
        Assert.Equal(-5f, Gain());

        Assert.True(lamp.ActiveSelf, "the lectern stayed dark with the player at it");

        game.Press(Key.F).Run(0.5f);
        Assert.False(ScanningStuff.Instance.IsReading);
        Assert.Equal(0f, Gain());
        game.PlacePlayer(InLevel(6f, 21.5f, 268f)).Run(0.3f);
        Assert.False(lamp.ActiveSelf, "the lamp burned on after the player left");
    }

    [Fact]
    public void Taking_up_the_narthex_book_enters_the_sleeping_Virazores_in_the_bestiary_before_the_court_wakes_them()
    {
        game.Run(1f);
        var bestiary = BestiaryData.Required;
        var book = game.Find<Readable>("Narthex book");
        // Standing at the lectern is not reading: the page waits for the book to be taken.
        game.PlacePlayer(book.Transform.Position + new Vector3(2.2f, 0.2f, 0f)).AimAt(book.Transform.Position).Run(0.1f);
        Assert.Equal(BestiaryData.NotMet, bestiary.GetEnemy(EnemyType.Virazore));

        game.Press(Key.F).Run(3f);
        Assert.True(ScanningStuff.Instance!.IsReading);
        Assert.Equal(BestiaryData.Seen, bestiary.GetEnemy(EnemyType.Virazore));
        Assert.Equal(BestiaryData.Seen, GameProgressSaver.GetBestiary()[(int)EnemyType.Virazore]);
        // No Virazore is awake yet, so the entry was not made by meeting one.
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => e.enemyType == EnemyType.Virazore);
    }
}
