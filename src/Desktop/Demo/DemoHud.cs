/*
 * Draws the demo's heads-up display directly onto the window and handles its input in the same
 * pass. Draw does the work on each call: it leaves early outside the demo scene, Bind finds the
 * scene objects the HUD drives, then keys are read, and then the widgets are drawn and polled.
 * Slider, button and text field hand their new state back as return values, which are kept in
 * fields here and passed in again on the next call. Later draws cover earlier ones, so the pause
 * panel and the game-over text come last.
 */
using System.Numerics;
using DroneGame.Desktop.Input;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Raylib_cs;

namespace DroneGame.Desktop.Demo;

/// <summary>
/// The demo scene's HUD: mode and wave, score, health and armour, a throttle slider, the
/// autopilot button, a disabled missile button, the crosshair and the radar frame. Escape pauses
/// (the back key); G ends the round and the picture turns grey.
/// </summary>
internal sealed class DemoHud : IOverlay
{
    /// <summary>Autopilot button, in window pixels from the bottom-right corner (for scripted tests).</summary>
    public const float ButtonWidth = 230, ButtonHeight = 58, ButtonMarginRight = 32, ButtonMarginBottom = 34;

    /// <summary>
    /// Holds 101 ready-made strings, one per whole percent, so drawing the throttle label builds no
    /// string. The index must stay within 0 to 100.
    /// </summary>
    private static readonly string[] ThrottleLabels = BuildThrottleLabels();
    private static readonly Color Cyan = new(24, 200, 255, 255);
    private static readonly Color Panel = new(10, 14, 20, 150);

    private readonly HudWidgets _ui;
    private readonly DesktopInput _input;
    /// <summary>
    /// Bind sets the player, its hover, its rotors and the colour grade together, so they describe
    /// the same scene. The last three stay empty when the scene lacks them, and the drawing code
    /// copes with that.
    /// </summary>
    private SceneObject? _player;
    private Hover? _hover;
    private readonly List<Spin> _rotors = new();
    private ColorAdjustments? _grade;
    private float _throttle = 0.6f;
    private bool _autopilot;
    private bool _paused;
    private bool _gameOver;
    private bool _fieldFocused;
    private string _callsign = "VIPER";
    private int _score = 2450;
    /// <summary>
    /// Starts at a value the score does not have, so the first Draw is certain to format the text.
    /// </summary>
    private int _shownScore = -1;
    private string _scoreText = "";

    public DemoHud(FontSet fonts, DesktopInput input)
    {
        _ui = new HudWidgets(fonts, input);
        _input = input;
    }

    public bool Autopilot => _autopilot;

