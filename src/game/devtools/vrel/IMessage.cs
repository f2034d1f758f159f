namespace vrel;

/// <summary>A record that the server may send: it acts when it arrives.</summary>
public interface IReceive
{
    void Receive();
}

/// <summary>A record that goes to the server.</summary>
public interface ISend;

/// <summary>Marks a record kind that arrives under a "type" string.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisterIncomingMessage(string type) : Attribute
{
    public string type = type;
}

/// <summary>What is read first from every incoming text.</summary>
public sealed class MessageHeader
{
    public string? type;
}
