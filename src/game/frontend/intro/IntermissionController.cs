/*
 * Runs a typewriter text as a routine steered by two flags that Update sets from the player's
 * input. TextAppear walks a working copy of the text and, at a prompt, raises waitingForInput,
 * starts Blink beside itself and sleeps until Update lowers the flag. Outside a prompt a confirm
 * raises skipToInput instead, which drops the delays until the next prompt clears it. Disabling
 * the component marks it for a restart, and the next enable types the text from the beginning.
 */
using System.Text;

namespace Morvantic;

/// <summary>
/// Types a text between acts, letter by letter on real time. At a "▼" it stops and blinks the mark until
/// the player confirms; a "}" fires the scene's text event; at the end the completion event fires. A
/// confirm while it types runs the text on without delay to the next prompt. A pause holds it.
/// </summary>
public sealed class IntermissionController : Behaviour
{
    public const char TextEvent = '}';
    public const char Prompt = '▼';
    const string DimPrompt = "<color=black>▼</color>";
    const float LetterSeconds = 0.05f;
    const float BlinkSeconds = 0.25f;
    const float PitchSpread = 0.05f;

    public Label? txt;
    public string fullString = "";
    public string tempString = "";
    /// <summary>
    /// Working copy: marks are overwritten with spaces here, while fullString keeps them so that a
    /// restart meets the same prompts and events.
    /// </summary>
    readonly StringBuilder sb = new();
    public AudioSource? aud;
    /// <summary>
    /// Read once in Start, so the random pitch of each letter varies around a fixed centre and does
    /// not drift.
    /// </summary>
    public float origPitch = 1f;
    public bool waitingForInput;
    public bool skipToInput;
    public MorvanticEvent onTextEvent = new();
    public MorvanticEvent onComplete = new();
    /// <summary>Text always shown before the typed part.</summary>
    public string preText = "";
    public bool restart;
    bool started;

    protected override void Start()
    {
        txt ??= GetComponent<Label>();
        if (txt.Exists())
        {
            fullString = txt.text;
            txt.text = "";
        }
        aud ??= GetComponent<AudioSource>();
        if (aud.Exists()) origPitch = aud.pitch;
        started = true;
        StartRoutine(TextAppear());
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start has read the text, so it must not start the routine;
        // Start does that itself.
        if (!restart || !started) return;
        restart = false;
        StartRoutine(TextAppear());
    }

    protected override void OnDisable() => restart = true;

    static bool Paused => MonoSingleton<OptionsManager>.Instance is { paused: true } options && options.Exists();

    bool SceneLoaded => GameObject.Scene is { IsLoaded: true };

    IEnumerator<Wait?> TextAppear()
    {
        (waitingForInput, skipToInput) = (false, false);
        sb.Clear().Append(fullString);
        for (var i = 0; i < sb.Length; i++)
        {
            if (Paused) yield return Wait.While(() => Paused);
            var wait = LetterSeconds;
            var sound = true;
            switch (sb[i])
            {
                // With a zero wait the space plays no sound and the next letter follows at once.
                case ' ':
                    wait = 0f;
                    break;
                case TextEvent:
                    sb[i] = ' ';
                    (wait, sound) = (0f, false);
                    onTextEvent.Invoke();
                    break;
                case Prompt:
                    sb[i] = ' ';
                    // Includes the blanked mark: for "Hi▼" the mark is at 2 and this holds the
                    // preface plus "Hi ", to which Blink adds its own mark.
                    tempString = Shown(i + 1);
                    (waitingForInput, skipToInput) = (true, false);
                    StartRoutine(Blink());
                    // The scene check ends the wait if the scene unloads, when no confirm may
                    // come.
                    yield return Wait.Until(() => !waitingForInput || !SceneLoaded);
                    break;
            }
            Show(Shown(i + 1));
            if (wait > 0f && sound && aud.Exists())
            {
                aud.pitch = Rng.Range(origPitch - PitchSpread, origPitch + PitchSpread);
                aud.Play();
            }
            // Comes after the sound test, so letters that are run through still trigger the sound;
            // text events on the way still fire too.
            if (skipToInput) wait = 0f;
            if (wait > 0f) yield return Wait.Realtime(wait);
        }
        onComplete.Invoke();
    }

    string Shown(int count) => preText + sb.ToString(0, Math.Min(count, sb.Length));

    void Show(string text)
    {
        if (txt.Exists()) txt.text = text;
    }

    IEnumerator<Wait?> Blink()
    {
        while (waitingForInput)
        {
            if (Paused) yield return Wait.Until(() => !Paused || !SceneLoaded);
            Show(tempString + DimPrompt);
            yield return Wait.Realtime(BlinkSeconds);
            // The confirm may come during the wait; drawing again would put the old text and mark
            // over what has been typed since.
            if (!waitingForInput) yield break;
            Show(tempString + Prompt);
            yield return Wait.Realtime(BlinkSeconds);
        }
    }

    protected override void Update()
    {
        if (Paused || !Confirmed()) return;
        if (waitingForInput) waitingForInput = false;
        else skipToInput = true;
    }

    static bool Confirmed()
    {
        // With no input manager each frame counts as a confirm, so prompts do not hold the text
        // up.
        if (MonoSingleton<InputManager>.Instance is not { } manager || !manager.Exists()) return true;
        var input = manager.InputSource;
        if (Mouse.Current is { } mouse && mouse[MouseButton.Left].WasPressedThisFrame) return true;
        if (input.Fire1.WasPerformedThisFrame && !manager.PerformingCheatMenuCombo()) return true;
        // These two count while held, not just on the press, so holding one runs through
        // successive prompts.
        if (Keyboard.Current is { } keyboard && keyboard[Key.Space].IsPressed || input.Dodge.IsPressed) return true;
        return Gamepad.Current is { } pad && pad.buttonSouth.WasPressedThisFrame;
    }
}
