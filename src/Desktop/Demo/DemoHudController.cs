/*
 * Connects the demo's UI widgets to the drone and to the state of the round. The public references
 * must be filled in before OnStart, which collects the rotors and subscribes to the slider, button
 * and text field. From then on those events drive throttle, autopilot and callsign, while OnFrame
 * polls the keyboard for pausing and ending the round. References may be null, and the parts that
 * depend on a missing one are skipped.
 */
using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;

namespace DroneGame.Desktop.Demo;

/// <summary>
/// The demo HUD's behaviour: the throttle drives the drone and its rotors, the autopilot button
/// toggles (and scores), Escape (the back key) pauses with the callsign field, G ends the round and
/// the picture turns grey.
/// </summary>
internal sealed class DemoHudController : Component
{
    private static readonly string[] ThrottleTexts = BuildThrottleTexts();

    public SceneObject? Player;
    public UiText? Score, ThrottleLabel, AutopilotLabel, Callsign;
    public UiSlider? Throttle;
    public UiButton? AutopilotButton;
    public UiImage? AutopilotImage;
    public UiInputField? CallsignField;
    public SceneObject? PausePanel, GameOver;

    private readonly List<Spin> _rotors = new();
    private Hover? _hover;
    private bool _autopilot, _paused, _over, _backWasDown, _gWasDown;
    /// <summary>
    /// A shown percent of -1 matches no slider position, so the first ApplyThrottle writes the
    /// label.
    /// </summary>
    private int _score = 2450, _shownPercent = -1;

    public bool AutopilotOn => _autopilot;

    protected override void OnStart()
    {
        _hover = Player?.Get<Hover>();
        Player?.GetAllInChildren(_rotors);
        if (Throttle is not null)
        {
            Throttle.ValueChanged += ApplyThrottle;
            // Applies the slider's starting value by hand, since subscribing raises no event. The
            // hover and rotors must already have been collected, or they would miss it.
            ApplyThrottle(Throttle.Value);
        }
        if (AutopilotButton is not null) AutopilotButton.Clicked += ToggleAutopilot;
        // An empty field shows as "PILOT", so the callsign label is never blank.
        if (CallsignField is not null) CallsignField.ValueChanged += text => { if (Callsign is not null) Callsign.Text = text.Length == 0 ? "PILOT" : text; };
    }

    protected override void OnFrame()
    {
        var keyboard = InputModule.For(World).System.Keyboard;
        if (keyboard is null) return;
        bool back = keyboard.IsDown(Key.Escape), g = keyboard.IsDown(Key.G);
        // A key counts only on the frame it goes down, found by comparing with the previous frame;
        // holding Escape therefore toggles once.
        if (back && !_backWasDown && !_over) SetPaused(!_paused);
        // G is ignored while paused or while the callsign field has focus, so typing the letter
        // does not end the round. Escape is handled first, so pressing both together while playing
        // only pauses.
        if (g && !_gWasDown && !_over && !_paused && CallsignField is not { IsFocused: true }) EndRound();
        _backWasDown = back;
        _gWasDown = g;
    }

    private void ApplyThrottle(float value)
    {
        if (_hover is not null) _hover.Throttle = value;
        foreach (var rotor in _rotors) rotor.Speed = 0.35f + value * 0.65f;
        // A value of 0.6 gives 60 percent and a rotor speed of 0.74. The text changes only when
        // the whole percent does, and the clamp keeps the table index valid.
        int percent = (int)MathF.Round(value * 100);
        if (percent != _shownPercent && ThrottleLabel is not null)
        {
            ThrottleLabel.Text = ThrottleTexts[Math.Clamp(percent, 0, 100)];
            _shownPercent = percent;
        }
    }

    private void ToggleAutopilot()
    {
        _autopilot = !_autopilot;
        DemoSounds.Click(World, Transform.Position);
        if (AutopilotImage is not null) AutopilotImage.Color = _autopilot ? DemoUi.ButtonOn : DemoUi.ButtonOff;
        if (AutopilotLabel is not null) AutopilotLabel.Text = _autopilot ? "AUTOPILOT ON" : "AUTOPILOT OFF";
        if (_hover is not null) _hover.TurnDegreesPerSecond = _autopilot ? 30f : 6f;
        _score += 50;
        // The score label is first written here; until the first toggle it keeps the text it was
        // built with. One toggle turns 2450 into "002500".
        if (Score is not null) Score.Text = _score.ToString("000000", CultureInfo.InvariantCulture);
    }

    private void SetPaused(bool paused)
    {
        _paused = paused;
        World.Time.TimeScale = paused ? 0f : 1f;
        PausePanel?.SetActive(paused);
        // Without this the hidden field could keep its focus, and G would stay blocked after
        // resuming.
        if (!paused) CallsignField?.Unfocus();
        if (AutopilotButton is not null) AutopilotButton.Interactable = !paused;
    }

    /// <summary>
    /// Runs at most once, because OnFrame checks the flag set here and nothing clears it. The same
    /// flag blocks pausing, so the slow motion stays.
    /// </summary>
    private void EndRound()
    {
        _over = true;
        GameOver?.SetActive(true);
        var volume = World.FindByName("Post Processing")?.Get<PostProcessVolume>();
        if (volume?.Profile is { } profile && profile.TryGet(out ColorAdjustments? grade)) grade!.Saturation = -100f;
        World.Time.TimeScale = 0.3f;
    }

    private static string[] BuildThrottleTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = "THROTTLE  " + i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
