/*
 * Soak runs hand back null when play held up and a failure text otherwise, so the first two tests
 * assert null. The last test proves the heap check itself: it leaks on purpose and expects a
 * failure. All of them run alone, since a heap's weight is shared by everything in the process.
 */
namespace Morvantic.Tests;

[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class SoakTests
{
    [Theory]
    [InlineData(PlayerRange.Scene, 3, 2f)]
    [InlineData(Level0_1.SceneName, 1, 10f)]
    public void Minutes_of_random_play_break_nothing(string scene, ulong seed, float minutes)
    {
        PlayerRange.Register();
        Assert.Null(Soak.Run(scene, seed, minutes));
    }

    [Fact]
    public void Minutes_of_random_play_with_the_whole_arsenal_break_nothing_and_leave_no_growing_heap()
    {
        Assert.Null(WeaponSoak.Run(seed: 5, minutes: 3f));
    }

    [Fact]
    public void A_soak_whose_play_keeps_what_it_makes_fails_on_its_heap_and_says_how_far_it_grew()
    {
        PlayerRange.Register();
        const int Chunk = 2 << 20;
        // A leak as play would make one: something kept for good at every check, 240 MB over the minute.
        var kept = new List<byte[]>();
        SoakHeap? weighed = null;

        // The check returns null, so it reports no failure of its own and the leaked chunks are
        // left for the heap check to find.
        var failure = Soak.Run(PlayerRange.Scene, seed: 3, minutes: 1f, check: (_, _) =>
        {
            var chunk = new byte[Chunk];
            Array.Fill(chunk, (byte)1);
            kept.Add(chunk);
            return null;
        }, heap: h => weighed = h);

        Assert.NotNull(failure);
        Assert.StartsWith("the heap grew from", failure);
        // A tenth is allowed for slack: 100 kept chunks of 2 MiB must show as at least 180 MiB.
        // The cast to long matters, because from 114 chunks on the product with 9 passes the range
        // of an int.
        Assert.True(weighed!.Value.End - weighed.Value.Baseline >= (long)kept.Count * Chunk * 9 / 10, "the end's weight misses what was kept");
    }
}
