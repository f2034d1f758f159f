/*
 * Tells whether the player or the level controls the platformer camera.
 */
namespace Morvantic;

public enum PlatformerCameraType { PlayerControlled = 0, LevelControlled = 1 }
