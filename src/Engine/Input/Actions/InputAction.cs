/*
 * Turns the readings of bound controls into one value and a phase machine that drives three
 * handler lists. Enabling puts the action in Waiting and marks its sources stale; the next
 * Evaluate or Uses call then runs Resolve, which flattens the map's bindings into a list of
 * controls. Evaluate reduces those controls to a single vector, stores it, and compares it with
 * the press point or the previous value to choose the phase change. Handlers run synchronously
 * inside these steps and may disable the action, so the phase is checked again after a callback
 * before the cycle goes on.
 */
using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>
/// A named action of a map, bound to controls. Its callbacks run at the input point of the frame:
/// a Value action starts and performs on its first actuation, performs on each change and cancels,
/// with the value (0, 0), when it returns to zero; a Button starts and performs on a press and cancels
/// on the release; a PassThrough performs on every change. The present value is readable at any time.
/// </summary>
public sealed class InputAction
{
    private enum Part : byte { None, Up, Down, Left, Right, Negative, Positive }

    /// <summary>
    /// One control found for one binding. A path that selects three controls gives three sources,
    /// which share the same composite index and part.
    /// </summary>
    private struct Source
    {
        public InputControl Control;
        public int Composite; // -1 for a plain binding
        public Part Part;
    }

    private readonly CallbackList _started = new();
    private readonly CallbackList _performed = new();
    private readonly CallbackList _canceled = new();
    private readonly List<InputBinding> _bindings = new();
    private readonly List<Source> _sources = new();
    /// <summary>
    /// Parallel to _partValues: Source.Composite indexes both, so Resolve has to keep their lengths
    /// equal.
    /// </summary>
    private readonly List<bool> _compositeIs2D = new();
    /// <summary>
    /// Working space of ComputeValue, one entry per composite in use. A 2-D composite keeps up,
    /// down, left and right in X, Y, Z and W; a 1-D one keeps negative in X and positive in Y.
    /// </summary>
    private Vector4[] _partValues = Array.Empty<Vector4>();
    private readonly List<InputControl> _scratch = new();
    /// <summary>
    /// Set whenever the sources may be stale: at the start, on enabling, and when the collection's
    /// mask or devices change. The lookup itself waits until Uses or Evaluate needs it.
    /// </summary>
    private bool _resolveNeeded = true;
    private Vector2 _value;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType,
        string processors, string interactions, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Processors = processors;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
        ExpectsVector = string.Equals(expectedControlType, "Vector2", StringComparison.OrdinalIgnoreCase)
            || string.Equals(expectedControlType, "Stick", StringComparison.OrdinalIgnoreCase);
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionType Type { get; }
    public string ExpectedControlType { get; }
    public string Processors { get; }
    public string Interactions { get; }
    /// <summary>Take the controls' present state as soon as the action is enabled.</summary>
    public bool InitialStateCheck { get; }
    public InputActionMap Map { get; }
    public InputActionCollection Collection => Map.Collection;
    public bool Enabled => Map.Enabled;
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;
    /// <summary>This action's bindings (composite headers and parts included), in definition order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;
    /// <summary>The control that last changed the action's value.</summary>
    public InputControl? ActiveControl { get; private set; }

    internal bool ExpectsVector { get; }

    public event Action<InputActionContext> Started { add => _started.Add(value); remove => _started.Remove(value); }
    public event Action<InputActionContext> Performed { add => _performed.Add(value); remove => _performed.Remove(value); }
    public event Action<InputActionContext> Canceled { add => _canceled.Add(value); remove => _canceled.Remove(value); }

    /// <summary>The present value as a 2-D vector (buttons give (x, 0)); (0, 0) while disabled.</summary>
    public Vector2 ReadVector2() => _value;

    /// <summary>
    /// A vector action gives its length, so (0.6, 0.8) reads as 1 and the direction is lost; other
    /// actions give X with its sign.
    /// </summary>
    public float ReadFloat() => ExpectsVector ? _value.Length() : _value.X;

