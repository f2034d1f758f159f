using SDL;

namespace Morvantic.Platform;

/// <summary>Receives one raw window event, for the devices that read keys, buttons and motion.</summary>
public delegate void SdlEventHandler(ref SDL_Event e);
