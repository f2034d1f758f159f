/*
 * Selects a stick in the Gamepad indexer, which treats every value except Left as the right stick.
 */
namespace Morvantic.Engine;

public enum GamepadStick { Left, Right }
