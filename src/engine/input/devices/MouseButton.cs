/*
 * Names the five buttons by which Mouse's indexer picks a control.
 */
namespace Morvantic.Engine;

public enum MouseButton { Left, Right, Middle, Forward, Back }