    public void Draw(World world, int w, int h)
    {
        // Leaves before any key is read, so Escape and G do nothing here while another scene is
        // active.
        if (world.Scenes.ActiveName != DemoScene.Name) return;
        Bind(world);
        _ui.BeginFrame(h);
        var fonts = _ui.Fonts;
        // Unscaled time, because the callsign field that receives it is drawn only while the time
        // scale is 0.
        double now = world.Time.UnscaledTime;

        // Pausing stops scaled time and resuming sets it to 1. Once the round is over this is
        // ignored, so Escape cannot undo the slow motion set below.
        if (_input.BackPressed && !_gameOver)
        {
            _paused = !_paused;
            world.Time.TimeScale = _paused ? 0f : 1f;
        }
        // Ends the round once; nothing here clears the flag again. A saturation of -100 removes
        // all colour, and the world runs on at 30 percent speed behind the game-over text.
        if (_input.KeyPressed(KeyboardKey.G) && !_gameOver)
        {
            _gameOver = true;
            if (_grade is not null) _grade.Saturation = -100f;
            world.Time.TimeScale = 0.3f;
        }

        DrawCrosshair(w, h);
        DrawRadarFrame(world, h);

        // Mode and wave, top left.
        Raylib.DrawRectangleRounded(new Rectangle(24, 22, 300, 78), 0.25f, 8, Panel);
        Raylib.DrawRectangle(24, 30, 4, 62, Cyan);
        fonts.Draw("TRAINING", new Vector2(42, 30), 30, Color.White, bold: true);
        fonts.Draw("WAVE 3  •  3 ENEMIES LEFT", new Vector2(43, 66), 18, new Color(190, 215, 235, 255));

        // Score, top centre.
        if (_shownScore != _score)
        {
            _scoreText = _score.ToString("000000", System.Globalization.CultureInfo.InvariantCulture);
            _shownScore = _score;
        }
        // The width is measured from the current text so that the score stays centred: x is half
        // of what remains of the window width.
        var scoreSize = fonts.Measure(_scoreText, 44, bold: true);
        fonts.Draw("SCORE", new Vector2((w - fonts.Measure("SCORE", 16, true).X) / 2, 18), 16, new Color(190, 215, 235, 255), bold: true);
        fonts.Draw(_scoreText, new Vector2((w - scoreSize.X) / 2, 36), 44, Color.White, bold: true);
        Raylib.DrawCircleV(new Vector2(w / 2f - 46, 96), 9, new Color(255, 196, 40, 255));
        Raylib.DrawCircleV(new Vector2(w / 2f - 46, 96), 5, new Color(230, 150, 20, 255));
        fonts.Draw("1,250", new Vector2(w / 2f - 30, 86), 20, new Color(255, 214, 90, 255), bold: true);

        // Health and armour, bottom left.
        Raylib.DrawRectangleRounded(new Rectangle(24, h - 124, 330, 100), 0.2f, 8, Panel);
        fonts.Draw(_callsign, new Vector2(40, h - 116), 18, Cyan, bold: true);
        _ui.Bar(new Rectangle(40, h - 90, 298, 26), 0.72f, new Color(70, 200, 90, 255), "HEALTH  72");
        _ui.Bar(new Rectangle(40, h - 58, 298, 22), 0.4f, new Color(60, 140, 255, 255), "ARMOR  40");

        // Throttle, bottom centre.
        var track = new Rectangle(w / 2f - 160, h - 52, 320, 12);
        // A throttle of 0.6 picks entry 60. The label is drawn before the slider is polled, so
        // during a drag it shows the value from the previous Draw.
        fonts.Draw(ThrottleLabels[(int)MathF.Round(_throttle * 100)], new Vector2(track.X, h - 84), 18, Color.White, bold: true);
        _throttle = _ui.Slider(1, track, _throttle, Cyan);
        // Hover treats 0.6 as neutral: a throttle of 1 lifts the drone by (1 - 0.6) * 4 = 1.6
        // units and 0 lowers it by 2.4.
        if (_hover is not null) _hover.Throttle = _throttle;
        // Rotors keep turning at 35 percent with no throttle and reach full speed at 1; the
        // starting 0.6 gives 0.74.
        foreach (var rotor in _rotors) rotor.Speed = 0.35f + _throttle * 0.65f;

        // Buttons, bottom right.
        var button = new Rectangle(w - ButtonMarginRight - ButtonWidth, h - ButtonMarginBottom - ButtonHeight, ButtonWidth, ButtonHeight);
        if (_ui.Button(button, _autopilot ? "AUTOPILOT ON" : "AUTOPILOT OFF",
                _autopilot ? new Color(30, 170, 80, 235) : new Color(40, 52, 70, 235), enabled: !_paused))
        {
            _autopilot = !_autopilot;
            // Autopilot only makes the drone turn faster, 30 degrees per second instead of 6.
            if (_hover is not null) _hover.TurnDegreesPerSecond = _autopilot ? 30f : 6f;
            _score += 50;
        }
        // The result is ignored because the button is disabled. It sits 70 pixels higher and is 52
        // tall, which leaves a gap of 18 above the autopilot button.
        _ui.Button(new Rectangle(button.X, button.Y - 70, ButtonWidth, 52), "MISSILE  (RELOADING)", new Color(180, 60, 40, 235), enabled: false);

        if (_paused) DrawPause(w, h, now);
        if (_gameOver)
        {
            var size = fonts.Measure("GAME OVER", 72, bold: true);
            // The dark copy, 3 pixels right and down, must be drawn first so that it lies under
            // the red text as a shadow.
            fonts.Draw("GAME OVER", new Vector2((w - size.X) / 2 + 3, h * 0.36f + 3), 72, new Color(0, 0, 0, 160), bold: true);
            fonts.Draw("GAME OVER", new Vector2((w - size.X) / 2, h * 0.36f), 72, new Color(255, 70, 60, 255), bold: true);
        }
    }

