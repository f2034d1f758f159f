using System.Diagnostics;

namespace Morvantic.Engine;

/// <summary>
/// The devices, the queue of input waiting for the next update, and the update that applies it to the
/// enabled actions. The frame loop calls <see cref="Update()"/> first thing every frame; everything runs on
/// the main thread.
/// </summary>
public static partial class InputSystem
{
    static List<InputDevice> devices => devicesSlot.Value;
    static readonly PerWorld<List<InputDevice>> devicesSlot = new(() => []);
    static List<InputControl> scratchControls => scratchControlsSlot.Value;
    static readonly PerWorld<List<InputControl>> scratchControlsSlot = new(() => []);
    static ref int nextDeviceId => ref nextDeviceIdSlot.Value;
    static readonly PerWorld<int> nextDeviceIdSlot = new(1);

    public static ref InputSettings settings => ref settingsSlot.Value;
    static readonly PerWorld<InputSettings> settingsSlot = new(() => new());

    /// <summary>The clock that <see cref="Update()"/> reads, in seconds; the world sets its own unscaled clock.</summary>
    public static ref Func<double> timeSource => ref timeSourceSlot.Value;
    static readonly PerWorld<Func<double>> timeSourceSlot = new(RealTime);

    public static event Action<InputDevice, InputDeviceChange>? deviceChanged
    {
        add => deviceChangedSlot.Value += value;
        remove => deviceChangedSlot.Value -= value;
    }
    static readonly PerWorld<Action<InputDevice, InputDeviceChange>?> deviceChangedSlot = new();

    public static IReadOnlyList<InputDevice> Devices => devices;

    public static T AddDevice<T>(string? name = null) where T : InputDevice, new()
    {
        var device = new T();
        AddDevice(device, name);
        return device;
    }

    public static void AddDevice(InputDevice device, string? name = null)
    {
        if (device.Added) return;
        device.Rename(UniqueName(name ?? device.Layout));
        device.Id = nextDeviceId++;
        device.Added = true;
        devices.Add(device);
        device.RunAdded();
        device.MakeCurrent();
        ResolveEnabledActions();
        deviceChangedSlot.Value?.Invoke(device, InputDeviceChange.Added);
    }

    /// <summary>
    /// The device of this name, or a new one by that name: a virtual keyboard for touch buttons, a virtual
    /// pad for an on-screen stick, kept across scenes.
    /// </summary>
    public static T GetOrAddDevice<T>(string name) where T : InputDevice, new() =>
        GetDevice(name) as T ?? AddDevice<T>(name);

    /// <summary>
    /// Unplugs a device in order with the input already queued: in the next update its controls fall back to
    /// rest, so actions that it holds are released, and then it leaves the list.
    /// </summary>
    public static void RemoveDevice(InputDevice device)
    {
        if (device.Added) Enqueue(new QueuedInputEvent(QueueTime(null), InputEventKind.RemoveDevice, device, null, Vector2.Zero));
    }

    public static InputDevice? GetDevice(string name)
    {
        foreach (var device in devices)
        {
            if (string.Equals(device.Name, name, StringComparison.OrdinalIgnoreCase)) return device;
        }
        return null;
    }

    /// <summary>The most recently added device of a class.</summary>
    public static T? GetDevice<T>() where T : InputDevice
    {
        for (var i = devices.Count - 1; i >= 0; i--)
        {
            if (devices[i] is T device) return device;
        }
        return null;
    }

    public static InputControl? FindControl(string path)
    {
        scratchControls.Clear();
        InputControlPath.FindControls(path, devices, scratchControls);
        return scratchControls.Count > 0 ? scratchControls[0] : null;
    }

    public static void FindControls(string path, List<InputControl> results) =>
        InputControlPath.FindControls(path, devices, results);

    /// <summary>
    /// Forgets every device, enabled action, listener, queued event and timer, for a fresh run; registered
    /// processors, interactions and composites stay.
    /// </summary>
    public static void Reset()
    {
        deviceChangedSlot.Value = null;
        anyButtonPressedSlot.Value = null;
        updatedSlot.Value = null;
        foreach (var action in enabledActions.ToArray()) action.Disable();
        foreach (var operation in rebindings.ToArray()) operation.Cancel();
        foreach (var device in devices.ToArray()) Detach(device);
        queue.Clear();
        pending.Clear();
        timers.Clear();
        initialChecks.Clear();
        UpdateCount = 0;
        Time = 0;
        settings = new InputSettings();
        timeSource = RealTime;
        Cursor.locked = false;
    }

    static void Detach(InputDevice device)
    {
        devices.Remove(device);
        device.Added = false;
        device.monitors.Clear();
        device.RunRemoved();
        ResolveEnabledActions();
        deviceChangedSlot.Value?.Invoke(device, InputDeviceChange.Removed);
    }

    static string UniqueName(string name)
    {
        if (GetDevice(name) is null) return name;
        for (var i = 1; ; i++)
        {
            if (GetDevice(name + i) is null) return name + i;
        }
    }

    static readonly long startTicks = Stopwatch.GetTimestamp();

    static double RealTime() => Stopwatch.GetElapsedTime(startTicks).TotalSeconds;
}
