/*
 * Checks a value that is made at most once, either by the first thread to read Value or ahead of
 * time by a worker through Ahead. Further readers share that one result or its failure. Gates and
 * time limits control the threads, so a deadlock shows as a failed assertion.
 */
namespace Morvantic.Engine.Tests;

public class MadeOnceTests
{
    [Fact]
    public async Task A_value_nobody_has_begun_is_made_by_the_thread_that_needs_it()
    {
        var caller = Environment.CurrentManagedThreadId;
        var made = new List<int>();
        var value = new MadeOnce<string>(() =>
        {
            made.Add(Environment.CurrentManagedThreadId);
            return "clip";
        });

        Assert.Equal("clip", value.Value);
        // Ahead after the value exists must not make it again; the list would then hold a second
        // thread id.
        value.Ahead();
        Assert.Equal("clip", await value.Task);

        Assert.Equal([caller], made);
        Assert.True(value.IsMade);
    }

    [Fact]
    public async Task A_thread_that_needs_a_value_a_worker_is_making_waits_for_that_worker_and_gets_its_value()
    {
        // The first gate proves that the worker is inside the maker before anyone asks; the second
        // holds it there.
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var makes = 0;
        var value = new MadeOnce<object>(() =>
        {
            Interlocked.Increment(ref makes);
            begun.Set();
            release.Wait();
            return new object();
        });

        value.Ahead();
        Assert.True(begun.Wait(TimeSpan.FromSeconds(10)));
        var needing = Task.Factory.StartNew(() => value.Value, TaskCreationOptions.LongRunning);
        // The delay must win the race, which shows that the reader is still blocked while the
        // worker holds the value back.
        Assert.NotSame(needing, await Task.WhenAny(needing, Task.Delay(100)));
        release.Set();

        Assert.Same(await value.Task, await needing);
        Assert.Equal(1, makes);
    }

    [Fact]
    public async Task A_value_that_cannot_be_made_fails_for_everyone_who_needs_it()
    {
        var value = new MadeOnce<int>(() => throw new InvalidDataException("no samples"));

        // The blocking read throws the maker's own exception type, not an AggregateException
        // around it.
        Assert.Throws<InvalidDataException>(() => value.Value);
        await Assert.ThrowsAsync<InvalidDataException>(() => value.Task);
        Assert.False(value.IsMade);
    }

    [Fact]
    public async Task A_maker_that_needs_its_own_value_fails_instead_of_waiting_for_ever()
    {
        // Declared first because the maker captures the variable and reads it only when it runs.
        MadeOnce<int>? value = null;
        value = new MadeOnce<int>(() => value!.Value + 1);
        var needing = Task.Factory.StartNew(() => value.Value, TaskCreationOptions.LongRunning);
        // The two-second limit turns an endless wait into a failed test.
        Assert.Same(needing, await Task.WhenAny(needing, Task.Delay(TimeSpan.FromSeconds(2))));
        await Assert.ThrowsAsync<InvalidOperationException>(() => needing);
    }
}