    private void DrawPause(int w, int h, double now)
    {
        var fonts = _ui.Fonts;
        // Dims everything drawn so far, so it has to come before the panel.
        Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 120));
        var panel = new Rectangle(w / 2f - 220, h / 2f - 120, 440, 220);
        Raylib.DrawRectangleRounded(panel, 0.12f, 8, new Color(14, 20, 28, 235));
        Raylib.DrawRectangleRoundedLinesEx(panel, 0.12f, 8, 2f, Cyan);
        var title = fonts.Measure("PAUSED", 40, true);
        fonts.Draw("PAUSED", new Vector2((w - title.X) / 2, panel.Y + 22), 40, Color.White, bold: true);
        fonts.Draw("CALLSIGN", new Vector2(panel.X + 40, panel.Y + 88), 16, new Color(190, 215, 235, 255), bold: true);
        // The field edits the callsign in place, and the health panel shows the new text on the
        // next Draw. Its focus is stored here because the widget gets it as an argument and
        // returns the new state.
        _fieldFocused = _ui.TextField(new Rectangle(panel.X + 40, panel.Y + 110, 360, 44), ref _callsign, _fieldFocused, 16, now);
        var hint = fonts.Measure("Esc: back to the fight", 16);
        fonts.Draw("Esc: back to the fight", new Vector2((w - hint.X) / 2, panel.Y + 176), 16, new Color(170, 180, 190, 255));
    }

    private static void DrawCrosshair(int w, int h)
    {
        var c = new Vector2(w / 2f, h / 2f);
        var color = new Color(255, 255, 255, 210);
        Raylib.DrawRing(c, 17, 19, 0, 360, 48, color);
        // The four ticks run from 22 to 34 pixels from the centre, leaving a gap of 3 outside the
        // ring.
        Raylib.DrawLineEx(c + new Vector2(-34, 0), c + new Vector2(-22, 0), 2, color);
        Raylib.DrawLineEx(c + new Vector2(22, 0), c + new Vector2(34, 0), 2, color);
        Raylib.DrawLineEx(c + new Vector2(0, -34), c + new Vector2(0, -22), 2, color);
        Raylib.DrawLineEx(c + new Vector2(0, 22), c + new Vector2(0, 34), 2, color);
        Raylib.DrawCircleV(c, 2.5f, new Color(255, 80, 60, 255));
    }

    private void DrawRadarFrame(World world, int h)
    {
        var cameras = CameraSystem.Of(world);
        var order = cameras.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            // Every camera that is not the main one gets the radar frame and label, so a further
            // secondary camera would be framed too.
            if (cam.IsMain) continue;
            var r = cam.PixelRect;
            // Camera rectangles count y from the bottom of the window, drawing counts from the
            // top. With a height of 1000, a rectangle at y 620 that is 288 tall has its top at
            // 1000 - 908 = 92.
            float top = h - (r.Y + r.Height);
            Raylib.DrawRectangleLinesEx(new Rectangle(r.X - 3, top - 3, r.Width + 6, r.Height + 6), 3, Cyan);
            var centre = new Vector2(r.X + r.Width / 2f, top + r.Height / 2f);
            // The corners go top, bottom left, bottom right, which is counter-clockwise on screen;
            // the library does not show filled triangles wound the other way.
            Raylib.DrawTriangle(centre + new Vector2(0, -9), centre + new Vector2(-7, 8), centre + new Vector2(7, 8), Cyan);
            Raylib.DrawRectangle(r.X - 3, (int)top - 27, 74, 24, Cyan);
            _ui.Fonts.Draw("RADAR", new Vector2(r.X + 5, top - 25), 18, new Color(5, 20, 30, 255), bold: true);
        }
    }

    private void Bind(World world)
    {
        // The lookup by name runs only while there is no present player, so a replaced player is
        // picked up on the next Draw.
        if (_player.IsPresent()) return;
        _player = world.FindByName("Player Drone");
        _hover = _player?.Get<Hover>();
        // Cleared first, so rotors of an earlier player do not stay in the list.
        _rotors.Clear();
        _player?.GetAllInChildren(_rotors);
        _grade = null;
        // Each step may find nothing, in which case the grade stays null and ending the round
        // leaves the colours alone.
        var post = world.FindByName("Post Processing")?.Get<PostProcessVolume>();
        if (post?.Profile is { } profile && profile.TryGet(out ColorAdjustments? grade)) _grade = grade;
    }

    private static string[] BuildThrottleLabels()
    {
        var labels = new string[101];
        for (int i = 0; i <= 100; i++) labels[i] = "THROTTLE  " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
