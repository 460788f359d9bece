/*
 * Steps the loader's progress routine by hand and checks what the overlay shows after each step.
 * The constructor builds a loader with a child canvas holding the text, the slider and a counter
 * of enables and disables. Each test passes a settable operation to TrackLoadingProgress and moves
 * time on only through the harness's Frame. GameStatics is cleared before and after each test
 * because it is shared across tests.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Data;

public sealed class LoaderOverlayTests : IDisposable
{
    private sealed class Operation : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress { get; set; }
    }

    /// <summary>Counts how often the overlay is shown and hidden.</summary>
    private sealed class Visibility : Component
    {
        public int Shown, Hidden;
        protected internal override void OnEnable() => Shown++;
        protected internal override void OnDisable() => Hidden++;
    }

    private readonly EngineHarness _h = new();
    private readonly ResourceManager _loader;
    private readonly Visibility _overlay;

    public LoaderOverlayTests()
    {
        GameStatics.Clear();
        SceneObject root = _h.Spawn("ResourceManager");
        _loader = root.Add<ResourceManager>();
        var canvas = new SceneObject(_h.World, "LoaderCanvas");
        canvas.SetParent(root, keepWorldPose: false);
        _overlay = canvas.Add<Visibility>();
        _loader.loadingText = canvas.Add<UiText>();
        _loader.loadingSlider = canvas.Add<UiSlider>();
        _loader.LoaderCanvas = canvas;
        canvas.SetActive(false);
        // Set-up can itself move the counters, so they restart at zero and count only what the
        // load causes.
        _overlay.Shown = _overlay.Hidden = 0;
    }

    public void Dispose() => GameStatics.Clear();

    [Fact]
    public void The_overlay_shows_the_rounded_percentage_each_frame_and_ends_at_100_percent_hidden()
    {
        var load = new Operation { Progress = 0.456f };
        _loader.StartRoutine(_loader.TrackLoadingProgress(load));
        // No frame has run yet, so StartRoutine must carry out the first step at once.
        Assert.Equal(1, _overlay.Shown);
        // 0.456 is 45.6 percent, rounded to 46, while the slider takes the unrounded fraction.
        Assert.Equal("[46%]", _loader.loadingText!.Text);
        Assert.Equal(0.456f, _loader.loadingSlider!.Value);

        load.Progress = 0.9f;
        _h.Frame();
        Assert.Equal("[90%]", _loader.loadingText.Text);

        load.IsDone = true;
        _h.Frame();
        // Progress still says 0.9 here, so the final 100% comes from IsDone.
        Assert.Equal("[100%]", _loader.loadingText.Text);
        Assert.Equal(1f, _loader.loadingSlider.Value);
        Assert.Equal((1, 1), (_overlay.Shown, _overlay.Hidden));
    }

    [Fact]
    public void A_load_already_done_at_the_first_step_shows_and_hides_the_overlay_inside_that_step()
    {
        _loader.StartRoutine(_loader.TrackLoadingProgress(new Operation { IsDone = true }));
        Assert.Equal((1, 1), (_overlay.Shown, _overlay.Hidden));
        Assert.Equal("[100%]", _loader.loadingText!.Text);
    }
}
