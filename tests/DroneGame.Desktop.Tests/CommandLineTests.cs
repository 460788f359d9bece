/*
 * Checks CommandLine.Parse, which returns the options, or null together with a reason in its out
 * parameter. One test reads a long valid line and a few short ones, one theory covers the
 * simulated device states with their defaults, and the last pairs each bad line with a fragment of
 * its reason.
 */
using DroneGame.Desktop.Hosting;
using DroneGame.Platform.Device;

namespace DroneGame.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(["--frames", "120", "--screenshot", "out/shot.png", "--script", "s.txt", "--scene", "Lobby",
            "--data-dir", "/tmp/d", "--fixed-step", "--size", "800x600", "--maker-host", "content.example:8443", "--log-frames",
            "--cloud-account", "Ace One", "--play", "NightMode", "--mode", "SurvivalMode", "--drone", "Kestrel"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.Equal("Lobby", o.Scene);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("content.example:8443", o.MakerHost);
        Assert.Equal("Ace One", o.CloudAccount);
        // Leaving the option out gives null, not an empty name.
        Assert.Null(CommandLine.Parse([], out _)!.CloudAccount);
        Assert.True(o.FixedStep);
        Assert.True(o.LogFrames);
        Assert.False(o.Headless);
        // World, mode and drone are read from three options but kept together in Play, since
        // --mode and --drone are refused without --play.
        Assert.Equal(("NightMode", "SurvivalMode", "Kestrel"), (o.Play!.World, o.Play.Mode, o.Play.Drone));
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.False(o.Help);
        Assert.True(CommandLine.Parse(["--help"], out _)!.Help);
        // Headless needs a line of its own: the long one asks for a screenshot, which is refused
        // without a window. The --frames value is there because --headless alone is refused too.
        Assert.True(CommandLine.Parse(["--headless", "--frames", "5"], out _)!.Headless);
    }

    /// <summary>
    /// The empty line pins the defaults, and the other rows give the two options in opposite orders
    /// to show that order does not matter.
    /// </summary>
    [Theory]
    [InlineData(new string[0], ArAvailability.Supported, CameraState.Granted)]
    [InlineData(new[] { "--ar", "unsupported", "--camera", "denied" }, ArAvailability.Unsupported, CameraState.Denied)]
    [InlineData(new[] { "--camera", "denied-forever", "--ar", "install" }, ArAvailability.NeedsInstall, CameraState.DeniedForever)]
    public void The_device_states_are_read_with_a_supported_device_and_a_granted_camera_by_default(string[] args, ArAvailability ar, CameraState camera)
    {
        DesktopOptions o = CommandLine.Parse(args, out var error)!;
        // The reason is checked before the options are used, so a line refused by mistake fails
        // with its message and not with a null reference.
        Assert.Null(error);
        Assert.Equal((ar, camera), (o.Device.Ar, o.Device.Camera));
    }

    /// <summary>
    /// Each row breaks one rule and fills in what other rules ask for, so the expected reason is
    /// the one reported; the --screenshot row, for example, gives --frames to satisfy --headless.
    /// Near misses mark the limits: 0 is a whole number but too small, while -5 is not accepted as
    /// a whole number at all. An option name is not taken as the value of the option before it, and
    /// "Granted" fails because the state names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-5" }, "whole number")]
    [InlineData(new[] { "--frames", "ten" }, "whole number")]
    [InlineData(new[] { "--screenshot", "--fixed-step" }, "needs a value")]
    [InlineData(new[] { "--size", "12x9000" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "--script", "" }, "--script needs a path, not an empty text")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a path")]
    [InlineData(new[] { "--maker-host", "bad/host" }, "--maker-host takes a host name with an optional port")]
    [InlineData(new[] { "--maker-host", "user@host" }, "--maker-host takes a host name")]
    [InlineData(new[] { "--play", "Aurelin" }, "--play needs --mode MODE")]
    [InlineData(new[] { "--play", "Moon", "--mode", "TimeTrail" }, "--play takes a play scene")]
    [InlineData(new[] { "--play", "Aurelin", "--mode", "Racing" }, "--mode takes a mode id")]
    [InlineData(new[] { "--mode", "TimeTrail" }, "--mode goes with --play")]
    [InlineData(new[] { "--drone", "Hornet" }, "--drone goes with --play")]
    [InlineData(new[] { "--play", "Aurelin", "--mode", "TimeTrail", "--scene", "Aurelin" }, "leave out --scene")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N or --script PATH")]
    [InlineData(new[] { "--headless", "--frames", "9", "--screenshot", "x.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--cloud-account" }, "needs a value")]
    [InlineData(new[] { "--cloud-account", " " }, "needs an account name")]
    [InlineData(new[] { "--ar", "maybe" }, "--ar needs supported|unsupported|install, not 'maybe'")]
    [InlineData(new[] { "--camera", "Granted" }, "--camera needs granted|denied|denied-forever")]
    [InlineData(new[] { "--camera" }, "needs a value")]
    public void Bad_options_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        // Only a fragment has to match, with the same letter case, so the rest of a message may
        // change without breaking its row.
        Assert.Contains(reason, error);
    }
}
