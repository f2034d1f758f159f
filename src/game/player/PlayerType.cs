/*
 * Tells PlayerTracker which body is active; the zero default is first person.
 */
namespace Morvantic;

public enum PlayerType { FPS = 0, Platformer = 1 }
