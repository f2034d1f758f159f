namespace vrel.Messages;

/// <summary>The empty record that says the connection is alive, both ways.</summary>
[RegisterIncomingMessage("vrel.heartbeat")]
public sealed class Heartbeat : ISend, IReceive
{
    public void Receive() { }
}
