/*
 * Types one page of text in a routine that rewrites its own buffer as it goes: operator characters
 * turn into spaces, key letters or markup. Where the text needs an answer, the routine sleeps on a
 * flag that something else changes: DotsAppear sets doneWithDots, Update handles yes and no, and
 * DoneWithSetting, reached through IntroTextController, sets readyToContinue. Calibration windows
 * are used in array order, counted by calibrated. Both the end of the text and a "no" lead to
 * Over, which switches the closing objects.
 */
using System.Text;

namespace Morvantic;

/// <summary>
/// One page of the intro's boot text, typed letter by letter on real time. Its operator characters pause
/// with dots, ask yes or no, switch objects on, end the intro, open a calibration window and colour spans
/// (see <see cref="IntroTextOperators"/>); each becomes a space as typing passes it.
/// </summary>
public sealed class IntroText : Behaviour
{
    const float LetterSeconds = 0.035f;
    const float PauseSeconds = 0.75f;
    const float DotSeconds = 0.25f;
    const float ErrorSeconds = 1f;
    const string Error = "<color=red>ERROR</color>";
    const string Ok = "<color=lime>OK</color>";
    const string CloseColor = "</color>";

    public Label? txt;
    public string fullString = "";
    public string tempString = "";
    readonly StringBuilder sb = new();
    public bool doneWithDots;
    public bool readyToContinue;
    public bool waitingForInput;
    public AudioSource? aud;
    public int dotsAmount = 3;
    public int calibrated;
    public GameObject?[] calibrationWindows = [];
    public GameObject?[] activateOnEnd = [];
    public GameObject?[] deactivateOnEnd = [];
    public GameObject?[] activateOnTextTrigger = [];
    public string colorString = "";
    /// <summary>
    /// Only the number of entries matters to Upto: more openings than closings means that a colour
    /// span is still open.
    /// </summary>
    public List<int> colorsPositions = [];
    public List<int> colorsClosePositions = [];
    bool over;

    protected override void Start()
    {
        txt ??= GetComponent<Label>();
        aud ??= GetComponent<AudioSource>();
        if (txt.Exists())
        {
            fullString = txt.text;
            txt.text = "";
        }
        StartRoutine(TextAppear());
    }

    IEnumerator<Wait?> TextAppear()
    {
        sb.Clear().Append(fullString);
        // The length is read anew on each pass because markup is inserted on the way. Each
        // insertion also moves i past the new text, so its characters are not typed singly or
        // taken for operators.
        for (var i = 0; i < sb.Length; i++)
        {
            var (wait, sound) = (LetterSeconds, true);
            var c = sb[i];
            if (c == IntroTextOperators.PauseWithEllipsis || c == IntroTextOperators.ShortPauseWithEllipsis)
            {
                sb[i] = ' ';
                // Kept as the fixed stem that DotsAppear redraws with a growing row of dots. The
                // flag is lowered before that routine starts, so the wait below cannot pass on an
                // earlier pause's result.
                tempString = Upto(i);
                Show(tempString);
                (dotsAmount, doneWithDots) = (c == IntroTextOperators.PauseWithEllipsis ? 2 : 1, false);
                StartRoutine(DotsAppear());
                yield return Wait.Until(() => doneWithDots);
            }
            else if (c == IntroTextOperators.Pause) (sb[i], wait, sound) = (' ', PauseSeconds, false);
            else if (c == ' ') (wait, sound) = (0f, false);
            else if (c == IntroTextOperators.DrawYes || c == IntroTextOperators.DrawNo) sb[i] = KeyLetter(c == IntroTextOperators.DrawYes);
            else if (c == IntroTextOperators.WaitForYesNo)
            {
                sb[i] = ' ';
                Show(Upto(i));
                waitingForInput = true;
                // A yes lowers waitingForInput and typing goes on; a no raises over, and the
                // routine stops here because Update has already called Over.
                yield return Wait.Until(() => !waitingForInput || over);
                if (over) yield break;
                wait = 0f;
            }
            else if (c == IntroTextOperators.ActivateOnTextTrigger)
            {
                sb[i] = ' ';
                Show(Upto(i));
                MorvanticEvent.SetAll(activateOnTextTrigger, true);
                wait = 0f;
            }
            else if (c == IntroTextOperators.EndIntro)
            {
                // IntroTextController polls this flag in its Update and begins the fade; typing
                // here carries on meanwhile. The intro is saved as seen even when no controller is
                // found.
                if (GetComponentInParent<IntroTextController>(includeInactive: true) is { } controller) controller.introOver = true;
                GameProgressSaver.SetIntro(true);
                (sb[i], wait) = (' ', 0f);
            }
            else if (c == IntroTextOperators.ShowCalibrationMenu)
            {
                sb[i] = ' ';
                Show(Upto(i) + Error);
                yield return Wait.Realtime(ErrorSeconds);
                if (calibrated < calibrationWindows.Length && calibrationWindows[calibrated] is { } window && window.Exists()) window.SetActive(true);
                // Lowered just before the wait, so a confirm left from an earlier window does not
                // let this one through.
                readyToContinue = false;
                // The pointer is freed for the window's controls and locked again once
                // DoneWithSetting has been called.
                Cursor.locked = false;
                yield return Wait.Until(() => readyToContinue);
                Cursor.locked = true;
                // The result takes the place where the error stood, since the error was only shown
                // and never put in the buffer. With the mark at 40, the 22 characters of markup
                // fill 40 to 61, i becomes 62, the blanked mark, and the loop goes on at 63.
                sb.Insert(i, Ok);
                i += Ok.Length;
            }
            else if (ColorTag(c) is { } tag)
            {
                colorsPositions.Add(i);
                colorString = tag;
                sb[i] = ' ';
                // The tag goes in whole, so no half-written tag is ever displayed. For red at
                // position 5 the 11 characters fill 5 to 15 and i lands on the space at 16.
                sb.Insert(i, tag);
                i += tag.Length;
            }
            else if (c == IntroTextOperators.EndColor)
            {
                // Evens the two counts, so Upto stops adding a closing tag of its own; from here
                // the one inserted below closes the span.
                colorsClosePositions.Add(i);
                sb[i] = ' ';
                sb.Insert(i, CloseColor);
                i += CloseColor.Length;
            }
            Show(Upto(i));
            if (wait > 0f && sound && aud.Exists()) aud.Play();
            if (wait > 0f) yield return Wait.Realtime(wait);
        }
        // From now on the text holds the inserted markup and no longer the operators.
        fullString = sb.ToString();
        Over();
    }

