namespace vrel.Messages;

/// <summary>
/// What the server says about itself. The kind is declared as incoming but cannot be received, so the
/// server cannot switch scene synchronisation on, and scene reads stay closed to it.
/// </summary>
[RegisterIncomingMessage("vrel.server_info")]
public sealed class ServerInfo
{
    public string? version;
    public bool? isDebug;
    public bool? sceneSync;
    public bool? selectedSync;
}
