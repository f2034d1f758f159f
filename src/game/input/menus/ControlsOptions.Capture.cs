/*
 * Turns the page's wait for a key into a binding or a cancel. LateUpdate calls Capture each frame
 * while a key button waits, except on the frame of the click that began the wait. GatherEvents
 * refills the shared events list, and Choose is tried on its entries in order until one gives a
 * code. A positive code goes to Bind; Escape or a negative code ends the wait with nothing stored.
 * If every entry gives 0, the wait goes on.
 */
using Quillfen;

namespace Morvantic;

public sealed partial class ControlsOptions
{
    const int FirstExtraMouseCode = (int)LegacyKeyCode.Mouse0;
    /// <summary>
    /// Not 0, because 0 is the left button.
    /// </summary>
    const int NoMouseButton = -1;

    /// <summary>One thing the page heard this frame: a key went down, a mouse button went down, or neither.</summary>
    readonly record struct KeyEvent(int keyCode, int button, bool shift)
    {
        public bool IsKey => keyCode != 0;
        public bool IsMouse => button != NoMouseButton;
    }

    // Mouse buttons in the order the page numbers them: 0 left, 1 right, 2 middle, then the extra buttons.
    static readonly MouseButton[] MouseOrder = [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Back, MouseButton.Forward];

    readonly List<KeyEvent> events = [];
    readonly List<LegacyKeyCode> codes = [];

    /// <summary>Hears this frame's key and button presses, then one quiet event, and binds the first that chooses.</summary>
    void Capture()
    {
        GatherEvents();
        foreach (var e in events)
        {
            if (!currentKey.Exists()) return;
            var code = e.keyCode == (int)LegacyKeyCode.Escape ? -1 : Choose(e);
            if (code == 0) continue;
            if (code < 0)
            {
                EndCapture();
                Play(cancelSound);
                return;
            }
            Bind(code);
            return;
        }
    }

    /// <summary>The code an event chooses, 0 for none yet, −1 for a button too far to bind.</summary>
    static int Choose(KeyEvent e)
    {
        if (e.IsKey || e.IsMouse || e.button > 2 || e.shift)
        {
            if (e.IsKey) return e.keyCode;
            if (Held(LegacyKeyCode.LeftShift)) return (int)LegacyKeyCode.LeftShift;
            if (Held(LegacyKeyCode.RightShift)) return (int)LegacyKeyCode.RightShift;
            if (e.button >= 7) return -1;
            // A button's place in MouseOrder is its distance from Mouse0, so that array must keep
            // the order of the codes: Back is 3, and 323 + 3 = 326, which GetKeyName shows as
            // Mouse4.
            return FirstExtraMouseCode + e.button;
        }
        // Reached only by the quiet event with no shift held. It finds side buttons that are down
        // without a press this frame, such as one held since the click; Mouse4 wins over Mouse5,
        // then Mouse6, and Mouse3 comes last.
        if (Held(LegacyKeyCode.Mouse3) || Held(LegacyKeyCode.Mouse4) || Held(LegacyKeyCode.Mouse5) || Held(LegacyKeyCode.Mouse6))
        {
            if (Held(LegacyKeyCode.Mouse4)) return (int)LegacyKeyCode.Mouse4;
            if (Held(LegacyKeyCode.Mouse5)) return (int)LegacyKeyCode.Mouse5;
            if (Held(LegacyKeyCode.Mouse6)) return (int)LegacyKeyCode.Mouse6;
            return (int)LegacyKeyCode.Mouse3;
        }
        if (Held(LegacyKeyCode.RightShift)) return (int)LegacyKeyCode.RightShift;
        if (Held(LegacyKeyCode.LeftShift)) return (int)LegacyKeyCode.LeftShift;
        return 0;
    }

    static bool Held(LegacyKeyCode code) => LegacyInput.current?.GetButton((int)code) is { IsPressed: true };

    void GatherEvents()
    {
        events.Clear();
        var shift = Held(LegacyKeyCode.LeftShift) || Held(LegacyKeyCode.RightShift);
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            switch (devices[i])
            {
                case Keyboard keyboard:
                    GatherKeys(keyboard, shift);
                    break;
                case Mouse mouse:
                    for (var b = 0; b < MouseOrder.Length; b++)
                        if (mouse[MouseOrder[b]].WasPressedThisFrame) events.Add(new KeyEvent(0, b, shift));
                    break;
            }
        }
        // Added last, so that a real press is tried before what is merely held.
        events.Add(new KeyEvent(0, NoMouseButton, shift));
    }

    void GatherKeys(Keyboard keyboard, bool shift)
    {
        foreach (var control in keyboard.AllControls)
        {
            if (control is not ButtonControl { WasPressedThisFrame: true }) continue;
            // Emptied for each control, so that codes[0] belongs to this one; a control with no
            // legacy code adds no event.
            codes.Clear();
            LegacyKeys.CodesOf(control, codes);
            if (codes.Count > 0) events.Add(new KeyEvent((int)codes[0], NoMouseButton, shift));
        }
    }
}
