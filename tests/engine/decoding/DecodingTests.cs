/*
 * Checks that Decoding.RunAsync answers with a value or an error naming the file, however the
 * decoder behaves. Each test passes a decoder that misbehaves on a DecodeStream and compares the
 * exact error text. The caller's answer and the decoder's own end are separate events, so a
 * decoder may still be running when the result arrives.
 */
namespace Morvantic.Tests.Engine;

/// <summary>
/// Whatever a decoder does with a file, the game gets a value or a sentence naming the file, in bounded time
/// and away from the thread that asked.
/// </summary>
public class DecodingTests
{
    /// <summary>
    /// Appears in the expected error as 0.3 seconds, so the two must change together.
    /// </summary>
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    public enum Decoder { ReadsOnAtTheEnd, SeeksBeforeTheStart, Throws, SpinsWithoutReading }

    [Theory]
    [InlineData(Decoder.ReadsOnAtTheEnd, "\"tune.ogg\" is damaged: it ends too soon.")]
    [InlineData(Decoder.SeeksBeforeTheStart, "\"tune.ogg\" is damaged: it points outside itself.")]
    [InlineData(Decoder.Throws, "\"tune.ogg\" is damaged: Index was outside the bounds of the array.")]
    [InlineData(Decoder.SpinsWithoutReading, "\"tune.ogg\" is damaged: it did not finish decoding in 0.3 seconds.")]
    public async Task A_decoder_that_never_ends_or_fails_gives_the_files_error_off_the_callers_thread(Decoder decoder, string error)
    {
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's own thread, so the check below also fails if the decoder never
        // ran.
        var decodedOn = caller;
        var spinning = new ManualResetEventSlim();
        var started = DateTime.UtcNow;

        var result = await Decoding.RunAsync<int>("tune.ogg", cancel =>
        {
            decodedOn = Environment.CurrentManagedThreadId;
            var stream = new DecodeStream([1, 2, 3], cancel);
            var buffer = new byte[16];
            switch (decoder)
            {
                case Decoder.ReadsOnAtTheEnd:
                    while (true) _ = stream.Read(buffer.AsSpan());
                case Decoder.SeeksBeforeTheStart:
                    // Nothing has been read yet, so eight bytes back lands before the start.
                    stream.Seek(-8, SeekOrigin.Current);
                    break;
                case Decoder.Throws:
                    // The read returns at most the stream's three bytes, so the index is at most
                    // 23 and, with 20 added, lies beyond the 16-byte buffer.
                    return Result<int>.Ok(buffer[stream.Read(buffer) + 20]);
                default:
                    // Spins as a decoder stuck in its own arithmetic does, until the test lets it go.
                    spinning.Wait(TimeSpan.FromSeconds(10));
                    break;
            }
            return Result<int>.Ok(1);
        }, limit: Short);
        // Lets the stuck decoder finish; RunAsync has already answered without it.
        spinning.Set();

        Assert.Equal(error, result.Error);
        Assert.NotEqual(caller, decodedOn);
        // Five seconds is less than the ten the stuck decoder would wait, so waiting for it to
        // finish would fail here.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5), "the bound held");
    }

    [Fact]
    public async Task A_decode_cancelled_by_its_page_is_answered_at_once_and_its_stream_stops()
    {
        using var leave = new CancellationTokenSource();
        // Carries the stream's message out of the decoder, since the caller only receives the
        // cancellation error.
        var stopped = new TaskCompletionSource<string>();
        var decode = Decoding.RunAsync<int>("wall.png", cancel =>
        {
            var stream = new DecodeStream(new byte[64], cancel);
            try
            {
                while (true) stream.Position = 0;
            }
            catch (DecodeStoppedException e)
            {
                stopped.SetResult(e.Message);
                // Thrown on so that the decode ends as stopped and not with a value.
                throw;
            }
        }, leave.Token);

        await leave.CancelAsync();

        Assert.Equal("Loading \"wall.png\" was cancelled.", (await decode).Error);
        // The endless loop has no exit of its own. This message proves that setting Position threw
        // once the token was cancelled; the time limit keeps a loop that never stops from hanging
        // the test.
        Assert.Equal("it took too long to decode", await stopped.Task.WaitAsync(TimeSpan.FromSeconds(5)));
    }
}