    /// <summary>The text up to a position, excluding it, kept well-formed while a colour span is open.</summary>
    string Upto(int i)
    {
        var shown = sb.ToString(0, Math.Min(i, sb.Length));
        return colorsPositions.Count > colorsClosePositions.Count ? shown + CloseColor : shown;
    }

    void Show(string text)
    {
        if (txt.Exists()) txt.text = text;
    }

    static string? ColorTag(char c)
    {
        if (c == IntroTextOperators.BeginColorRed) return "<color=red>";
        if (c == IntroTextOperators.BeginColorGreen) return "<color=lime>";
        if (c == IntroTextOperators.BeginColorGrey) return "<color=grey>";
        if (c == IntroTextOperators.BeginColorBlue) return "<color=#4C99E6>";
        return null;
    }

    /// <summary>The yes or no key of the device last used: letters on a keyboard, the face button's name on a pad.</summary>
    static char KeyLetter(bool yes)
    {
        var device = MonoSingleton<InputManager>.Instance is { } manager && manager.Exists() ? manager.LastButtonDevice : null;
        // No device, or anything but a gamepad, gives the keyboard letters. On a pad the button's
        // display name decides: "Cross" gives X and "Circle" gives O, other names give A and B.
        if (device is not Gamepad pad) return yes ? 'Y' : 'N';
        return yes ? pad.buttonSouth.displayName == "Cross" ? 'X' : 'A' : pad.buttonEast.displayName == "Circle" ? 'O' : 'B';
    }

    IEnumerator<Wait?> DotsAppear()
    {
        string[] dots = [".", "..", "..."];
        // A cycle is four steps of 0.25 seconds, the bare text and then one to three dots, so it
        // lasts one second: two for the long pause, one for the short.
        for (var cycle = 0; cycle < dotsAmount; cycle++)
        {
            Show(tempString);
            Sound();
            yield return Wait.Realtime(DotSeconds);
            foreach (var d in dots)
            {
                Show(tempString + d);
                Sound();
                yield return Wait.Realtime(DotSeconds);
            }
        }
        doneWithDots = true;
    }

    void Sound()
    {
        if (aud.Exists()) aud.Play();
    }

    protected override void Update()
    {
        if (!waitingForInput) return;
        var keyboard = Keyboard.Current;
        var pad = Gamepad.Current;
        // The yes test comes first, so it wins if both answers are pressed in the same frame.
        if (keyboard is { } k && k[Key.Y].WasPressedThisFrame || pad is { } p && p.buttonSouth.WasPressedThisFrame) waitingForInput = false;
        else if (keyboard is { } k2 && k2[Key.N].WasPressedThisFrame || pad is { } p2 && p2.buttonEast.WasPressedThisFrame)
        {
            over = true;
            Over();
        }
    }

    /// <summary>Hides the calibration window on show, and lets typing go on.</summary>
    public void DoneWithSetting()
    {
        // Uses the index before it is raised below, so it hides the window that is open; the next
        // calibration mark then opens the following one.
        if (calibrated < calibrationWindows.Length && calibrationWindows[calibrated] is { } window && window.Exists()) window.SetActive(false);
        readyToContinue = true;
        calibrated++;
    }

    public void Over()
    {
        // Switching on comes before switching off, so an object in both lists ends up off.
        MorvanticEvent.SetAll(activateOnEnd, true);
        MorvanticEvent.SetAll(deactivateOnEnd, false);
    }
}
