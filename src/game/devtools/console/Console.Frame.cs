/*
 * Runs the console's input each frame: Update takes in waiting log lines, lets the open key or
 * Escape flip consoleOpen through Toggle, and only while open goes on to Scroll and History.
 * Toggle registers or pops the "console" game state, shows or hides the window, then hands over to
 * Opened or Closed, which pause and resume the game. Opened records whether the game was already
 * paused, and Closed relies on that record. History also submits the typed line, which runs it and
 * puts it at the front of commandHistory.
 */
using Morvantic;

namespace GameConsole;

/// <summary>The console's frame: opening and closing, then, while open, scrolling, history and submission.</summary>
public sealed partial class Console
{
    const float ScrollRepeatDelay = 0.5f;
    const float ScrollRepeatInterval = 0.05f;

    /// <summary>
    /// Unscaled, so that held-key scrolling keeps its pace while the console has the game paused.
    /// </summary>
    UnscaledTimeSince timeSincePgHeld;
    UnscaledTimeSince timeSinceScrollTick;
    Routine? fade;

    protected override void Update()
    {
        // Done before the early returns, so lines from other threads reach the log while the
        // console is closed too.
        ConsoleLog.TakeOffThreadLines();
        if (binds is null) return;
        // Read before Toggle, which changes what the container shows.
        var wasShown = consoleContainer.Exists() && consoleContainer.ActiveSelf;
        var byBind = binds.OpenPressed;
        var byEscape = consoleOpen && Keyboard.Current is { } keys && keys[Key.Escape].WasPressedThisFrame;
        if (byBind || byEscape) Toggle(wasShown, byBind);
        else if (!consoleOpen) return;
        // Toggle may just have closed the console.
        if (!consoleOpen) return;
        Scroll();
        History();
    }

    void Toggle(bool wasShown, bool byBind)
    {
        consoleOpen = !consoleOpen;
        if (consoleOpen)
        {
            // Stands under the name that the closing branch and OnDisable pop; both must go on
            // matching it.
            GameStateManager.Instance?.RegisterState(new GameState(ConsoleState, hideOnPin)
            {
                cursorLock = LockMode.Unlock,
                playerInputLock = LockMode.Lock,
                cameraInputLock = LockMode.Lock,
                priority = ConsoleStatePriority,
            });
        }
        else GameStateManager.Instance?.PopState(ConsoleState);
        ShowWindow();
        if (masterGroup.Exists()) masterGroup.interactable = consoleOpen;
        // A pinned container stays active when closed, so wasShown cannot tell the direction and
        // consoleOpen decides; unpinned, a container that was hidden means an opening.
        if (pinned ? consoleOpen : !wasShown) Opened();
        else Closed(byBind);
    }

    void ShowWindow()
    {
        if (pinned)
        {
            foreach (var go in hideOnPin)
                if (go.Exists()) go.SetActive(consoleOpen);
            // These are hidden on a pinned close, and opening while pinned does not bring them
            // back.
            if (!consoleOpen)
                foreach (var go in hideOnPinNoReopen)
                    if (go.Exists()) go.SetActive(false);
            foreach (var image in backgrounds)
                if (image.Exists()) image.Enabled = consoleOpen;
        }
        else if (consoleContainer.Exists()) consoleContainer.SetActive(consoleOpen);
    }

    void Opened()
    {
        var pause = OptionsManager.HasInstance ? OptionsManager.Instance : null;
        if (pause.Exists() && World.Require().Scenes.Active.Name != MainMenuScene)
        {
            // Must be read before Pause, or each opening would look as if the game had been paused
            // already.
            openedDuringPause = pause.paused;
            rememberedOptionsManager = pause;
            pause.Pause();
        }
        if (consoleBlocker.Exists())
        {
            consoleBlocker.alpha = 0f;
            StopRoutine(fade);
            fade = StartRoutine(FadeIn(consoleBlocker));
        }
        if (consoleInput.Exists()) consoleInput.Focus();
        if (errorBadge.Exists()) errorBadge.Dismiss();
    }

