using vrel.Messages;

namespace vrel;

/// <summary>The connection: attempts, the drain of the queue on opening, heartbeats and the frame rate.</summary>
public sealed partial class VrelClient
{
    IEnumerator<Wait?> ConnectSocket()
    {
        if (websocket is { IsOpen: true }) yield break;
        connecting = true;
        retryPending = false;
        timeSinceConnectionAttempt = 0f;
        Morvantic.Engine.Log.Info("Connecting to vrel Server...");
        var socket = new VrelSocket(Endpoint);
        socket.OnOpen += () => _ = Opened(socket);
        socket.OnError += static error => Morvantic.Engine.Log.Info("Error! " + error);
        socket.OnClose += _ => Closed(socket);
        socket.OnMessage += bytes => messageHandler.HandleMessage(System.Text.Encoding.UTF8.GetString(bytes));
        websocket = socket;
        socket.Connect();
        yield return Wait.Frame;
    }

    void Closed(VrelSocket socket)
    {
        if (socket != websocket) return;
        StopAllRoutines();
        queueLock = false;
        connecting = false;
        websocket = null;
        socket.Dispose();
        // Without a pause, a missing server would be asked again every frame, each try logging its own lines.
        retryPending = autoReconnect;
    }

    async Task Opened(VrelSocket socket)
    {
        connecting = false;
        queueLock = true;
        Morvantic.Engine.Log.Info("Connected to vrel Server");
        while (true)
        {
            Messages.Log? next;
            lock (logQueueGate)
                if (!logQueue.TryDequeue(out next)) break;
            await socket.SendText(next.Serialize());
        }
        await socket.SendText(DescribeClient().Serialize());
        if (socket == websocket && socket.IsOpen) StartRoutine(HeartbeatService(socket));
    }

    ClientInfo DescribeClient()
    {
        var features = new List<string>();
        if (World.Current?.Graphics.device is null) features.Add("engine.batchmode");
        if (handler?.onExecute is not null) features.Add("vrel.execute");
        var version = typeof(VrelClient).Assembly.GetName().Version?.ToString() ?? "";
        return new ClientInfo
        {
            appVersion = version,
            engineVersion = typeof(World).Assembly.GetName().Version?.ToString() ?? "",
            clientName = "MORVANTIC",
            features = [.. features],
            layers = LayerNames.All,
        };
    }

    IEnumerator<Wait?> HeartbeatService(VrelSocket socket)
    {
        while (socket.IsOpen)
        {
            yield return Wait.Realtime(HeartbeatSeconds);
            if (socket.IsOpen) _ = socket.SendText(new Heartbeat().Serialize());
        }
    }

    protected override void Update()
    {
        while (offThread.TryDequeue(out var line)) Deliver(line);
        if (websocket is null)
        {
            if (retryPending && timeSinceConnectionAttempt > ReconnectDelay) StartRoutine(ConnectSocket());
            return;
        }
        websocket.DispatchMessageQueue();
        if (websocket is not { IsOpen: true } open) return;
        fpsSamples[fpsIndex]++;
        if (timeSinceLastFpsSample <= 1f) return;
        var i = fpsIndex;
        fpsIndex = i + 1;
        _ = open.SendText(new AverageFPS((fpsSamples[(i + 2) % 3] + fpsSamples[i % 3]) * 0.5f).Serialize());
        fpsSamples[fpsIndex % 3] = 0f;
        timeSinceLastFpsSample = 0f;
        if (fpsIndex > 2) fpsIndex = 0;
    }
}
