using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace vrel;

/// <summary>
/// One web-socket connection whose notifications (open, error, close, message) wait in a queue until
/// <see cref="DispatchMessageQueue"/> hands them over on the main thread. Sends go out one at a time, in the
/// order given, on a loop of their own; each returns a task that ends when its text has gone.
/// </summary>
public sealed class VrelSocket : IDisposable
{
    const int ReceiveBufferBytes = 16 * 1024;
    const int NormalClosure = 1000;
    const int AbnormalClosure = 1006;

    readonly Uri endpoint;
    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<Action> notifications = new();
    readonly SemaphoreSlim sendGate = new(1, 1);
    int closed;

    public event Action? OnOpen;
    public event Action<string>? OnError;
    public event Action<int>? OnClose;
    public event Action<byte[]>? OnMessage;

    public VrelSocket(Uri endpoint) => this.endpoint = endpoint;

    public bool IsOpen => socket.State == WebSocketState.Open && closed == 0;

    /// <summary>Starts connecting; the outcome arrives as an open, or an error and a close.</summary>
    public void Connect() => _ = Run();

    async Task Run()
    {
        try
        {
            await socket.ConnectAsync(endpoint, stop.Token).ConfigureAwait(false);
            notifications.Enqueue(() => OnOpen?.Invoke());
            await Receive().ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            if (!stop.IsCancellationRequested) notifications.Enqueue(() => OnError?.Invoke(e.Message));
            Closed(AbnormalClosure);
        }
    }

    async Task Receive()
    {
        var buffer = new byte[ReceiveBufferBytes];
        var message = new MemoryStream();
        while (socket.State == WebSocketState.Open)
        {
            var result = await socket.ReceiveAsync(buffer, stop.Token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                Closed(result.CloseStatus is { } status ? (int)status : NormalClosure);
                return;
            }
            message.Write(buffer, 0, result.Count);
            if (!result.EndOfMessage) continue;
            var bytes = message.ToArray();
            message.SetLength(0);
            notifications.Enqueue(() => OnMessage?.Invoke(bytes));
        }
        Closed(AbnormalClosure);
    }

    void Closed(int code)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0) return;
        notifications.Enqueue(() => OnClose?.Invoke(code));
    }

    /// <summary>Sends a text; a send whose connection closes meanwhile is lost.</summary>
    public async Task SendText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        await sendGate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (IsOpen) await socket.SendAsync(bytes, WebSocketMessageType.Text, true, stop.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // The close that follows tells the client.
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>Hands over what arrived since the last call, on the calling (main) thread.</summary>
    public void DispatchMessageQueue()
    {
        while (notifications.TryDequeue(out var notify)) notify();
    }

    public void Close()
    {
        if (socket.State == WebSocketState.Open)
            _ = socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ContinueWith(static _ => { }, TaskScheduler.Default);
        stop.Cancel();
        Closed(NormalClosure);
    }

    public void Dispose()
    {
        stop.Cancel();
        socket.Dispose();
        stop.Dispose();
    }
}
