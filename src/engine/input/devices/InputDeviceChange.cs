/*
 * Distinguishes a device's arrival from its removal, Added being the default value.
 */
namespace Morvantic.Engine;

public enum InputDeviceChange { Added, Removed }
