/*
 * Runs the action's life from enabling to disabling and turns control changes into started,
 * performed and canceled callbacks. Resolve builds the slots and registers the action with their
 * devices. OnControlsChanged then re-reads the slots and passes changed ones to their
 * interactions, as OnTimer does for an expired timer; OnSlotPhase applies a slot's new phase. One
 * slot at a time, the driver, carries the action's phase, and Fire reports it. Callbacks run in
 * the middle of these steps and may disable the action or replace the slots.
 */
using System.Runtime.CompilerServices;

namespace Morvantic.Engine;

public sealed partial class InputAction
{
    readonly InteractionContext context;
    readonly List<InputDevice> monitoredDevices = [];
    readonly List<InputControl> found = [];
    BindingSlot[] slots = [];
    int resolvedVersion = -1;
    /// <summary>
    /// Index in slots of the binding that carries the action's phase, or -1 when none does.
    /// </summary>
    int driver = -1;
    double startTime;
    bool pressed;
    /// <summary>
    /// Update numbers of the last press, release and perform; comparing them with UpdateCount
    /// answers the ThisFrame queries without any clearing between frames.
    /// </summary>
    int pressedUpdate = -1, releasedUpdate = -1, performedUpdate = -1;

    /// <summary>The control that drives the action now, or last did.</summary>
    public InputControl? ActiveControl { get; private set; }

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        // Marks the bindings as unread, so Resolve starts afresh instead of carrying over progress
        // from before the action was disabled.
        resolvedVersion = -1;
        Resolve();
    }

    /// <summary>Disabling an action in progress cancels it at once.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        // This has to come before Enabled is cleared, because Fire does nothing on a disabled
        // action.
        if (InProgress) Fire(InputActionPhase.Canceled, InputSystem.Time, null);
        foreach (var slot in slots)
        {
            slot.phase = InputActionPhase.Waiting;
            slot.interaction.Reset();
        }
        driver = -1;
        pressed = false;
        Enabled = false;
        Phase = InputActionPhase.Disabled;
        Unmonitor();
        InputSystem.OnActionDisabled(this);
    }

    /// <summary>The current value: the most actuated binding's, after processors; zero when disabled.</summary>
    public T ReadValue<T>() where T : struct
    {
        var value = Vector2.Zero;
        // Starting below zero lets the first slot count even at magnitude 0; on a tie the earlier
        // slot stays.
        var strongest = -1f;
        if (Enabled)
        {
            foreach (var slot in slots)
            {
                slot.Evaluate(out var candidate, out var magnitude, out _);
                if (magnitude <= strongest) continue;
                strongest = magnitude;
                value = candidate;
            }
        }
        // Each type check makes the reinterpretation below it valid, and no boxing is needed. A
        // float read takes X alone.
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref value);
        if (typeof(T) == typeof(float)) return Unsafe.As<float, T>(ref value.X);
        if (typeof(T) == typeof(bool))
        {
            // This compares with the press point alone, while IsPressed also applies the release
            // threshold, so the two can differ while a trigger is being let go.
            var isPressed = strongest >= InputSystem.settings.defaultPressPoint;
            return Unsafe.As<bool, T>(ref isPressed);
        }
        throw new InvalidOperationException($"An action reads as float, Vector2 or bool, not {typeof(T).Name}");
    }

    /// <summary>Whether the action's strongest binding is beyond the press point; reading it changes nothing.</summary>
    public bool IsPressed() => pressed;

    /// <summary>Whether the press point was crossed in this update, even if the release followed within it.</summary>
    public bool WasPressedThisFrame() => pressedUpdate == InputSystem.UpdateCount;

    public bool WasReleasedThisFrame() => releasedUpdate == InputSystem.UpdateCount;

    public bool WasPerformedThisFrame() => performedUpdate == InputSystem.UpdateCount;

    internal InputActionPhase SlotPhase(int slot) => slots[slot].phase;

    internal float SlotMagnitude(int slot) => slots[slot].magnitude;

    /// <summary>Re-reads the bindings' controls; keeps the progress of each binding when only the devices changed.</summary>
    internal void Resolve()
    {
        var bindingsChanged = resolvedVersion != bindingsVersion;
        // The cancel goes out while the old slots are still in place; their progress is dropped
        // below.
        if (bindingsChanged && InProgress) Fire(InputActionPhase.Canceled, InputSystem.Time, null);
        Unmonitor();
        var previous = slots;
        slots = BuildSlots();
        resolvedVersion = bindingsVersion;
        // Slots are matched by position. Their number follows from bindings, mask and
        // interactions, not from how many controls were found, so plugging in a pad leaves it
        // unchanged.
        if (!bindingsChanged && previous.Length == slots.Length)
        {
            for (var i = 0; i < slots.Length; i++) CarryOver(previous[i], slots[i]);
        }
        else
        {
            driver = -1;
            Phase = InputActionPhase.Waiting;
            InputSystem.CancelTimer(this, -1);
            // A key already held when a button action starts listening does not press it.
            if (type == InputActionType.Button) Settle();
        }
        Monitor();
        InputSystem.OnActionEnabled(this, checkInitialState: bindingsChanged && type != InputActionType.Button);
    }

    /// <summary>
    /// Evaluates each slot against its stored reading and runs the interactions of those that
    /// differ.
    /// </summary>
    internal void OnControlsChanged(double time)
    {
        var current = slots;
        for (var i = 0; i < current.Length; i++)
        {
            // A callback may disable the action or change its bindings; what it left behind is read next time.
            if (!Enabled || slots != current) return;
            var slot = current[i];
            slot.Evaluate(out var value, out var magnitude, out var control);
            if (value == slot.value && magnitude == slot.magnitude) continue;
            // The reading is stored before the interaction runs, so SlotMagnitude already gives
            // the new one.
            slot.value = value;
            slot.magnitude = magnitude;
            // A composite at rest has no source; keeping the last control lets the cancel still
            // name what was released.
            if (control is not null) slot.control = control;
            Process(i, time, timerExpired: false);
        }
        // The press state follows the interactions, so callbacks fired above still see IsPressed
        // as it was before this change.
        UpdatePress();
    }

    internal void OnTimer(int slot, double time)
    {
        // The slots may have been rebuilt since the timer was set, so the index is checked against
        // the present array.
        if (Enabled && slot < slots.Length) Process(slot, time, timerExpired: true);
    }

    /// <summary>
    /// Records the phase of one slot, then decides whether the action follows. A tap that performs
    /// without staying performed, on a waiting button action, fires Started and Performed, then
    /// returns to Waiting with no Canceled.
    /// </summary>
    internal void OnSlotPhase(int index, InputActionPhase phase, double time, bool stayPerformed)
    {
        var slot = slots[index];
        switch (phase)
        {
            case InputActionPhase.Started:
                slot.phase = InputActionPhase.Started;
                slot.startTime = time;
                // Another slot already drives the action, so this one just keeps its own phase and
                // may take over in DriverEnded.
                if (Phase != InputActionPhase.Waiting) return;
                driver = index;
                startTime = time;
                Fire(InputActionPhase.Started, time, slot);
                return;
            case InputActionPhase.Performed:
                // A slot can perform without having started, and then its start time is set here.
                if (slot.phase == InputActionPhase.Waiting) slot.startTime = time;
                slot.phase = stayPerformed ? InputActionPhase.Performed : InputActionPhase.Waiting;
                if (Phase == InputActionPhase.Waiting)
                {
                    driver = index;
                    startTime = time;
                    // A pass-through action only ever performs.
                    if (type != InputActionType.PassThrough) Fire(InputActionPhase.Started, time, slot);
                }
                // A second button held alongside the first adds no second press.
                if (Phase != InputActionPhase.Performed || driver == index || type != InputActionType.Button)
                {
                    driver = index;
                    Fire(InputActionPhase.Performed, time, slot);
                }
                if (!stayPerformed && driver == index) DriverEnded(index, time, canceled: false);
                return;
            case InputActionPhase.Canceled:
                slot.phase = InputActionPhase.Waiting;
                // A slot that is not the driver ends without a callback.
                if (driver == index) DriverEnded(index, time, canceled: true);
                return;
        }
    }

    /// <summary>While another binding is still in progress the action carries on through it; otherwise it ends.</summary>
    void DriverEnded(int index, double time, bool canceled)
    {
        var next = -1;
        for (var i = 0; i < slots.Length; i++)
        {
            if (i == index || slots[i].phase is not (InputActionPhase.Started or InputActionPhase.Performed)) continue;
            // The strongest remaining slot takes over, the lower index on a tie: with 0.3 and 0.8
            // still in progress, the one at 0.8 drives.
            if (next < 0 || slots[i].magnitude > slots[next].magnitude) next = i;
        }
        if (next >= 0)
        {
            driver = next;
            var carrier = slots[next];
            // Performed fires only if the action had not reached it. Otherwise the phase changes
            // without a callback, even when it falls from Performed back to Started.
            if (carrier.phase == InputActionPhase.Performed && Phase != InputActionPhase.Performed) Fire(InputActionPhase.Performed, time, carrier);
            else Phase = carrier.phase;
            return;
        }
        driver = -1;
        if (canceled) Fire(InputActionPhase.Canceled, time, slots[index]);
        Phase = InputActionPhase.Waiting;
    }

    void Fire(InputActionPhase phase, double time, BindingSlot? slot)
    {
        // A callback that disabled the action ends it; what followed in the same step is dropped.
        if (!Enabled) return;
        // Phase, ActiveControl and performedUpdate are set before the callbacks run, so a callback
        // that queries the action sees the new state.
        Phase = phase;
        if (slot?.control is not null) ActiveControl = slot.control;
        if (phase == InputActionPhase.Performed) performedUpdate = InputSystem.UpdateCount;
        var callbackContext = new InputCallbackContext(this, phase, ActiveControl,
            slot is { explicitInteraction: true } ? slot.interaction : null, time, startTime);
        var callbacks = phase switch
        {
            InputActionPhase.Started => started,
            InputActionPhase.Performed => performed,
            _ => canceled,
        };
        callbacks.Invoke(callbackContext);
        // Canceled lasts only for the callbacks. The Enabled check keeps a callback's Disable from
        // being overwritten with Waiting.
        if (phase == InputActionPhase.Canceled && Enabled) Phase = InputActionPhase.Waiting;
    }

    void Process(int index, double time, bool timerExpired)
    {
        // All slots share one context, so it is refilled before each call and its contents hold
        // for that call only.
        context.slot = index;
        context.Time = time;
        context.TimerHasExpired = timerExpired;
        context.ValueChanged = !timerExpired;
        slots[index].interaction.Process(context);
    }

    /// <summary>
    /// Presses and releases at different levels so that a value hovering near the press point does
    /// not flicker. With a press point of 0.5 and a threshold of 0.75, it presses at 0.5 and
    /// releases below 0.375; in between, the state stays.
    /// </summary>
    void UpdatePress()
    {
        var strongest = 0f;
        foreach (var slot in slots) strongest = MathF.Max(strongest, slot.magnitude);
        var pressPoint = InputSystem.settings.defaultPressPoint;
        if (!pressed && strongest >= pressPoint)
        {
            pressed = true;
            pressedUpdate = InputSystem.UpdateCount;
        }
        else if (pressed && strongest < pressPoint * InputSystem.settings.buttonReleaseThreshold)
        {
            pressed = false;
            releasedUpdate = InputSystem.UpdateCount;
        }
    }

    /// <summary>
    /// Stores the present readings as the baseline, so OnControlsChanged runs a slot's interaction
    /// only once its reading differs from them.
    /// </summary>
    void Settle()
    {
        foreach (var slot in slots) slot.Evaluate(out slot.value, out slot.magnitude, out slot.control);
    }

    static void CarryOver(BindingSlot from, BindingSlot to)
    {
        // The old interaction replaces the newly built one, because it may hold progress of its
        // own. The old reading comes along too, so a control lost with its device shows up as a
        // change.
        to.interaction = from.interaction;
        to.phase = from.phase;
        to.value = from.value;
        to.magnitude = from.magnitude;
        to.control = from.control;
        to.startTime = from.startTime;
    }

    void Monitor()
    {
        foreach (var slot in slots)
        {
            foreach (var control in slot.controls) Watch(control.Device);
            foreach (var part in slot.parts)
            {
                foreach (var control in part.controls) Watch(control.Device);
            }
        }
    }

    void Watch(InputDevice device)
    {
        // Several controls often share a device; registering once keeps one change from notifying
        // the action repeatedly.
        if (monitoredDevices.Contains(device)) return;
        monitoredDevices.Add(device);
        device.monitors.Add(this);
    }

    void Unmonitor()
    {
        foreach (var device in monitoredDevices) device.monitors.Remove(this);
        monitoredDevices.Clear();
    }
}
