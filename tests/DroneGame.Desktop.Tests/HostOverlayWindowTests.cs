using DroneGame.Desktop.Hosting;
using DroneGame.Platform.Host;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The stand-in host's advert and toast drawn over the game, and the picture back once the advert closes.</summary>
public sealed class HostOverlayWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-overlay-");

    public HostOverlayWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();


    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>The lobby, with a rewarded advert asked for at the start, after the frames.</summary>
    private Picture RunLobbyWithAdvert(int frames, double advertSeconds)
    {
        string shot = _dir.File($"advert-{frames}.png");
        var options = CommandLine.Parse(["--frames", frames.ToString(), "--fixed-step", "--screenshot", shot,
            "--data-dir", _dir.File("data")], out _)!;
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.Host.Platform.Host.Settings.AdvertSeconds = advertSeconds;
                a.Host.Platform.Host.Post(HostCall.Create("ShowRewarded", null, "coins"));
                a.Host.Platform.Toasts.Show("Saved");
            },
        };
        Assert.Equal(0, app.Run());
        return Picture.Load(shot);
    }

    [Fact]
    public void An_advert_covers_the_lobby_while_it_runs_and_the_lobby_shows_again_after_it()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        var during = RunLobbyWithAdvert(frames: 20, advertSeconds: 5);
        var after = RunLobbyWithAdvert(frames: 40, advertSeconds: 0.2);

        // The whole picture: dimmed under the advert's shade, bright again afterwards.
        double shaded = Brightness(during.Mean(0, 0, during.Width, during.Height)), shown = Brightness(after.Mean(0, 0, after.Width, after.Height));
        _log.WriteLine($"brightness under the advert {shaded:F0}, after it {shown:F0}");
        Assert.True(shaded < 45, "the advert's shade covers the game");
        Assert.True(shown > 2 * shaded, "the lobby shows again once the advert closed");
        // The advert's card in the middle of the window.
        var card = during.MeanAround(400, 360);
        Assert.InRange(card.R, 15, 35);
        Assert.InRange(card.B, 38, 60);
    }
}
