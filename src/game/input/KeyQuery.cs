namespace Morvantic;

/// <summary>Direct key questions for the few screens that read keys rather than game actions.</summary>
public static class KeyQuery
{
    /// <summary>The key went down this frame on any keyboard.</summary>
    public static bool WasPressedThisFrame(Key key)
    {
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
            if (devices[i] is Keyboard keyboard && keyboard[key].WasPressedThisFrame) return true;
        return false;
    }
}
