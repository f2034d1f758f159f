using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Morvantic.Tests;

/// <summary>
/// A small inspection server on the loopback address for the remote inspection client to talk to: it keeps
/// every text that arrives, in order, and can send texts back. It takes one connection at a time.
/// </summary>
public sealed class InspectionServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    public readonly ConcurrentQueue<string> received = new();
    WebSocket? socket;

    public int Port { get; }

    public InspectionServer(int? port = null)
    {
        Port = port ?? FreePort();
        listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
        listener.Start();
        _ = Serve();
    }

    /// <summary>A port that nothing listens on now.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            if (!context.Request.IsWebSocketRequest)
            {
                context.Response.StatusCode = 400;
                context.Response.Close();
                continue;
            }
            var accepted = await context.AcceptWebSocketAsync(null);
            socket = accepted.WebSocket;
            await Receive(socket);
        }
    }

    async Task Receive(WebSocket ws)
    {
        var buffer = new byte[64 * 1024];
        var text = new StringBuilder();
        try
        {
            while (ws.State == WebSocketState.Open)
            {
                var result = await ws.ReceiveAsync(buffer, stop.Token);
                if (result.MessageType == WebSocketMessageType.Close) return;
                text.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
                if (!result.EndOfMessage) continue;
                received.Enqueue(text.ToString());
                text.Clear();
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The client went away.
        }
    }

    public void Send(string text) => socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop.Token).Wait();

    /// <summary>The received texts that are JSON objects with the given key, parsed.</summary>
    public List<JsonElement> With(string key) =>
        [.. received.Select(t => JsonDocument.Parse(t).RootElement).Where(e => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out _))];

    public List<string> LogMessages => [.. With("message").Select(e => e.GetProperty("message").GetString()!)];

    public void Dispose()
    {
        stop.Cancel();
        socket?.Abort();
        listener.Close();
    }
}
