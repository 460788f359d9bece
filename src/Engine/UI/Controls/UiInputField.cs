namespace DroneGame.Engine.UI;

/// <summary>
/// A one-line text field. A pointer down on it focuses it; while focused, typed characters go in at the
/// caret (control characters are ignored, the character limit holds), Backspace and Delete remove,
/// arrows, Home and End move the caret, Enter ends the edit and Escape drops the focus. A pointer down
/// elsewhere drops the focus too. The text shows in <see cref="TextView"/>, the placeholder while empty.
/// </summary>
public sealed class UiInputField : Component, IPointerDownReceiver, ITextReceiver, IRemapsReferences
{
    /// <summary>Seconds the caret stays shown, then hidden (unscaled time).</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = "";
    private int _caret;
    private int _limit;

    public bool Interactable = true;
    /// <summary>The label that shows the text.</summary>
    public UiText? TextView;
    /// <summary>The label shown while the text is empty.</summary>
    public UiText? Placeholder;

    /// <summary>Actions bound to the end of an edit (Enter or losing focus).</summary>
    public BoundActionList OnEndEdit = new();

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public bool IsFocused { get; private set; }
    private double _focusTime;

    /// <summary>The text; setting it drops control characters, cuts it to the limit and puts the caret at the end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            SetText(Clean(value ?? ""), int.MaxValue);
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = System.Math.Max(0, value);
            if (_limit > 0 && _text.Length > _limit) SetText(_text[.._limit], _caret);
        }
    }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = System.Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the drawer shows the caret now (focused, blinking on unscaled time).</summary>
    public bool CaretVisible => IsFocused && ((long)((World.Time.UnscaledTime - _focusTime) / CaretBlinkSeconds) & 1) == 0;

    public void Focus()
    {
        if (!Interactable || !IsRunning) return;
        UiModule.For(World).SetFocus(this);
        TakeFocus();
    }

    /// <summary>Drops the focus, ending the edit.</summary>
    public void Unfocus()
    {
        if (IsFocused) UiModule.For(World).SetFocus(null);
    }

    internal void TakeFocus()
    {
        if (IsFocused) return;
        if (!Interactable) { UiModule.For(World).SetFocus(null); return; }
        IsFocused = true;
        _focusTime = World.Time.UnscaledTime;
        _caret = _text.Length;
    }

    internal void LoseFocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        EndEdit();
    }

    void IPointerDownReceiver.PointerDown(in PointerEvent e) { } // focusing is done by the module

    void ITextReceiver.TypeCharacter(char c)
    {
        if (!IsFocused || char.IsControl(c)) return;
        if (_limit > 0 && _text.Length >= _limit) return;
        SetText(_text.Insert(_caret, c.ToString()), _caret + 1);
    }

    void ITextReceiver.EditKey(UiEditKey key)
    {
        if (!IsFocused) return;
        _focusTime = World.Time.UnscaledTime; // keep the caret shown while editing
        switch (key)
        {
            case UiEditKey.Backspace:
                if (_caret > 0) SetText(_text.Remove(_caret - 1, 1), _caret - 1);
                break;
            case UiEditKey.Delete:
                if (_caret < _text.Length) SetText(_text.Remove(_caret, 1), _caret);
                break;
            case UiEditKey.Left: _caret = System.Math.Max(0, _caret - 1); break;
            case UiEditKey.Right: _caret = System.Math.Min(_text.Length, _caret + 1); break;
            case UiEditKey.Home: _caret = 0; break;
            case UiEditKey.End: _caret = _text.Length; break;
            case UiEditKey.Enter:
            case UiEditKey.Escape:
                Unfocus();
                break;
        }
    }

    protected internal override void OnEnable() => RefreshView();

    protected internal override void OnDisable() => Unfocus();

    void IRemapsReferences.RemapReferences(ReferenceMap map)
    {
        OnEndEdit = OnEndEdit.CopyRemapped(map);
        ValueChanged = null;
        EditEnded = null;
    }

    private void SetText(string text, int caret)
    {
        if (_limit > 0 && text.Length > _limit) text = text[.._limit];
        _caret = System.Math.Clamp(caret, 0, text.Length);
        if (text == _text) return;
        _text = text;
        RefreshView();
        try { ValueChanged?.Invoke(text); }
        catch (Exception e) { World.ReportFailure($"{this} text listener failed", e); }
    }

    private void EndEdit()
    {
        OnEndEdit.Run(World.Log);
        try { EditEnded?.Invoke(_text); }
        catch (Exception e) { World.ReportFailure($"{this} end-edit listener failed", e); }
    }

    private void RefreshView()
    {
        if (TextView is not null)
        {
            TextView.Text = _text;
            TextView.Editor = this;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    private static string Clean(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c)) return string.Concat(text.Where(ch => !char.IsControl(ch)));
        return text;
    }
}
