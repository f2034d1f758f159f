namespace Morvantic.Engine;

enum InputEventKind { Value, Touch, RemoveDevice }