    public bool IsPressed => ReadFloat() >= InputControl.PressPoint;

    /// <summary>Whether a started or performed cycle is going on.</summary>
    public bool InProgress => Phase is InputActionPhase.Started or InputActionPhase.Performed;

    public override string ToString() => Map.Name + "/" + Name;

    internal void AddBinding(in InputBinding binding) => _bindings.Add(binding);

    internal void MarkResolveNeeded() => _resolveNeeded = true;

    /// <summary>
    /// Runs no callback itself. Since the stored value restarts at zero, a control already held
    /// counts as a change at the next Evaluate.
    /// </summary>
    internal void OnEnabled()
    {
        Phase = InputActionPhase.Waiting;
        _value = Vector2.Zero;
        _resolveNeeded = true;
    }

    /// <summary>Disabling ends a press or actuation in progress with a canceled callback, so no listener keeps a stale value.</summary>
    internal void OnDisabled(double time)
    {
        bool wasInProgress = InProgress;
        // Cleared before the callback, so a canceled handler that reads the action sees zero, in
        // line with the context it is given.
        _value = Vector2.Zero;
        if (wasInProgress)
        {
            Phase = InputActionPhase.Canceled;
            _canceled.Invoke(new InputActionContext(this, InputActionPhase.Canceled, null, Vector2.Zero, time), Collection.System.ReportError);
        }
        Phase = InputActionPhase.Disabled;
    }

    internal void ClearHandlers()
    {
        _started.Clear();
        _performed.Clear();
        _canceled.Clear();
    }

