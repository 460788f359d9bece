namespace DroneGame.Engine.UI;

/// <summary>How a control shows its state on its image.</summary>
[Flags]
public enum UiTransition { None = 0, ColorTint = 1, SpriteSwap = 2 }

/// <summary>
/// A button: a click (down and up over it) runs its bound actions in order, then the <see cref="Clicked"/>
/// listeners, when it is interactable. <see cref="Click"/> runs them in any case. Its image shows the
/// normal, pressed and disabled states by tint and/or sprite swap.
/// </summary>
public sealed class UiButton : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IPointerHoverReceiver, IRemapsReferences
{
    private bool _interactable = true;
    private int _pressCount;
    private bool _hovered;

    /// <summary>The image that shows the state; the button's own image when not set.</summary>
    public UiImage? TargetImage;
    public UiTransition Transition = UiTransition.ColorTint;
    public UiColor NormalTint = UiColor.White;
    public UiColor HoverTint = new(0.96f, 0.96f, 0.96f, 1f);
    public UiColor PressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    public UiColor DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Sprite? HoverSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;

    /// <summary>The actions bound to the click in scene data, run in order.</summary>
    public BoundActionList OnClick = new();

    /// <summary>Code listeners, run after the bound actions.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>True while at least one pointer that went down on the button is still down.</summary>
    public bool IsPressed => _pressCount > 0;

    public UiImage? Image => TargetImage ?? Owner.Get<UiImage>();

    /// <summary>Runs the click's bound actions and listeners whether or not the button is interactable.</summary>
    public void Click()
    {
        OnClick.Run(World.Log);
        try { Clicked?.Invoke(); }
        catch (Exception e) { World.ReportFailure($"{this} click listener failed", e); }
    }

    void IPointerDownReceiver.PointerDown(in PointerEvent e)
    {
        _pressCount++;
        RefreshLook();
    }

    void IPointerUpReceiver.PointerUp(in PointerEvent e)
    {
        if (_pressCount > 0) _pressCount--;
        RefreshLook();
    }

    void IPointerClickReceiver.PointerClick(in PointerEvent e)
    {
        if (_interactable) Click();
    }

    void IPointerHoverReceiver.PointerEnter(in PointerEvent e)
    {
        _hovered = true;
        RefreshLook();
    }

    void IPointerHoverReceiver.PointerExit(in PointerEvent e)
    {
        _hovered = false;
        RefreshLook();
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        _pressCount = 0;
        _hovered = false;
        RefreshLook();
    }

    void IRemapsReferences.RemapReferences(ReferenceMap map)
    {
        OnClick = OnClick.CopyRemapped(map);
        Clicked = null;
    }

    private void RefreshLook()
    {
        var image = Image;
        if (image is null) return;
        bool disabled = !_interactable, pressed = _pressCount > 0 && _interactable, hover = _hovered && _interactable;
        image.StateTint = (Transition & UiTransition.ColorTint) == 0 ? UiColor.White
            : disabled ? DisabledTint : pressed ? PressedTint : hover ? HoverTint : NormalTint;
        image.OverrideSprite = (Transition & UiTransition.SpriteSwap) == 0 ? null
            : disabled ? DisabledSprite : pressed ? PressedSprite : hover ? HoverSprite : null;
    }
}
