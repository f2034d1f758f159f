/*
 * Turns touch events into control values for ten finger slots and a primary copy of one of them.
 * ApplyTouch finds or claims a slot by touch id, writes the new state and mirrors it into
 * primaryTouch when that slot is the primary one. OnUpdateStart ages what earlier events left, so
 * it has to run before an update's events are applied. A slot whose phase is None is free, and the
 * lookups rest on that.
 */
namespace Morvantic.Engine;

/// <summary>
/// A touch screen with ten finger slots ("&lt;Touchscreen&gt;/touch0/position") and the primary touch, which
/// follows the first finger down until it lifts ("&lt;Touchscreen&gt;/primaryTouch/position"). Positions are
/// screen pixels from the top left; a touch's delta is its motion in this update with +Y up.
/// </summary>
public class Touchscreen : Pointer
{
    public const int MaxTouches = 10;

    public readonly TouchControl primaryTouch;
    readonly TouchControl[] touches = new TouchControl[MaxTouches];
    /// <summary>
    /// Index into touches of the finger that primaryTouch mirrors, or -1 when there is none.
    /// </summary>
    int primarySlot = -1;

    public Touchscreen()
    {
        primaryTouch = Add(new TouchControl("primaryTouch", "Primary Touch"));
        for (var i = 0; i < MaxTouches; i++) touches[i] = Add(new TouchControl("touch" + i, "Touch #" + i));
    }

    public static new Touchscreen? Current { get => currentSlot.Value; private set => currentSlot.Value = value; }
    static readonly PerWorld<Touchscreen?> currentSlot = new();

    public IReadOnlyList<TouchControl> Touches => touches;

    public override Vector2Control Position => primaryTouch.position;
    public override Vector2Control Delta => primaryTouch.delta;
    public override ButtonControl Press => primaryTouch.press;

    /// <summary>The slot of the finger with this id, if that finger is down or lifted in this update.</summary>
    public bool TryGetTouch(int touchId, out TouchControl touch)
    {
        foreach (var candidate in touches)
        {
            if (candidate.Phase == TouchPhase.None || candidate.TouchId != touchId) continue;
            touch = candidate;
            return true;
        }
        // The null stands only for the failed case, so callers must check the result before using
        // touch.
        touch = null!;
        return false;
    }

    public override void MakeCurrent()
    {
        // The base call sets Pointer.Current, so both current slots name this device.
        base.MakeCurrent();
        Current = this;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        if (Current == this) Current = InputSystem.GetDevice<Touchscreen>();
    }

    /// <summary>Lifted fingers free their slots; fingers that did not move turn stationary and lose their delta.</summary>
    internal override bool OnUpdateStart()
    {
        var changed = false;
        for (var i = 0; i < MaxTouches; i++) changed |= Settle(touches[i]);
        // Runs after the slots settle, because a lifted finger's slot reads None only then. Other
        // fingers still down do not take over; the next one to begin does.
        if (primarySlot >= 0 && touches[primarySlot].Phase == TouchPhase.None) primarySlot = -1;
        changed |= Settle(primaryTouch);
        return changed;
    }

    internal InputControl ApplyTouch(int touchId, TouchPhase phase, Vector2 position, double time)
    {
        var slot = FindSlot(touchId);
        // A move or lift with an unknown id also claims a slot, then carries on below with zero
        // motion, since Begin has just stored the same position.
        if (phase == TouchPhase.Began || slot < 0)
        {
            slot = slot >= 0 ? slot : FreeSlot();
            // With all ten slots taken the event is dropped, and the caller gets slot 0 unchanged.
            if (slot < 0) return touches[0];
            Begin(touches[slot], touchId, position, time);
            // A primary no longer in progress gives way at once, without waiting for the next
            // OnUpdateStart.
            if (primarySlot < 0 || !touches[primarySlot].IsInProgress) primarySlot = slot;
            if (phase == TouchPhase.Began) return Mirror(slot);
        }

        var touch = touches[slot];
        var moved = position - touch.position.ReadRaw();
        // Motion adds up over the events of one update, with Y flipped: going from (100, 200) to
        // (110, 190) adds (10, 10).
        touch.delta.Write(touch.delta.ReadRaw() + new Vector2(moved.X, -moved.Y));
        touch.position.Write(position);
        var next = phase;
        // A finger that lands and moves in one update still reads Began, so its start is not
        // hidden by the move.
        if (phase is TouchPhase.Moved or TouchPhase.Stationary && touch.Phase == TouchPhase.Began) next = TouchPhase.Began;
        touch.phase.Write(new Vector2((float)next, 0f));
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) touch.press.Write(Vector2.Zero);
        return Mirror(slot);
    }

    InputControl Mirror(int slot)
    {
        if (slot == primarySlot) primaryTouch.CopyFrom(touches[slot]);
        return touches[slot];
    }

    static void Begin(TouchControl touch, int touchId, Vector2 position, double time)
    {
        touch.touchId.Write(new Vector2(touchId, 0f));
        touch.phase.Write(new Vector2((float)TouchPhase.Began, 0f));
        touch.position.Write(position);
        touch.startPosition.Write(position);
        touch.delta.Write(Vector2.Zero);
        touch.press.Write(Vector2.One);
        touch.StartTime = time;
    }

    static bool Settle(TouchControl touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Ended or TouchPhase.Canceled:
                // The defaults clear the phase too, which is what frees the slot.
                touch.WriteDefault();
                return true;
            case TouchPhase.Began or TouchPhase.Moved:
                touch.phase.Write(new Vector2((float)TouchPhase.Stationary, 0f));
                touch.delta.Write(Vector2.Zero);
                return true;
            default:
                return false;
        }
    }

    int FindSlot(int touchId)
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            if (touches[i].Phase != TouchPhase.None && touches[i].TouchId == touchId) return i;
        }
        return -1;
    }

    int FreeSlot()
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            if (touches[i].Phase == TouchPhase.None) return i;
        }
        return -1;
    }
}
