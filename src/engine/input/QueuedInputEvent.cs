namespace Morvantic.Engine;

/// <summary>One change waiting for the next update: a control's new value, a finger's step, typed text, or an unplugging.</summary>
readonly record struct QueuedInputEvent(
    double time, InputEventKind kind, InputDevice device, InputControl? control, Vector2 value,
    int touchId = 0, TouchPhase phase = TouchPhase.None, string? text = null);
