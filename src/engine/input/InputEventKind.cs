/*
 * Decides which branch of InputSystem's Apply handles a queued event.
 */
namespace Morvantic.Engine;

enum InputEventKind { Value, Touch, Text, RemoveDevice }