    /// <summary>
    /// Resolves first when needed, so the answer follows the present mask and device list even if
    /// Evaluate has not run since they changed.
    /// </summary>
    internal bool Uses(InputControl control)
    {
        if (_resolveNeeded) Resolve();
        var sources = _sources;
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].Control == control) return true;
        return false;
    }

    /// <summary>Reads the bound controls and runs the phase changes that follow.</summary>
    internal void Evaluate(InputControl? cause, double time)
    {
        if (Phase == InputActionPhase.Disabled) return;
        if (_resolveNeeded) Resolve();
        var value = ComputeValue(out var strongest);
        var previous = _value;
        // Stored before any handler runs, so ReadVector2 inside a callback agrees with the value
        // in its context. The old value is kept in a local for the change tests below.
        _value = value;
        if (cause is not null) ActiveControl = cause;
        else if (strongest is not null) ActiveControl = strongest;
        var report = Collection.System.ReportError;

        switch (Type)
        {
            case InputActionType.Button:
            {
                bool pressed = (ExpectsVector ? value.Length() : value.X) >= InputControl.PressPoint;
                // Pressing needs Waiting and releasing needs a cycle in progress, so a held button
                // whose reading moves from 0.8 to 0.9, both above the press point, say, raises
                // nothing new.
                if (Phase == InputActionPhase.Waiting && pressed) StartAndPerform(value, time, report);
                else if (InProgress && !pressed) Cancel(time, report);
                break;
            }
            case InputActionType.Value:
            {
                bool actuated = value != Vector2.Zero;
                if (Phase == InputActionPhase.Waiting && actuated) StartAndPerform(value, time, report);
                else if (InProgress && !actuated) Cancel(time, report);
                else if (InProgress && value != previous)
                {
                    Phase = InputActionPhase.Performed;
                    _performed.Invoke(new InputActionContext(this, InputActionPhase.Performed, ActiveControl, value, time), report);
                }
                break;
            }
            default:
                // With no causing control it performs even if the value is unchanged. This branch
                // has no cancel: the phase stays Performed, also at zero, until disabling ends it
                // with a canceled callback.
                if (value != previous || cause is null)
                {
                    Phase = InputActionPhase.Performed;
                    _performed.Invoke(new InputActionContext(this, InputActionPhase.Performed, ActiveControl, value, time), report);
                }
                break;
        }
    }

    /// <summary>
    /// If a started handler disables the action, OnDisabled has already run the canceled handlers
    /// and set Disabled. Returning then keeps performed from arriving after canceled and leaves the
    /// phase Disabled.
    /// </summary>
    private void StartAndPerform(Vector2 value, double time, Action<string>? report)
    {
        Phase = InputActionPhase.Started;
        _started.Invoke(new InputActionContext(this, InputActionPhase.Started, ActiveControl, value, time), report);
        if (Phase != InputActionPhase.Started) return; // disabled or canceled inside the handler
        Phase = InputActionPhase.Performed;
        _performed.Invoke(new InputActionContext(this, InputActionPhase.Performed, ActiveControl, value, time), report);
    }

    private void Cancel(double time, Action<string>? report)
    {
        Phase = InputActionPhase.Canceled;
        _canceled.Invoke(new InputActionContext(this, InputActionPhase.Canceled, ActiveControl, Vector2.Zero, time), report);
        // A handler that disabled the action has left the phase Disabled; setting Waiting without
        // this test would bring the action back to life.
        if (Phase == InputActionPhase.Canceled) Phase = InputActionPhase.Waiting;
    }

    /// <summary>
    /// Picks the reading with the greatest magnitude instead of adding them up. Comparisons are
    /// strict, so on a tie the earlier source wins, and a plain binding wins over a composite.
    /// </summary>
    private Vector2 ComputeValue(out InputControl? strongest)
    {
        strongest = null;
        var best = Vector2.Zero;
        float bestMagnitude = 0f;
        var parts = _partValues;
        // The array outlives the call and the parts below are merged by maximum, so without this
        // reset a released key would keep its old reading.
        for (int i = 0; i < parts.Length; i++) parts[i] = Vector4.Zero;

        var sources = _sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Composite >= 0)
            {
                float f = s.Control.ReadFloat();
                ref var p = ref parts[s.Composite];
                switch (s.Part)
                {
                    // The maximum keeps two controls on the same part from adding up: two keys for
                    // up, both at 1, still give 1. Starting from zero, a negative reading counts
                    // as 0.
                    case Part.Up: p.X = MathF.Max(p.X, f); break;
                    case Part.Down: p.Y = MathF.Max(p.Y, f); break;
                    case Part.Left: p.Z = MathF.Max(p.Z, f); break;
                    case Part.Right: p.W = MathF.Max(p.W, f); break;
                    case Part.Negative: p.X = MathF.Max(p.X, f); break;
                    case Part.Positive: p.Y = MathF.Max(p.Y, f); break;
                }
                continue;
            }
            var v = ExpectsVector && s.Control.Kind == InputControlKind.Vector2 ? s.Control.Value : new Vector2(s.Control.ReadFloat(), 0f);
            // The squared length ranks readings without regard to sign, so -0.8 (0.64) beats 0.5
            // (0.25).
            float magnitude = v.LengthSquared();
            if (magnitude > bestMagnitude)
            {
                bestMagnitude = magnitude;
                best = v;
                strongest = s.Control;
            }
        }

        for (int c = 0; c < parts.Length; c++)
        {
            var p = parts[c];
            Vector2 v;
            if (_compositeIs2D[c])
            {
                // Opposite parts cancel out: left and right both at 1 give 0.
                v = new Vector2(p.W - p.Z, p.X - p.Y);
                float lengthSquared = v.LengthSquared();
                // Keeps diagonals no longer than a single direction: up and right at 1 give (1,
                // 1), squared length 2, which becomes about (0.71, 0.71). Shorter vectors keep
                // their length, so partial readings survive.
                if (lengthSquared > 1f) v /= MathF.Sqrt(lengthSquared);
            }
            else v = new Vector2(p.Y - p.X, 0f);
            if (!ExpectsVector) v = new Vector2(v.Length(), 0f);
            float magnitude = v.LengthSquared();
            if (magnitude > bestMagnitude)
            {
                bestMagnitude = magnitude;
                best = v;
            }
        }
        return best;
    }

    /// <summary>Finds the controls of the bindings on the collection's devices, within its binding mask.</summary>
    private void Resolve()
    {
        _resolveNeeded = false;
        _sources.Clear();
        _compositeIs2D.Clear();
        var collection = Collection;
        var devices = collection.Devices ?? collection.System.Devices;
        var mask = collection.BindingMask;
        var all = Map.Bindings;
        int composite = -1;
        bool compositeInUse = false;
        for (int b = 0; b < all.Count; b++)
        {
            var binding = all[b];
            if (!string.Equals(binding.Action, Name, StringComparison.OrdinalIgnoreCase)) continue;
            if (binding.IsComposite)
            {
                composite = -1;
                bool is2D = string.Equals(binding.Path, "2DVector", StringComparison.OrdinalIgnoreCase);
                bool is1D = string.Equals(binding.Path, "1DAxis", StringComparison.OrdinalIgnoreCase);
                if (!is2D && !is1D) continue; // a composite kind we do not know binds nothing
                // A composite stands or falls as a whole: if its header or any one part matches
                // the mask, all its recognised parts are bound, as parts are not tested singly
                // below.
                compositeInUse = mask is null || mask.Value.Matches(binding) || AnyPartMatches(all, b, mask.Value);
                if (!compositeInUse) continue;
                composite = _compositeIs2D.Count;
                _compositeIs2D.Add(is2D);
                continue;
            }
            if (binding.IsPartOfComposite)
            {
                // The index is -1 after a header that was unknown or masked out, so the parts that
                // follow it are dropped too.
                if (composite < 0) continue;
                var part = PartOf(binding.Name, _compositeIs2D[composite]);
                if (part == Part.None) continue;
                AddSources(binding.Path, devices, composite, part);
                continue;
            }
            // A plain binding of this action closes the open composite; a later part needs a new
            // header before it.
            composite = -1;
            if (mask is not null && !mask.Value.Matches(binding)) continue;
            AddSources(binding.Path, devices, -1, Part.None);
        }
        if (_partValues.Length != _compositeIs2D.Count) _partValues = new Vector4[_compositeIs2D.Count];
    }

    private void AddSources(string? path, IReadOnlyList<InputDevice> devices, int composite, Part part)
    {
        _scratch.Clear();
        ControlPath.Resolve(path, devices, _scratch);
        foreach (var control in _scratch) _sources.Add(new Source { Control = control, Composite = composite, Part = part });
    }

    /// <summary>
    /// Looks at the unbroken run of parts right after the header and stops at the first binding
    /// that is not a part, so a following composite cannot make this one match.
    /// </summary>
    private static bool AnyPartMatches(IReadOnlyList<InputBinding> all, int header, InputBinding mask)
    {
        for (int i = header + 1; i < all.Count && all[i].IsPartOfComposite; i++)
            if (mask.Matches(all[i])) return true;
        return false;
    }

    /// <summary>
    /// Names count only for their own kind of composite: "up" in a 1-D composite gives None, and
    /// Resolve then skips that binding.
    /// </summary>
    private static Part PartOf(string? name, bool is2D)
    {
        if (name is null) return Part.None;
        if (is2D)
        {
            if (name.Equals("up", StringComparison.OrdinalIgnoreCase)) return Part.Up;
            if (name.Equals("down", StringComparison.OrdinalIgnoreCase)) return Part.Down;
            if (name.Equals("left", StringComparison.OrdinalIgnoreCase)) return Part.Left;
            if (name.Equals("right", StringComparison.OrdinalIgnoreCase)) return Part.Right;
            return Part.None;
        }
        if (name.Equals("negative", StringComparison.OrdinalIgnoreCase)) return Part.Negative;
        if (name.Equals("positive", StringComparison.OrdinalIgnoreCase)) return Part.Positive;
        return Part.None;
    }
}
