/*
 * The order matters: "press(behavior=1)" selects ReleaseOnly by its number.
 */
namespace Morvantic.Engine;

public enum PressBehavior { PressOnly, ReleaseOnly, PressAndRelease }
