/*
 * Creates one button for each key and finds it by the key's enum value. Typed text travels apart
 * from the buttons: Type gathers it and OnUpdateStart clears it for the next update. The current
 * keyboard is held in a per-world slot.
 */
namespace Morvantic.Engine;

/// <summary>Every key as a button, by <see cref="Key"/>: "&lt;Keyboard&gt;/space", "&lt;Keyboard&gt;/leftShift", "&lt;Keyboard&gt;/1".</summary>
public class Keyboard : InputDevice
{
    /// <summary>
    /// Leaves out None. The index arithmetic here relies on the enum values running from 0 without
    /// gaps or duplicates.
    /// </summary>
    static readonly int KeyCount = Enum.GetValues<Key>().Length - 1;

    readonly ButtonControl[] keys = new ButtonControl[KeyCount];

    public Keyboard()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var key = (Key)(i + 1);
            keys[i] = AddButton(ControlName(key), DisplayName(key));
        }
    }

    public static Keyboard? Current { get => currentSlot.Value; private set => currentSlot.Value = value; }
    static readonly PerWorld<Keyboard?> currentSlot = new();

    /// <summary>
    /// Space, with value 1, is at index 0; None gives -1 and throws.
    /// </summary>
    public ButtonControl this[Key key] => keys[(int)key - 1];

    public IReadOnlyList<ButtonControl> Keys => keys;

    /// <summary>The text typed in this update, for input fields; empty in most updates.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// Appends, so "a" and then "b" in one update read "ab".
    /// </summary>
    internal void Type(string text) => TypedText += text;

    internal override bool OnUpdateStart()
    {
        TypedText = "";
        // Clearing text changes no control, so no change is reported.
        return false;
    }

    /// <summary>The control name of a key: "space", "leftShift", "1" for the digit keys.</summary>
    public static string ControlName(Key key)
    {
        var text = key.ToString();
        // Digit1 becomes "1", while Numpad1 lacks the prefix and becomes "numpad1".
        if (text.StartsWith("Digit", StringComparison.Ordinal)) return text[5..];
        return char.ToLowerInvariant(text[0]) + text[1..];
    }

    static string DisplayName(Key key) => key switch
    {
        Key.Backquote => "`",
        Key.Quote => "'",
        Key.Semicolon => ";",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        _ => InputControlPath.Humanize(ControlName(key)),
    };

    public override void MakeCurrent() => Current = this;

    protected override void OnRemoved()
    {
        // Removing a keyboard that is not current leaves Current alone.
        if (Current == this) Current = InputSystem.GetDevice<Keyboard>();
    }
}
