using System.Text.Json;

namespace vrel;

/// <summary>Turns incoming texts into records by their "type" and lets each act.</summary>
public sealed class MessageHandler
{
    public readonly Dictionary<string, Type> receivers = new(StringComparer.Ordinal);

    /// <summary>Stores the kind of <paramref name="receiver"/> under its type; a second registration of a type fails.</summary>
    public void RegisterType(string type, object receiver)
    {
        if (receiver is not IReceive) throw new ArgumentException(receiver.GetType().Name + " cannot be received.", nameof(receiver));
        if (!receivers.TryAdd(type, receiver.GetType())) throw new InvalidOperationException("The type " + type + " is registered already.");
    }

    public void HandleMessage(string json)
    {
        MessageHeader? header;
        try
        {
            header = JsonSerializer.Deserialize<MessageHeader>(json, SendExtensions.Options);
        }
        catch (JsonException e)
        {
            Morvantic.Engine.Log.Exception(e, "[vrel] Received a message that is not JSON");
            return;
        }
        if (header?.type is null)
        {
            Morvantic.Engine.Log.Warning("[vrel] Received message with unknown format: " + json);
            return;
        }
        if (header.type.Length == 0 || !receivers.TryGetValue(header.type, out var kind))
        {
            Morvantic.Engine.Log.Warning("[vrel] Received message with unknown type: " + header.type);
            return;
        }
        try
        {
            ((IReceive)JsonSerializer.Deserialize(json, kind, SendExtensions.Options)!).Receive();
        }
        catch (Exception e)
        {
            Morvantic.Engine.Log.Exception(e, "[vrel] Handling " + header.type);
        }
    }
}
