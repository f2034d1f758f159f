namespace Morvantic.Engine;

/// <summary>
/// Button: starts on actuation, performs at the press point, cancels at rest. Value: starts when its value
/// leaves zero, performs on every change, cancels back at zero. PassThrough: performs on every change.
/// </summary>
public enum InputActionType { Button, Value, PassThrough }
