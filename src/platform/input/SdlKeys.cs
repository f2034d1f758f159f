/*
 * Translates SDL scancodes to engine keys through an array indexed by scancode, built once and
 * then only read by From. Since a scancode stands for a place on the keyboard, the key right of
 * Tab is Key.Q even on a layout that prints another letter there.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Morvantic.Platform;

/// <summary>Scancodes, which name a key by its place, to the engine's keys.</summary>
static class SdlKeys
{
    static readonly Key[] keys = Build();

    /// <summary>
    /// The casts to uint turn a negative scancode into a very large number, so one comparison
    /// rejects both ends of the range.
    /// </summary>
    public static Key From(SDL_Scancode scancode) => (uint)scancode < (uint)keys.Length ? keys[(int)scancode] : Key.None;

    static Key[] Build()
    {
        // The count is one past the highest scancode, so each named one has a slot. Slots that
        // nothing below fills keep the enum's zero value.
        var table = new Key[(int)SDL_SCANCODE_COUNT];
        // The runs rely on both enums listing these keys in the same order without gaps: i = 2
        // puts Key.C at SDL_SCANCODE_C. Inserting a member inside such a run of Key would shift
        // the keys after it.
        for (var i = 0; i < 26; i++) table[(int)SDL_SCANCODE_A + i] = Key.A + i;
        for (var i = 0; i < 9; i++) table[(int)SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        // SDL places 0 after 9, so it lies outside the run that starts at 1 and is set by itself;
        // the keypad's 0 is the same.
        table[(int)SDL_SCANCODE_0] = Key.Digit0;
        for (var i = 0; i < 12; i++) table[(int)SDL_SCANCODE_F1 + i] = Key.F1 + i;
        // F13 does not follow F12 in SDL's numbering (69, then 104), so the function keys need two
        // runs.
        for (var i = 0; i < 12; i++) table[(int)SDL_SCANCODE_F13 + i] = Key.F13 + i;
        for (var i = 0; i < 9; i++) table[(int)SDL_SCANCODE_KP_1 + i] = Key.Numpad1 + i;
        table[(int)SDL_SCANCODE_KP_0] = Key.Numpad0;
        (SDL_Scancode, Key)[] named =
        [
            (SDL_SCANCODE_SPACE, Key.Space), (SDL_SCANCODE_RETURN, Key.Enter), (SDL_SCANCODE_TAB, Key.Tab),
            (SDL_SCANCODE_GRAVE, Key.Backquote), (SDL_SCANCODE_APOSTROPHE, Key.Quote), (SDL_SCANCODE_SEMICOLON, Key.Semicolon),
            (SDL_SCANCODE_COMMA, Key.Comma), (SDL_SCANCODE_PERIOD, Key.Period), (SDL_SCANCODE_SLASH, Key.Slash),
            (SDL_SCANCODE_BACKSLASH, Key.Backslash), (SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket),
            (SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket), (SDL_SCANCODE_MINUS, Key.Minus), (SDL_SCANCODE_EQUALS, Key.Equals),
            (SDL_SCANCODE_LSHIFT, Key.LeftShift), (SDL_SCANCODE_RSHIFT, Key.RightShift), (SDL_SCANCODE_LALT, Key.LeftAlt),
            (SDL_SCANCODE_RALT, Key.RightAlt), (SDL_SCANCODE_LCTRL, Key.LeftCtrl), (SDL_SCANCODE_RCTRL, Key.RightCtrl),
            (SDL_SCANCODE_LGUI, Key.LeftMeta), (SDL_SCANCODE_RGUI, Key.RightMeta), (SDL_SCANCODE_APPLICATION, Key.ContextMenu),
            (SDL_SCANCODE_ESCAPE, Key.Escape), (SDL_SCANCODE_LEFT, Key.LeftArrow), (SDL_SCANCODE_RIGHT, Key.RightArrow),
            (SDL_SCANCODE_UP, Key.UpArrow), (SDL_SCANCODE_DOWN, Key.DownArrow), (SDL_SCANCODE_BACKSPACE, Key.Backspace),
            (SDL_SCANCODE_PAGEDOWN, Key.PageDown), (SDL_SCANCODE_PAGEUP, Key.PageUp), (SDL_SCANCODE_HOME, Key.Home),
            (SDL_SCANCODE_END, Key.End), (SDL_SCANCODE_INSERT, Key.Insert), (SDL_SCANCODE_DELETE, Key.Delete),
            (SDL_SCANCODE_CAPSLOCK, Key.CapsLock), (SDL_SCANCODE_NUMLOCKCLEAR, Key.NumLock),
            (SDL_SCANCODE_PRINTSCREEN, Key.PrintScreen), (SDL_SCANCODE_SCROLLLOCK, Key.ScrollLock), (SDL_SCANCODE_PAUSE, Key.Pause),
            (SDL_SCANCODE_KP_ENTER, Key.NumpadEnter), (SDL_SCANCODE_KP_DIVIDE, Key.NumpadDivide),
            (SDL_SCANCODE_KP_MULTIPLY, Key.NumpadMultiply), (SDL_SCANCODE_KP_PLUS, Key.NumpadPlus),
            (SDL_SCANCODE_KP_MINUS, Key.NumpadMinus), (SDL_SCANCODE_KP_PERIOD, Key.NumpadPeriod),
            (SDL_SCANCODE_KP_EQUALS, Key.NumpadEquals), (SDL_SCANCODE_NONUSBACKSLASH, Key.IntlBackslash),
            (SDL_SCANCODE_NONUSHASH, Key.IntlHash), (SDL_SCANCODE_INTERNATIONAL1, Key.IntlRo),
            (SDL_SCANCODE_INTERNATIONAL3, Key.IntlYen),
        ];
        // Runs after the loops, so a scancode listed here would override a key they had set.
        foreach (var (scancode, key) in named) table[(int)scancode] = key;
        return table;
    }
}
