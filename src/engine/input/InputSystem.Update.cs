namespace Morvantic.Engine;

public static partial class InputSystem
{
    static List<QueuedInputEvent> queue => queueSlot.Value;
    static readonly PerWorld<List<QueuedInputEvent>> queueSlot = new(() => []);
    static List<QueuedInputEvent> pending => pendingSlot.Value;
    static readonly PerWorld<List<QueuedInputEvent>> pendingSlot = new(() => []);
    static List<InputAction> enabledActions => enabledActionsSlot.Value;
    static readonly PerWorld<List<InputAction>> enabledActionsSlot = new(() => []);
    static List<InputAction> initialChecks => initialChecksSlot.Value;
    static readonly PerWorld<List<InputAction>> initialChecksSlot = new(() => []);
    static List<RebindingOperation> rebindings => rebindingsSlot.Value;
    static readonly PerWorld<List<RebindingOperation>> rebindingsSlot = new(() => []);
    static List<(InputAction action, int slot, double due)> timers => timersSlot.Value;
    static readonly PerWorld<List<(InputAction action, int slot, double due)>> timersSlot = new(() => []);
    static ref InputAction[] notifyScratch => ref notifyScratchSlot.Value;
    static readonly PerWorld<InputAction[]> notifyScratchSlot = new(() => new InputAction[16]);

    /// <summary>Counts updates; "this frame" means this update.</summary>
    public static int UpdateCount { get => updateCountSlot.Value; private set => updateCountSlot.Value = value; }
    static readonly PerWorld<int> updateCountSlot = new();

    /// <summary>The time of the current update, in seconds of the input clock.</summary>
    public static double Time { get => timeSlot.Value; private set => timeSlot.Value = value; }
    static readonly PerWorld<double> timeSlot = new();

    public static bool IsUpdating { get => isUpdatingSlot.Value; private set => isUpdatingSlot.Value = value; }
    static readonly PerWorld<bool> isUpdatingSlot = new();

    /// <summary>
    /// Fires for the first control that each event moves from below to at or above its press point, on any
    /// device: a key, a button, a trigger, a stick pushed far enough. Noisy controls never fire it.
    /// </summary>
    public static event Action<InputControl>? anyButtonPressed
    {
        add => anyButtonPressedSlot.Value += value;
        remove => anyButtonPressedSlot.Value -= value;
    }
    static readonly PerWorld<Action<InputControl>?> anyButtonPressedSlot = new();

    /// <summary>
    /// Fires at the end of every update, once all of its input is applied: the place to hand this frame's
    /// input to parts that run before the frame's callbacks, such as the UI.
    /// </summary>
    public static event Action? updated
    {
        add => updatedSlot.Value += value;
        remove => updatedSlot.Value -= value;
    }
    static readonly PerWorld<Action?> updatedSlot = new();

    /// <summary>Queues a button's or axis's new value; it applies in the next update, in time order.</summary>
    public static void QueueValue(AxisControl control, float value, double? time = null) =>
        Enqueue(new QueuedInputEvent(QueueTime(time), InputEventKind.Value, control.Device, control, new Vector2(value, 0f)));

    /// <summary>Queues a vector's new value; a delta adds up with the other deltas of the same update.</summary>
    public static void QueueValue(Vector2Control control, Vector2 value, double? time = null) =>
        Enqueue(new QueuedInputEvent(QueueTime(time), InputEventKind.Value, control.Device, control, value));

    /// <summary>Queues one step of a finger: Began, Moved, Stationary, Ended or Canceled, with its position.</summary>
    public static void QueueTouch(Touchscreen screen, int touchId, TouchPhase phase, Vector2 position, double? time = null) =>
        Enqueue(new QueuedInputEvent(QueueTime(time), InputEventKind.Touch, screen, null, position, touchId, phase));

