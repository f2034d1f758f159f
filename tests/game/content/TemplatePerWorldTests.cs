/*
 * Checks that template properties such as Templates.Player hand each running World its own
 * objects. Both tests start games on separate threads, create a World there and read the whole
 * OwnTemplates list through ReadAll, with a Barrier fixing when the reads happen. The first makes
 * two games read in turn, the second makes four read at once. Results are compared by identity
 * only after the tasks have ended.
 */
namespace Morvantic.Tests;

/// <summary>The player and the screens, which every running game builds for itself, read by two games side by side.</summary>
public sealed class TemplatePerWorldTests
{
    /// <summary>
    /// Held as delegates so that each ReadAll call reads the properties afresh on the calling
    /// thread; stored objects would belong to whichever game touched this field first.
    /// </summary>
    static readonly Func<GameObject>[] OwnTemplates =
    [
        () => Templates.Player,
        () => LevelScreens.Template,
        () => CheatScreens.Template,
        () => ConsoleScreen.Template,
        () => MainMenuScreen.Template,
        () => TouchLayoutEditor.Template,
        () => TouchHud.Template,
        () => TouchHud.DefaultLayout,
    ];

    static GameObject[] ReadAll() => [.. OwnTemplates.Select(read => read())];

    [Fact]
    public async Task Two_games_on_two_threads_each_keep_their_own_player_and_screens_whoever_read_last()
    {
        // The games take turns: the first reads every template, then the second, then the first again.
        using var turn = new Barrier(2);
        var first = Task.Factory.StartNew(() =>
        {
            using var world = new World(new Engine.WorldOptions { rethrow = true });
            var before = ReadAll();
            // The first wait releases the second game to read; the next one holds this game until
            // that read is done, so `after` would show any overwriting.
            turn.SignalAndWait();
            turn.SignalAndWait();
            return (before, after: ReadAll());
        }, TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() =>
        {
            using var world = new World(new Engine.WorldOptions { rethrow = true });
            turn.SignalAndWait();
            var own = ReadAll();
            turn.SignalAndWait();
            return own;
        }, TaskCreationOptions.LongRunning);

        var ((before, after), other) = (await first, await second);

        for (var i = 0; i < OwnTemplates.Length; i++)
        {
            Assert.Same(before[i], after[i]);
            Assert.NotSame(before[i], other[i]);
        }
        // Different objects, yet the same names in the same order: both games built the same set.
        Assert.Equal(before.Select(t => t.name), other.Select(t => t.name));
    }

    [Fact]
    public async Task Games_that_build_their_screens_at_the_same_moment_each_get_whole_ones_of_their_own()
    {
        const int Games = 4;
        using var start = new Barrier(Games);
        var games = Enumerable.Range(0, Games).Select(_ => Task.Factory.StartNew(() =>
        {
            using var world = new World(new Engine.WorldOptions { rethrow = true });
            start.SignalAndWait();
            var own = ReadAll();
            return (own, again: ReadAll(), parts: own.Select(t => t.GetComponentsInChildren<Component>(includeInactive: true).Count).ToArray());
        }, TaskCreationOptions.LongRunning)).ToArray();

        var read = await Task.WhenAll(games);

        foreach (var (own, again, _) in read) Assert.Equal(own, again);
        // Four games times eight templates must give 32 different objects; one shared between two
        // games would lower the count.
        Assert.Equal(Games * OwnTemplates.Length, read.SelectMany(r => r.own).Distinct().Count());
        Assert.All(read, r => Assert.Equal(read[0].parts, r.parts));
    }
}
