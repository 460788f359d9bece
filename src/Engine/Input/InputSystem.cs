using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>
/// The devices and the enabled actions. Device changes queue up between frames; <see cref="Update"/>
/// applies them in order at the input point of the frame and runs the action callbacks there.
/// All use is on the main thread.
/// </summary>
public sealed class InputSystem
{
    private struct Change
    {
        public InputControl Control;
        public Vector2 Value;
    }

    private readonly List<InputDevice> _devices = new();
    private readonly List<InputAction> _enabled = new();
    private readonly List<InputAction> _initialChecks = new();
    private InputAction[] _snapshot = new InputAction[16];
    private List<Change> _queue = new();
    private List<Change> _processing = new();
    private bool _reevaluate;
    private Gamepad? _virtualGamepad;

    /// <summary>The system that collections built without one use; the input module makes its own system current.</summary>
    public static InputSystem Current { get; set; } = new();

    /// <summary>A system with a keyboard and a mouse (the desktop's devices); add a gamepad or a touchscreen as needed.</summary>
    public InputSystem(bool withKeyboardAndMouse = true)
    {
        if (!withKeyboardAndMouse) return;
        Keyboard = AddDevice(new Keyboard());
        Mouse = AddDevice(new Mouse());
    }

    public IReadOnlyList<InputDevice> Devices => _devices;
    public Keyboard? Keyboard { get; private set; }
    public Mouse? Mouse { get; private set; }

    /// <summary>Receives the text of failures in action handlers; when null a failure propagates.</summary>
    public Action<string>? ReportError { get; set; }

    /// <summary>The time given to the last update (unscaled seconds).</summary>
    public double LastUpdateTime { get; private set; }

    /// <summary>The gamepad that on-screen controls drive, added the first time it is asked for.</summary>
    public Gamepad VirtualGamepad => _virtualGamepad ??= AddDevice(new Gamepad("OnScreenGamepad"));

    public T AddDevice<T>(T device) where T : InputDevice
    {
        ArgumentNullException.ThrowIfNull(device);
        if (device.System == this) return device;
        if (device.System is not null) throw new InvalidOperationException($"the device '{device.Name}' belongs to another input system");
        device.System = this;
        _devices.Add(device);
        if (Keyboard is null && device is Keyboard k) Keyboard = k;
        if (Mouse is null && device is Mouse m) Mouse = m;
        DevicesChanged();
        return device;
    }

    public void RemoveDevice(InputDevice device)
    {
        if (device.System != this) return;
        device.System = null;
        _devices.Remove(device);
        if (Keyboard == device) Keyboard = null;
        if (Mouse == device) Mouse = null;
        if (_virtualGamepad == device) _virtualGamepad = null;
        DevicesChanged();
    }

    /// <summary>The first device of a type, or null.</summary>
    public T? GetDevice<T>() where T : InputDevice
    {
        foreach (var d in _devices)
            if (d is T t) return t;
        return null;
    }

    internal void QueueChange(InputControl control, Vector2 value) => _queue.Add(new Change { Control = control, Value = value });

    internal void Register(InputAction action)
    {
        if (!_enabled.Contains(action)) _enabled.Add(action);
        if (action.InitialStateCheck && !_initialChecks.Contains(action)) _initialChecks.Add(action);
    }

    internal void Unregister(InputAction action)
    {
        _enabled.Remove(action);
        _initialChecks.Remove(action);
    }

    internal void RequestReevaluation() => _reevaluate = true;

    /// <summary>Applies the queued device changes in order and runs the callbacks they cause. Changes queued by a callback wait for the next update.</summary>
    public void Update(double time)
    {
        LastUpdateTime = time;
        if (_reevaluate)
        {
            _reevaluate = false;
            int n = TakeSnapshot();
            for (int i = 0; i < n; i++)
                if (_snapshot[i].Enabled) _snapshot[i].Evaluate(null, time);
        }
        RunInitialChecks(time);

        (_queue, _processing) = (_processing, _queue);
        for (int e = 0; e < _processing.Count; e++)
        {
            var change = _processing[e];
            var control = change.Control;
            if (control.Device.System != this || control.Value == change.Value) continue;
            control.Value = change.Value;
            int n = TakeSnapshot();
            for (int i = 0; i < n; i++)
            {
                var action = _snapshot[i];
                if (action.Enabled && action.Uses(control)) action.Evaluate(control, time);
            }
        }
        _processing.Clear();
        RunInitialChecks(time);
    }

    private void RunInitialChecks(double time)
    {
        while (_initialChecks.Count > 0)
        {
            var action = _initialChecks[0];
            _initialChecks.RemoveAt(0);
            if (action.Enabled) action.Evaluate(null, time);
        }
    }

    private int TakeSnapshot()
    {
        if (_snapshot.Length < _enabled.Count) _snapshot = new InputAction[_enabled.Count * 2];
        _enabled.CopyTo(_snapshot);
        for (int i = _enabled.Count; i < _snapshot.Length && _snapshot[i] is not null; i++) _snapshot[i] = null!;
        return _enabled.Count;
    }

    private void DevicesChanged()
    {
        foreach (var action in _enabled) action.MarkResolveNeeded();
        // Collections not enabled resolve when they are.
        _reevaluate = true;
    }
}