    /// <summary>
    /// The value a button or axis will have once the input queued for this update is applied. A device
    /// that mirrors others, sampling them in <see cref="InputDevice.OnBeforeUpdate"/>, reads this so that it
    /// sees a press in the same update as the device it mirrors.
    /// </summary>
    public static float ReadLatestValue(AxisControl control)
    {
        if (!control.Device.Added) return 0f;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (Moves(pending[i], control)) return pending[i].value.X;
        }
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (Moves(queue[i], control)) return queue[i].value.X;
        }
        return control.ReadValue();
    }

    /// <summary>
    /// Appends, in time order, the new values queued for a device's buttons and axes that this update will
    /// apply. A device that mirrors others reads them in <see cref="InputDevice.OnBeforeUpdate"/> and queues
    /// its own at the same times, so that it too sees a press and release within one update.
    /// </summary>
    public static void GetDueValues(InputDevice device, List<InputValueChange> results)
    {
        for (var i = 0; i < queue.Count && queue[i].time <= Time; i++)
        {
            var e = queue[i];
            if (e.kind == InputEventKind.Value && e.device == device && e.control is AxisControl axis)
                results.Add(new InputValueChange(axis, e.value.X, e.time));
        }
    }

    static bool Moves(in QueuedInputEvent e, InputControl control) =>
        e.kind == InputEventKind.Value && e.control == control && e.time <= Time;

    /// <summary>Queues text that the player typed, as the platform's text input composes it; see <see cref="Keyboard.TypedText"/>.</summary>
    public static void QueueText(Keyboard keyboard, string text, double? time = null) =>
        Enqueue(new QueuedInputEvent(QueueTime(time), InputEventKind.Text, keyboard, null, Vector2.Zero, text: text));

    /// <summary>Runs the update at the time <see cref="timeSource"/> reads.</summary>
    public static void Update() => Update(timeSource());

    /// <summary>
    /// Applies, one at a time and in time order, every queued event up to <paramref name="time"/>, so that a
    /// press and a release within one update are both seen; interaction timers fire between them. Events
    /// stamped later wait for a later update. Input queued while the update runs waits for the next one.
    /// </summary>
    public static void Update(double time)
    {
        UpdateCount++;
        Time = Math.Max(time, Time);
        IsUpdating = true;
        try
        {
            for (var i = 0; i < devices.Count; i++) devices[i].RunBeforeUpdate();
            FlushPending();
            for (var i = 0; i < devices.Count; i++)
            {
                if (devices[i].OnUpdateStart()) Changed(devices[i], Time);
            }
            RunInitialChecks();

            var applied = 0;
            while (applied < queue.Count && queue[applied].time <= Time)
            {
                var e = queue[applied++];
                FireTimers(e.time);
                Apply(e);
            }
            queue.RemoveRange(0, applied);
            FireTimers(Time);
            SettleAccumulators();
        }
        finally
        {
            IsUpdating = false;
            FlushPending();
        }
        try { updatedSlot.Value?.Invoke(); }
        catch (Exception exception) { Log.Exception(exception, "An input update listener"); }
    }

    static double QueueTime(double? time) => time ?? Time;

    static void Enqueue(QueuedInputEvent e)
    {
        if (IsUpdating)
        {
            pending.Add(e);
            return;
        }
        Insert(e);
    }

    static void Insert(in QueuedInputEvent e)
    {
        var index = queue.Count;
        while (index > 0 && queue[index - 1].time > e.time) index--;
        queue.Insert(index, e);
    }

    static void FlushPending()
    {
        for (var i = 0; i < pending.Count; i++) Insert(pending[i]);
        pending.Clear();
    }

    static void Apply(in QueuedInputEvent e)
    {
        var device = e.device;
        if (!device.Added) return;
        if (e.kind == InputEventKind.RemoveDevice)
        {
            device.ResetState(UpdateCount);
            Changed(device, e.time);
            Detach(device);
            return;
        }

        if (e.kind == InputEventKind.Text)
        {
            ((Keyboard)device).Type(e.text!);
            return;
        }

        InputControl control;
        float before;
        if (e.kind == InputEventKind.Touch)
        {
            var screen = (Touchscreen)device;
            control = screen.ApplyTouch(e.touchId, e.phase, e.value, e.time);
            before = e.phase == TouchPhase.Began ? -1f : float.MaxValue;
        }
        else
        {
            control = e.control!;
            before = control.EvaluateMagnitude();
            var value = e.value;
            if (control is Vector2Control { accumulates: true } vector && vector.lastWriteUpdate == UpdateCount) value += vector.ReadRaw();
            control.Write(value);
        }
        control.lastWriteUpdate = UpdateCount;
        control.Root.SampleTree(UpdateCount);
        // The primary touch copies a finger's slot, so it must hear the press and release as the slot does.
        if (device is Touchscreen touchscreen) touchscreen.primaryTouch.SampleTree(UpdateCount);
        device.LastUpdateTime = e.time;
        device.MakeCurrent();
        Changed(device, e.time);
        if (before < PressPointOf(control) && control.EvaluateMagnitude() >= PressPointOf(control) && !control.noisy) Pressed(control);
    }

    static float PressPointOf(InputControl control) => control switch
    {
        ButtonControl button => button.PressPoint,
        TouchControl touch => touch.press.PressPoint,
        _ => settings.defaultPressPoint,
    };

    static void Pressed(InputControl control)
    {
        try { anyButtonPressedSlot.Value?.Invoke(control); }
        catch (Exception exception) { Log.Exception(exception, "An any-button listener"); }
        for (var i = rebindings.Count - 1; i >= 0; i--)
        {
            if (i < rebindings.Count) rebindings[i].Consider(control);
        }
    }

    /// <summary>Tells every enabled action that reads the device to look at its controls again.</summary>
    static void Changed(InputDevice device, double time)
    {
        var count = device.monitors.Count;
        if (count == 0) return;
        if (notifyScratch.Length < count) notifyScratch = new InputAction[count * 2];
        device.monitors.CopyTo(notifyScratch);
        for (var i = 0; i < count; i++) notifyScratch[i].OnControlsChanged(time);
        Array.Clear(notifyScratch, 0, count);
    }

    /// <summary>Deltas that saw no motion in this update fall back to zero.</summary>
    static void SettleAccumulators()
    {
        foreach (var device in devices)
        {
            var changed = false;
            var accumulators = device.accumulators;
            for (var i = 0; i < accumulators.Count; i++)
            {
                var vector = accumulators[i];
                if (vector.lastWriteUpdate == UpdateCount || vector.ReadRaw() == Vector2.Zero) continue;
                vector.Write(Vector2.Zero);
                vector.SampleTree(UpdateCount);
                changed = true;
            }
            if (changed) Changed(device, Time);
        }
    }

    static void RunInitialChecks()
    {
        if (initialChecks.Count == 0) return;
        var checks = initialChecks.ToArray();
        initialChecks.Clear();
        foreach (var action in checks)
        {
            if (action.Enabled) action.OnControlsChanged(Time);
        }
    }

    static void FireTimers(double upTo)
    {
        while (true)
        {
            var next = -1;
            for (var i = 0; i < timers.Count; i++)
            {
                if (timers[i].due <= upTo && (next < 0 || timers[i].due < timers[next].due)) next = i;
            }
            if (next < 0) return;
            var (action, slot, due) = timers[next];
            timers.RemoveAt(next);
            action.OnTimer(slot, due);
        }
    }

    internal static void SetTimer(InputAction action, int slot, double due)
    {
        CancelTimer(action, slot);
        timers.Add((action, slot, due));
    }

    internal static void CancelTimer(InputAction action, int slot)
    {
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].action == action && (slot < 0 || timers[i].slot == slot)) timers.RemoveAt(i);
        }
    }

    internal static void OnActionEnabled(InputAction action, bool checkInitialState)
    {
        if (!enabledActions.Contains(action)) enabledActions.Add(action);
        if (checkInitialState && !initialChecks.Contains(action)) initialChecks.Add(action);
    }

    internal static void OnActionDisabled(InputAction action)
    {
        enabledActions.Remove(action);
        initialChecks.Remove(action);
        CancelTimer(action, -1);
    }

    internal static void OnRebindingStarted(RebindingOperation operation) => rebindings.Add(operation);

    internal static void OnRebindingEnded(RebindingOperation operation) => rebindings.Remove(operation);

    static void ResolveEnabledActions()
    {
        foreach (var action in enabledActions.ToArray()) action.Resolve();
    }
}
