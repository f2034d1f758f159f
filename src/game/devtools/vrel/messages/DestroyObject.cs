namespace vrel.Messages;

/// <summary>
/// An object that no longer exists, going out; coming in, a request to destroy one. Only objects that scene
/// records have shown to the server can be destroyed: an id the session never recorded is refused, and
/// scene records are only made once the server has been given scene sync.
/// </summary>
[RegisterIncomingMessage("engine.object.destroy")]
public sealed class DestroyObject : ISend, IReceive
{
    public int instanceId;

    public void Receive()
    {
        if (VrelClient.Instance is not { sessionStore: { } store } || !store.gameObjects.TryGetValue(instanceId, out var go))
            throw new KeyNotFoundException("No object with the id " + instanceId + " has been shown to the server.");
        if (!go.Exists()) return;
        Obj.Destroy(go);
        VrelClient.SendMessage(this);
    }
}
