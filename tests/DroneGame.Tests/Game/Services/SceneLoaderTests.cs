/*
 * Checks scene switching with its loading overlay. The constructor loads the lobby, which brings
 * the loader; tests then start a load directly or through a scene switch and step frames until the
 * active scene changes. The loader outlives scene loads together with its overlay, so the tests
 * read it through the static instance before and after a switch.
 */
using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly AppServicesFixture _f = new();

    public SceneLoaderTests() => _f.Load("Lobby");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The instance is looked up on each use, so it must not be read after the test has destroyed
    /// the loader.
    /// </summary>
    private SceneLoader Loader => SceneLoader.Instance!;

    [Fact]
    public void The_overlay_shows_the_progress_as_whole_percents_and_hides_at_100_when_the_scene_is_in()
    {
        _f.World.Scenes.AsyncLoadFrames = 75; // progress 0.9 × 38 / 75 = 0.456 after 38 frames
        Loader._loaderView!.MaxValue = 100; // whatever the range, the end shows its maximum
        var texts = new List<string>();

        Loader.LoaderScene("Aurelin");
        Assert.True(Loader.loadingcanvas!.ActiveSelf);
        while (_f.World.Scenes.ActiveName != "Aurelin")
        {
            _f.S.H.Frame();
            // The text is taken after each frame because the 46% reading lasts only briefly and is
            // gone by the time the scene is in.
            texts.Add(Loader.percentText!.Text);
        }
        Assert.True(Loader.loadingcanvas.ActiveSelf); // still up in the frame of the swap
        // Hiding takes one more frame after the swap, so the new scene is already active when the
        // overlay goes.
        _f.S.H.Frame();

        Assert.Contains("[46%]", texts);
        Assert.Equal("[100%]", Loader.percentText!.Text);
        Assert.Equal(100f, Loader._loaderView.Value);
        Assert.False(Loader.loadingcanvas.ActiveSelf);
        Assert.True(Loader.IsPresent()); // kept across the load with its overlay
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    public void SceneSwitch_starts_the_load_and_restarts_only_stopped_time(float before, float after)
    {
        var switcher = _f.S.H.Spawn("switch").Add<sceneManager>();
        _f.World.Time.TimeScale = before;
        switcher.SceneSwitch("Aurelin");
        Assert.Equal(after, _f.World.Time.TimeScale);
        // Waiting for the scene proves that the switch really began a load and did not only touch
        // the time scale.
        _f.S.H.FramesUntil(() => _f.World.Scenes.ActiveName == "Aurelin");
    }

    [Fact]
    public void A_later_lobby_brings_a_loader_that_removes_itself()
    {
        SceneLoader first = Loader;
        first.LoaderScene("Aurelin");
        _f.S.H.FramesUntil(() => _f.World.Scenes.ActiveName == "Aurelin");
        first.LoaderScene("Lobby");
        _f.S.H.FramesUntil(() => _f.World.Scenes.ActiveName == "Lobby");
        // These frames give the new lobby's own loader time to remove itself before the count.
        _f.S.H.Frames(2);

        Assert.Same(first, SceneLoader.Instance);
        var loaders = new List<SceneObject>();
        // Destroyed objects are filtered out explicitly, so that a copy on its way out is not
        // counted as a second loader.
        _f.World.ForEachLiveObject(o => { if (o.Name == "SceneLoader" && !o.IsDestroyed) loaders.Add(o); });
        Assert.Single(loaders);
    }

    [Fact]
    public void Without_a_live_loader_or_with_an_unknown_scene_nothing_loads()
    {
        var switcher = _f.S.H.Spawn("switch").Add<sceneManager>();
        // An unregistered name is turned down before the overlay is shown; otherwise it would stay
        // up with no load to end it.
        Loader.LoaderScene("Credits");
        Assert.True(_f.S.Logged("Tovrin no scene named Credits to load"));
        Assert.False(Loader.loadingcanvas!.ActiveSelf);

        _f.World.Destroy(Loader.Owner);
        _f.World.Time.TimeScale = 0;
        switcher.SceneSwitch("Aurelin");
        // Ten frames give a wrongly started load time to show up before the active scene is
        // checked.
        _f.S.H.Frames(10);
        Assert.Equal("Lobby", _f.World.Scenes.ActiveName);
    }
}
