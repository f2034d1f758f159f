/*
 * Runs the game's VrelClient against an InspectionServer on the loopback address and checks the
 * traffic both ways: logs, client description, frame rate and heartbeats going out, and server
 * requests coming in. A test sets the static port, starts the client through StartVrel or the
 * console, and plays frames with PlayUntil until the server has what it waits for. The arrival of
 * the "clientName" message is the sign used throughout that the connection is up. The sockets work
 * in real time while the game advances in frames, so waiting takes both.
 */
using System.Text.Json;
using GameConsole;
using vrel;

namespace Morvantic.Tests;

/// <summary>The remote inspection client of a debug build, against a loopback server that the test stands up.</summary>
public sealed class VrelClientTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Tutorial.SceneName);
    /// <summary>
    /// Null until a test starts a server, as some tests need the client to run without one first.
    /// </summary>
    InspectionServer? server;

    public void Dispose()
    {
        game.Dispose();
        server?.Dispose();
        // The port is static, so a later test would otherwise inherit this one's.
        VrelClient.port = VrelClient.DefaultPort;
    }

    static GameConsole.Console Con => GameConsole.Console.Instance!;

    /// <summary>Plays frame by frame until the condition holds, giving the sockets real time between frames.</summary>
    void PlayUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        // The limit is in wall-clock time, as frames can play faster or slower than real time. A
        // condition that already holds returns at once, without playing a frame.
        var deadline = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The inspection server did not hear what it waited for.");
            game.Run(Playtest.FrameSeconds);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Called before the client is started, so that its first try already goes to this server's
    /// port.
    /// </summary>
    void Serve()
    {
        server = new InspectionServer();
        VrelClient.port = server.Port;
    }

    [Fact]
    public void The_log_the_console_lines_the_client_description_the_frame_rate_and_heartbeats_reach_the_server()
    {
        // The port is picked with nobody listening on it, so the warning below is logged while the
        // client is unconnected and has to wait in its queue. The server then starts on the same
        // port.
        VrelClient.port = InspectionServer.FreePort();
        game.Run(0.2f);
        Con.StartVrel();
        Log.Warning("logged before the connection");
        server = new InspectionServer(VrelClient.port);
        PlayUntil(() => server.With("clientName").Count > 0);
        var logs = server!.LogMessages;
        Assert.Equal("Connected to vrel Server", logs[0]);
        // A missing line would give -1, so this proves both that the queued warning arrived and
        // that it came after the connection message.
        Assert.True(logs.IndexOf("logged before the connection") > 0);
        var before = server.With("message").First(e => e.GetProperty("message").GetString() == "logged before the connection");
        Assert.Equal("warning", before.GetProperty("level").GetString());
        // The time is in Unix milliseconds: a count of seconds would have about ten digits and
        // fail here.
        Assert.True(before.GetProperty("timestamp").GetInt64() > 1_600_000_000_000);

        var info = server.With("clientName").Single();
        Assert.Equal(32, info.GetProperty("layers").GetArrayLength());
        Assert.Equal("UI", info.GetProperty("layers")[Layers.UI].GetString());
        Assert.Equal(["engine.batchmode", "vrel.execute"], info.GetProperty("features").EnumerateArray().Select(f => f.GetString()));
        // The client description must follow the queued logs, so the two positions in the order of
        // arrival are compared.
        Assert.True(server.received.ToList().FindIndex(t => t.Contains("clientName")) > server.received.ToList().FindIndex(t => t.Contains("logged before the connection")));

        Con.PrintLine("printed by the console", ConsoleLogType.Error, "at Somewhere()");
        Log.Info("logged while connected");
        // Waits for the later of the two messages, after which the earlier one must have arrived
        // as well.
        PlayUntil(() => server.LogMessages.Contains("logged while connected"));
        var printed = server.With("message").Single(e => e.GetProperty("message").GetString() == "printed by the console");
        Assert.Equal("error", printed.GetProperty("level").GetString());
        Assert.Equal("at Somewhere()", printed.GetProperty("stacktrace").GetString());

        // The heartbeat is an empty object with no key for With to find, so the raw texts are
        // searched. Three frame-rate reports take longer to gather, hence the higher limit.
        PlayUntil(() => server.With("averageFPS").Count >= 3 && server.received.Contains("{}"), maxSeconds: 30f);
        Assert.InRange(server.With("averageFPS")[^1].GetProperty("averageFPS").GetSingle(), 55f, 65f);
    }

    [Fact]
    public void A_console_line_typed_as_cli_goes_out_with_the_cli_level_and_a_second_start_keeps_one_client()
    {
        Serve();
        game.Run(0.2f);
        Con.ProcessUserInput("vrel connect");
        var first = VrelClient.Instance;
        // The second connect must find the running client: the same Instance, and a single one in
        // the scene.
        Con.ProcessUserInput("vrel connect");
        Assert.Same(first, VrelClient.Instance);
        Assert.Single(Obj.FindAll<VrelClient>());
        PlayUntil(() => server!.With("clientName").Count > 0);
        // Unlike a start through StartVrel, one typed as "vrel connect" must not offer
        // "vrel.execute".
        Assert.DoesNotContain("vrel.execute", server!.With("clientName")[0].GetProperty("features").EnumerateArray().Select(f => f.GetString()));
        Con.ProcessUserInput("echo over the wire");
        // Matches the whole text, so it is the command's output that is awaited and not the echo
        // of the typed line, which carries "> " in front and the cli level.
        PlayUntil(() => server.LogMessages.Contains("over the wire"));
        var echo = server.With("message").Single(e => e.GetProperty("message").GetString() == "> echo over the wire");
        Assert.Equal("cli", echo.GetProperty("level").GetString());
    }

    [Fact]
    public void Without_a_server_the_client_waits_between_tries_and_keeps_only_the_newest_lines()
    {
        VrelClient.port = InspectionServer.FreePort();
        game.Run(0.2f);
        Con.StartVrel();
        var attempts = 0;
        // Tries are counted by the line that the client logs for each of them.
        void Count(LogEntry e)
        {
            if (e.message == "Connecting to vrel Server...") attempts++;
        }
        Log.Logged += Count;
        try
        {
            for (var i = 0; i < 40; i++)
            {
                game.Run(0.1f);
                // Gives a failed connection some real time to come back, so that the client is
                // free to try again.
                Thread.Sleep(5);
            }
        }
        finally
        {
            Log.Logged -= Count;
        }
        // Four seconds of play, a try at most every two: without the pause it would be one a frame.
        Assert.InRange(attempts, 1, 3);

        for (var i = 0; i < VrelClient.MaxQueuedLogs * 2; i++) Log.Info("waiting line " + i);
        Assert.Equal(VrelClient.MaxQueuedLogs, VrelClient.Instance!.QueuedLogCount);

        server = new InspectionServer(VrelClient.port);
        PlayUntil(() => server.With("clientName").Count > 0);
        var logs = server.LogMessages;
        // Just the two ends are checked, because the connection logs lines of its own that may
        // push out a few near the cut.
        Assert.Contains("waiting line " + (VrelClient.MaxQueuedLogs * 2 - 1), logs);
        Assert.DoesNotContain("waiting line 0", logs);
    }

    [Theory]
    [InlineData("{\"type\":\"vrel.server_info\",\"sceneSync\":true}", "[vrel] Received message with unknown type: vrel.server_info")]
    [InlineData("{\"type\":\"nothing.known\"}", "[vrel] Received message with unknown type: nothing.known")]
    [InlineData("{\"what\":1}", "[vrel] Received message with unknown format: {\"what\":1}")]
    [InlineData("{\"type\":\"vrel.heartbeat\"}", null)]
    public void Incoming_messages_of_unknown_kinds_are_warned_of_and_scene_sync_stays_off(string json, string? warning)
    {
        Serve();
        game.Run(0.2f);
        Con.StartVrel();
        PlayUntil(() => server!.With("clientName").Count > 0);
        var warnings = new List<string>();
        void Collect(LogEntry e)
        {
            // Keeps the client's own warnings and ignores whatever else the game logs meanwhile.
            if (e.level == LogLevel.Warning && e.message.StartsWith("[vrel]", StringComparison.Ordinal)) warnings.Add(e.message);
        }
        Log.Logged += Collect;
        try
        {
            server!.Send(json);
            // A known message sent after the tested one: it must add no warning, which the exact
            // comparison below would show.
            server.Send("{\"type\":\"vrel.heartbeat\"}");
            // When no warning is expected, the PlayUntil below returns at once, so this half
            // second is the time in which a stray one could turn up.
            game.Run(0.5f);
            PlayUntil(() => warning is null || warnings.Count > 0);
        }
        finally
        {
            Log.Logged -= Collect;
        }
        Assert.Equal(warning is null ? [] : [warning], warnings);
        // Matters for the first row, whose message asks for scene sync: being of an unknown type,
        // it must have no effect.
        Assert.False(VrelClient.SceneSync);
    }

    [Fact]
    public void A_destroy_request_for_an_object_the_server_was_never_shown_is_refused()
    {
        Serve();
        game.Run(0.2f);
        Con.StartVrel();
        PlayUntil(() => server!.With("clientName").Count > 0);
        // No SceneObject record is made of this object, so its id is one the client has not given
        // out.
        var target = new GameObject("Not for the server");
        server!.Send(JsonSerializer.Serialize(new { type = "engine.object.destroy", instanceId = target.InstanceId }));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (game.Faults.Count == 0 && DateTime.UtcNow < deadline)
        {
            // Steps the world directly and watches game.Faults, because the refusal is expected to
            // surface there as an exception. If the deadline passes first, Single fails on the
            // empty list.
            game.World.Frame(Playtest.FrameSeconds);
            Thread.Sleep(2);
        }
        Assert.Contains("No object with the id", game.Faults.Single().exception!.Message);
        // One more frame, so that a destroy put off to the end of a frame would show in the next
        // check.
        game.World.Frame(Playtest.FrameSeconds);
        Assert.True(target.Exists());
        Assert.DoesNotContain(server.received, t => t.Contains("instanceId"));
    }

    /// <summary>
    /// Carries a reference, a vector and a number, three kinds of value that a component record has
    /// to turn into text.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public GameObject? target;
        public Vector3 offset = new(1f, 2.5f, -3f);
        public int count = 7;
    }

    [Fact]
    public void Records_describe_fields_as_the_server_reads_them_and_shown_objects_are_destroyed_on_request_and_reported_once_gone()
    {
        Serve();
        game.Run(0.2f);
        Con.StartVrel();
        PlayUntil(() => server!.With("clientName").Count > 0);

        var probe = new GameObject("Probe").AddComponent<Probe>();
        probe.target = new GameObject("Soon gone");
        // The field still holds the C# reference after this, yet the record must say "null" for an
        // object that has been destroyed.
        Obj.Destroy(probe.target);
        game.Run(Playtest.FrameSeconds);
        var fields = new vrel.Messages.ComponentDescriptor(probe, serializedOnly: false).fields.ToDictionary(f => f.name, f => f.value);
        Assert.Equal(("null", "7"), (fields["target"], fields["count"]));
        // A vector's value is itself JSON text with x, y and z, so it is parsed once more.
        var offset = JsonDocument.Parse(fields["offset"]!).RootElement;
        Assert.Equal((1f, 2.5f, -3f), (offset.GetProperty("x").GetSingle(), offset.GetProperty("y").GetSingle(), offset.GetProperty("z").GetSingle()));

        // An object a record has shown can be destroyed by the server, which hears the request back.
        var shown = new GameObject("Shown");
        // Making the record is what makes the id known to the client; the record itself is not
        // needed.
        _ = new vrel.Messages.SceneObject(shown);
        server!.Send(JsonSerializer.Serialize(new { type = "engine.object.destroy", instanceId = shown.InstanceId }));
        // Counts how often the server has heard this object's id, which tells both whether and how
        // many times it was reported.
        int Reports(GameObject go) => server.With("instanceId").Count(e => e.GetProperty("instanceId").GetInt32() == go.InstanceId);
        PlayUntil(() => Reports(shown) > 0);
        Assert.False(shown.Exists());

        // With scene sync on, an object the game destroys is reported within a few frames, and only once.
        var gone = new GameObject("Gone");
        _ = new vrel.Messages.SceneObject(gone);
        // Set by a direct call, since the same information sent as a "vrel.server_info" message is
        // treated as unknown.
        VrelClient.Instance!.SetServerInfo(new vrel.Messages.ServerInfo { sceneSync = true });
        game.Run(Playtest.FrameSeconds);
        Obj.Destroy(gone);
        PlayUntil(() => Reports(gone) > 0);
        // Plays on after the first report so that a repeated one would have time to arrive and be
        // counted.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            Thread.Sleep(2);
        }
        Assert.Equal(1, Reports(gone));
    }

    [Fact]
    public void Unloading_a_scene_tells_the_server_it_was_dropped()
    {
        Serve();
        game.Run(0.2f);
        Con.StartVrel();
        PlayUntil(() => server!.With("clientName").Count > 0);
        // Loading the main menu unloads the tutorial, and that scene is the one to be reported.
        SceneHelper.LoadScene(MainMenu.SceneName, true);
        PlayUntil(() => server!.With("dropped").Count > 0);
        var dropped = server!.With("dropped").Single();
        Assert.Equal(Tutorial.SceneName, dropped.GetProperty("path").GetString());
        Assert.True(dropped.GetProperty("dropped").GetBoolean());
        Assert.False(dropped.GetProperty("isActive").GetBoolean());
        // GetProperty throws on a missing key, so name and rootObjects must be present and
        // explicitly null; the dropped scene is identified by its path.
        Assert.Equal(JsonValueKind.Null, dropped.GetProperty("name").ValueKind);
        Assert.Equal(JsonValueKind.Null, dropped.GetProperty("rootObjects").ValueKind);
    }
}
