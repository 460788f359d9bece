using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum UiSliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A slider: a value kept within its range (rounded with whole numbers). The value-changed actions and
/// listeners run only when the value really changes, whether set by code or dragged by the player. The
/// fill rectangle (and the handle) follow the value.
/// </summary>
/// <remarks>Set the range before the value: a value is clamped to the range it is set in.</remarks>
public sealed class UiSlider : Component, IPointerDownReceiver, IPointerDragReceiver, IRemapsReferences
{
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;

    public bool Interactable = true;
    public UiSliderDirection Direction = UiSliderDirection.LeftToRight;
    /// <summary>The fill area's rectangle, stretched to the value.</summary>
    public UiRect? FillRect;
    /// <summary>The handle's rectangle, placed at the value.</summary>
    public UiRect? HandleRect;

    /// <summary>Actions bound in scene data to a change of the value, run in order.</summary>
    public BoundActionList OnValueChanged = new();

    /// <summary>Code listeners of a change, given the new value; run after the bound actions.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => _min;
        set
        {
            if (float.IsNaN(value) || value == _min) return;
            _min = value;
            SetValue(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            if (float.IsNaN(value) || value == _max) return;
            _max = value;
            SetValue(_value, true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            if (value == _wholeNumbers) return;
            _wholeNumbers = value;
            SetValue(_value, true);
        }
    }

    /// <summary>The value, clamped to the range; a set that changes it notifies.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    /// <summary>The value as 0 to 1 of the range.</summary>
    public float NormalizedValue
    {
        get
        {
            float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
            return hi == lo ? 0f : (_value - lo) / (hi - lo);
        }
        set
        {
            if (float.IsNaN(value)) return;
            float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
            SetValue(lo + (hi - lo) * System.Math.Clamp(value, 0f, 1f), true);
        }
    }

    /// <summary>Sets the value (clamped) without running the change actions.</summary>
    public void SetValueQuietly(float value) => SetValue(value, false);

    private void SetValue(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = System.Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = System.Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (!notify) return;
        if (Owner.IsLive) OnValueChanged.Run(World.Log);
        try { ValueChanged?.Invoke(v); }
        catch (Exception e) { World.ReportFailure($"{this} value listener failed", e); }
    }

    void IPointerDownReceiver.PointerDown(in PointerEvent e) => DragTo(e.Position);

    void IPointerDragReceiver.PointerDrag(in PointerEvent e) => DragTo(e.Position);

    private void DragTo(Vector2 screenPosition)
    {
        if (!Interactable) return;
        var area = FillRect?.Owner.Parent?.Get<UiRect>() ?? UiRect.Of(Owner);
        var r = area.ScreenRect;
        float t = Direction switch
        {
            UiSliderDirection.LeftToRight => r.Width > 0 ? (screenPosition.X - r.X) / r.Width : 0,
            UiSliderDirection.RightToLeft => r.Width > 0 ? 1 - (screenPosition.X - r.X) / r.Width : 0,
            UiSliderDirection.BottomToTop => r.Height > 0 ? (screenPosition.Y - r.Y) / r.Height : 0,
            _ => r.Height > 0 ? 1 - (screenPosition.Y - r.Y) / r.Height : 0,
        };
        NormalizedValue = t;
    }

    protected internal override void OnEnable() => UpdateVisuals();

    void IRemapsReferences.RemapReferences(ReferenceMap map)
    {
        OnValueChanged = OnValueChanged.CopyRemapped(map);
        ValueChanged = null;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is UiSliderDirection.LeftToRight or UiSliderDirection.RightToLeft;
        bool reversed = Direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            float from = reversed ? 1 - n : 0, to = reversed ? 1 : n;
            FillRect.AnchorMin = horizontal ? new Vector2(from, 0) : new Vector2(0, from);
            FillRect.AnchorMax = horizontal ? new Vector2(to, 1) : new Vector2(1, to);
        }
        if (HandleRect is not null)
        {
            float at = reversed ? 1 - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
