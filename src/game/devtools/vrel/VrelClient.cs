using System.Collections.Concurrent;
using System.Reflection;
using Morvantic;
using vrel.Messages;

namespace vrel;

/// <summary>
/// The remote inspection client: over one web socket to an inspection server on this machine it streams the
/// game's log, the console's lines, the frame rate once a second, a heartbeat every four seconds and a
/// description of itself when it connects, and it takes a few requests back. It talks only to the loopback
/// address. While no server listens it tries again every few seconds and keeps the newest log lines.
/// </summary>
public sealed partial class VrelClient : Behaviour
{
    public const int DefaultPort = 8080;
    /// <summary>Real seconds between connection attempts while no server answers.</summary>
    public const float ReconnectDelay = 2f;
    /// <summary>Log lines kept for a server that is not there yet; the oldest go first.</summary>
    public const int MaxQueuedLogs = 512;
    const float HeartbeatSeconds = 4f;
    const string ObjectName = "vrel";

    /// <summary>The server's port on the loopback address; a setting of the run, shipped as 8080.</summary>
    public static ref int port => ref portSlot.Value;
    static readonly PerWorld<int> portSlot = new(DefaultPort);

    public bool autoReconnect = true;

    /// <summary>The run's client, once started.</summary>
    public static VrelClient? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }
    static readonly PerWorld<VrelClient?> instanceSlot = new();

    public MessageHandler messageHandler = new();
    public SessionStore? sessionStore;
    public ObjectSync? objectSync;
    public Events? events;
    public ServerInfo? serverInfo { get; private set; }
    public Handler? handler { get; private set; }

    readonly Queue<Messages.Log> logQueue = new();
    readonly Lock logQueueGate = new();
    readonly ConcurrentQueue<Messages.Log> offThread = new();
    bool queueLock;
    UnscaledTimeSince timeSinceConnectionAttempt;
    bool connecting;

    /// <summary>An attempt is under way and has not opened yet.</summary>
    public bool Connecting => connecting;
    bool retryPending;
    VrelSocket? websocket;
    int fpsIndex;
    readonly float[] fpsSamples = new float[3];
    UnscaledTimeSince timeSinceLastFpsSample;
    int mainThread;

    /// <summary>The log lines waiting for a connection, oldest first.</summary>
    public int QueuedLogCount
    {
        get
        {
            lock (logQueueGate) return logQueue.Count;
        }
    }

    public bool Connected => websocket is { IsOpen: true };

    public static Uri Endpoint => new("ws://127.0.0.1:" + port + "/");

    public static bool SceneSync => Instance.Exists() && Instance.serverInfo is { sceneSync: true };
    public static bool SelectedSync => Instance.Exists() && Instance.serverInfo is { selectedSync: true };

    /// <summary>Creates and starts the client once a run; a later call does nothing.</summary>
    public static void StartClient(Handler? hooks)
    {
        if (Instance.Exists()) return;
        var go = new GameObject(ObjectName);
        var client = go.AddComponent<VrelClient>();
        Instance = client;
        Obj.KeepAcrossLoads(go);
        if (hooks is not null) client.handler = hooks;
        // The engine runs on while its window is in the background, so the stream never stalls there.
        client.RegisterIncomingKinds();
        client.sessionStore = new SessionStore();
        client.objectSync = go.AddComponent<ObjectSync>();
        client.events = new Events();
        client.events.Register();
        client.StartRoutine(client.ConnectSocket());
    }

    /// <summary>Sends a record when connected; unconnected, a log line waits unless a connection is closing, and anything else is dropped.</summary>
    public static void SendMessage(ISend message)
    {
        if (!Instance.Exists()) StartClient(null);
        var client = Instance!;
        if (client.Connected)
        {
            _ = client.websocket!.SendText(message.Serialize());
            return;
        }
        if (message is Messages.Log line && !client.queueLock) client.Enqueue(line);
    }

    public void SetServerInfo(ServerInfo info)
    {
        if (serverInfo is null)
        {
            serverInfo = info;
            return;
        }
        if (!string.IsNullOrEmpty(info.version)) serverInfo.version = info.version;
        if (info.isDebug is { } debug) serverInfo.isDebug = debug;
        if (info.sceneSync is { } scene) serverInfo.sceneSync = scene;
        if (info.selectedSync is { } selected) serverInfo.selectedSync = selected;
    }

    protected override void Awake()
    {
        mainThread = Environment.CurrentManagedThreadId;
        Morvantic.Engine.Log.Logged += HandleLog;
    }

    protected override void OnDisable() => Morvantic.Engine.Log.Logged -= HandleLog;

    protected override void OnApplicationQuit() => ShutDown();

    protected override void OnDestroy()
    {
        ShutDown();
        if (Instance == this) Instance = null;
    }

    void ShutDown()
    {
        events?.Unregister();
        events = null;
        autoReconnect = false;
        websocket?.Close();
        websocket?.DispatchMessageQueue();
        websocket?.Dispose();
        websocket = null;
    }

    void RegisterIncomingKinds()
    {
        foreach (var kind in typeof(VrelClient).Assembly.GetTypes())
        {
            if (kind.GetCustomAttribute<RegisterIncomingMessage>() is not { } mark) continue;
            try
            {
                messageHandler.RegisterType(mark.type, Activator.CreateInstance(kind)!);
            }
            catch (Exception e)
            {
                Morvantic.Engine.Log.Error("[vrel] Error registering message " + mark.type + ": " + e.Message);
            }
        }
    }

    void Enqueue(Messages.Log line)
    {
        lock (logQueueGate)
        {
            // A server that never comes must not cost memory without end: the newest lines matter most.
            if (logQueue.Count >= MaxQueuedLogs) logQueue.Dequeue();
            logQueue.Enqueue(line);
        }
    }

    /// <summary>Every line the engine logs, queued while no connection is open.</summary>
    public void HandleLog(LogEntry entry)
    {
        var line = new Messages.Log(entry.message, entry.exception?.StackTrace ?? "", entry.level);
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            offThread.Enqueue(line);
            return;
        }
        Deliver(line);
    }

    void Deliver(Messages.Log line)
    {
        if (Connected) _ = websocket!.SendText(line.Serialize());
        else Enqueue(line);
    }
}