    void Closed(bool byBind)
    {
        // A close by Escape leaves the pause to the pause controller, which hears the same key.
        var pause = OptionsManager.HasInstance ? OptionsManager.Instance : null;
        // Resumes only a pause that the console itself made, on the same manager: a game paused
        // before opening stays paused.
        if (pause.Exists() && byBind && !openedDuringPause && pause == rememberedOptionsManager
            && World.Require().Scenes.Active.Name != MainMenuScene)
            pause.UnPause();
        StopRoutine(fade);
        fade = null;
    }

    /// <summary>
    /// Steps of 0.2 every 0.03 seconds fill the blocker in about 0.15 seconds, in real time because
    /// the game may be paused.
    /// </summary>
    static IEnumerator<Wait?> FadeIn(CanvasGroup blocker)
    {
        while (blocker.alpha < 1f)
        {
            blocker.alpha += FadeStep;
            yield return Wait.Realtime(FadeDelay);
        }
        blocker.alpha = 1f;
    }

    void Scroll()
    {
        var wheel = Mouse.Current is { } mouse ? mouse.scroll.ReadValue().Y : 0f;
        if (binds!.ScrollUpPressed || wheel > 0f)
        {
            timeSincePgHeld = 0f;
            ScrollUp();
        }
        if (binds.ScrollDownPressed || wheel < 0f)
        {
            timeSincePgHeld = 0f;
            ScrollDown();
        }
        // After half a second of holding, scrolls one line per 0.05 seconds at most; ScrollUp and
        // ScrollDown reset the tick timer. With both keys held, up wins.
        if ((binds.ScrollUpHeld || binds.ScrollDownHeld) && timeSincePgHeld > ScrollRepeatDelay && timeSinceScrollTick > ScrollRepeatInterval)
        {
            if (binds.ScrollUpHeld) ScrollUp();
            else ScrollDown();
        }
        if (binds.ScrollToTopPressed)
        {
            // Puts the oldest line on the bottom row when unfiltered: with 100 lines the cap is
            // 99, and 100 - 1 - 0 - 99 is index 0.
            scrollState = ScrollCap;
            UpdateScroller();
            RepopulateLogs();
        }
        if (binds.ScrollToBottomPressed)
        {
            scrollState = 0;
            UpdateScroller();
            RepopulateLogs();
        }
    }

    void History()
    {
        if (binds!.CommandHistoryUpPressed)
        {
            // Index 0 is the newest line and -1 an empty input. With three entries, repeated
            // presses give 0, 1, 2 and stay at 2; with none, the result stays -1.
            commandHistoryIndex = Math.Min(commandHistoryIndex + 1, commandHistory.Count - 1);
            SetInput(commandHistoryIndex < 0 ? "" : commandHistory[commandHistoryIndex]);
        }
        if (binds.CommandHistoryDownPressed)
        {
            if (commandHistoryIndex < 1)
            {
                commandHistoryIndex = -1;
                SetInput("");
            }
            else
            {
                commandHistoryIndex--;
                SetInput(commandHistory[commandHistoryIndex]);
            }
        }
        if (binds.SubmitPressed) Submit();
    }

    void SetInput(string text)
    {
        if (consoleInput.Exists()) consoleInput.Text = text;
    }

    void Submit()
    {
        if (!consoleInput.Exists()) return;
        consoleInput.Focus();
        var text = consoleInput.Text;
        if (text.Length == 0) return;
        ProcessUserInput(text);
        // Newest first, so the trim below drops the oldest once a 201st line comes in.
        commandHistory.Insert(0, text);
        if (commandHistory.Count > MaxHistory) commandHistory.RemoveAt(commandHistory.Count - 1);
        commandHistoryIndex = -1;
        consoleInput.Text = "";
    }
}
