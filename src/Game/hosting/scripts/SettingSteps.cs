/*
 * Turns the words of a server, host, cloud or device step into a delegate that changes the desktop
 * platform's settings when it is run. Parse picks a reader by step kind; the reader matches the
 * words, throws a FormatException for those it does not know, and returns the delegate without
 * touching any platform. The class keeps no state: the chosen values live in the returned
 * delegate, and the platform is handed in when it is applied. A delegate returns null once its
 * change is made; only the server steps can return a reason instead.
 */
using System.Globalization;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Host;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// The setting steps: the built-in content server's answers ("server"), the host stand-in's ("host"), the cloud
/// stand-in's account and failures ("cloud") and the device's AR support and camera ("device"). Each is checked when
/// the script is read; applying it returns why it cannot run, or null.
/// </summary>
internal static class SettingSteps
{
    /// <summary>
    /// These help texts are quoted in the error for unknown words, so a word added to or removed
    /// from a switch below needs the same change here.
    /// </summary>
    public const string ServerHelp = "up, down, error500, notfound, notjson, nodate, empty, missing ASSET";
    public const string HostHelp = "catalogue yes|no, free-coins N|none, adverts on|off, advert-seconds S, reward yes|no|none";
    public const string CloudHelp = "signed-in NAME (the account's display name), signed-out, fail open|read|commit";
    public const string DeviceHelp = "ar supported|unsupported|install|hold|release, install ok|fail, camera granted|denied|denied-forever, camera-answer grant|deny";

    /// <summary>The applier for the step's words, or throws <see cref="FormatException"/> with the reason.</summary>
    public static Func<DesktopPlatform, string?> Parse(StepKind kind, IReadOnlyList<string> w) => kind switch
    {
        StepKind.Server => Server(w),
        StepKind.Host => Host(w),
        StepKind.Cloud => Cloud(w),
        StepKind.Device => Device(w),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a setting step"),
    };

    private static Func<DesktopPlatform, string?> Server(IReadOnlyList<string> w)
    {
        // One word is matched as it stands, and two words get through only when the first is
        // "missing". Anything else, such as "down now" or no words at all, becomes the empty
        // string, which no case matches, and so ends in the help error.
        Action<ContentServerFailures> change = (w.Count == 1 ? w[0] : w.Count == 2 && w[0] == "missing" ? "missing" : "") switch
        {
            "up" => static f => f.Clear(),
            "down" => static f => f.Down = true,
            "error500" => static f => Catalogue(f, CatalogueFailure.ServerError),
            "notfound" => static f => Catalogue(f, CatalogueFailure.NotFound),
            "notjson" => static f => Catalogue(f, CatalogueFailure.NotJson),
            "nodate" => static f => Catalogue(f, CatalogueFailure.NoDate),
            "empty" => static f => Catalogue(f, CatalogueFailure.EmptyBody),
            "missing" => f => f.MakeMissing(w[1]),
            _ => throw Bad("server", ServerHelp),
        };
        return p =>
        {
            // Whether this run has a built-in server is known only once the platform is given, so
            // its absence is returned as a reason here and not thrown while parsing.
            if (p.ContentServer is not { } server) return "there is no built-in content server in this run (--maker-host is set)";
            change(server.Failures);
            return null;
        };
    }

    private static void Catalogue(ContentServerFailures f, CatalogueFailure failure)
    {
        // Clearing Down lets a later step replace an earlier one: "down" and then "error500"
        // leaves Down false with ServerError set. The reverse order leaves both set, as "down"
        // does not reset Catalogue.
        f.Down = false;
        f.Catalogue = failure;
    }

    private static Func<DesktopPlatform, string?> Host(IReadOnlyList<string> w)
    {
        if (w.Count != 2) throw Bad("host", HostHelp);
        string value = w[1];
        switch (w[0])
        {
            case "catalogue":
                // Values are converted here, outside the lambda, so a bad word throws while the
                // step is parsed and not when it is applied.
                bool answer = YesNo(value, "host catalogue");
                return OnHost(s => s.AnswerCatalogueRequest = answer);
            // The guarded "none" case must stay above the plain one, or "none" would reach Coins
            // and be rejected as a number. It leaves StartBalance as it was.
            case "free-coins" when value == "none":
                return OnHost(static s => s.AnswerFreeCoins = false);
            case "free-coins":
                int coins = Coins(value);
                return OnHost(s =>
                {
                    // Answering is switched back on along with the balance, so "free-coins 50"
                    // takes effect even after an earlier "free-coins none".
                    s.AnswerFreeCoins = true;
                    s.StartBalance = coins;
                });
            case "adverts":
                bool on = value switch
                {
                    "on" => true,
                    "off" => false,
                    _ => throw new FormatException($"'host adverts' takes on or off, not '{value}'"),
                };
                return OnHost(s => s.ShowAdverts = on);
            case "advert-seconds":
                double seconds = Seconds(value);
                return OnHost(s => s.AdvertSeconds = seconds);
            case "reward" when value == "none":
                return OnHost(static s => s.AnswerRewarded = false);
            case "reward":
                bool earned = YesNo(value, "host reward");
                // "reward no" still answers, with nothing earned, whereas "reward none" turns the
                // answer itself off.
                return OnHost(s =>
                {
                    s.AnswerRewarded = true;
                    s.RewardEarned = earned;
                });
            default:
                throw Bad("host", HostHelp);
        }
    }

    private static Func<DesktopPlatform, string?> OnHost(Action<DesktopHostSettings> change) => p =>
    {
        change(p.Host.Settings);
        return null;
    };

    private static Func<DesktopPlatform, string?> Cloud(IReadOnlyList<string> w)
    {
        switch (w.Count == 0 ? "" : w[0])
        {
            case "signed-in" when w.Count >= 2:
                // The name may hold several words, rejoined with single spaces: "signed-in Test
                // Pilot" signs in as "Test Pilot".
                string name = string.Join(' ', w.Skip(1));
                return p =>
                {
                    p.Cloud.Settings.SignInAs(name);
                    return null;
                };
            case "signed-out" when w.Count == 1:
                return static p =>
                {
                    p.Cloud.Settings.SignOut();
                    return null;
                };
            case "fail" when w.Count == 2:
                CloudRequest request = w[1] switch
                {
                    "open" => CloudRequest.Open,
                    "read" => CloudRequest.Read,
                    "commit" => CloudRequest.Commit,
                    _ => throw Bad("cloud", CloudHelp),
                };
                return p =>
                {
                    p.Cloud.Settings.Fail(request);
                    return null;
                };
            default:
                throw Bad("cloud", CloudHelp);
        }
    }

    private static Func<DesktopPlatform, string?> Device(IReadOnlyList<string> w)
    {
        if (w.Count != 2) throw Bad("device", DeviceHelp);
        // Both words are matched as a pair, so a value valid for one setting is refused for
        // another: "install granted" ends in the help error.
        Action<DesktopPlatform> change = (w[0], w[1]) switch
        {
            ("ar", "supported") => static p => Ar(p, ArAvailability.Supported),
            ("ar", "unsupported") => static p => Ar(p, ArAvailability.Unsupported),
            ("ar", "install") => static p => Ar(p, ArAvailability.NeedsInstall),
            ("ar", "hold") => static p => p.ArSupport.HoldAnswers = true,
            ("ar", "release") => static p => p.ArSupport.ReleaseAnswers(),
            ("install", "ok") => static p => p.ArSupport.InstallResult = ArInstallResult.Installed,
            ("install", "fail") => static p => p.ArSupport.InstallResult = ArInstallResult.Failed,
            ("camera", "granted") => static p => Camera(p.Camera, granted: true, forever: false),
            ("camera", "denied") => static p => Camera(p.Camera, granted: false, forever: false),
            ("camera", "denied-forever") => static p => Camera(p.Camera, granted: false, forever: true),
            ("camera-answer", "grant") => static p => p.Camera.GrantOnRequest = true,
            ("camera-answer", "deny") => static p => p.Camera.GrantOnRequest = false,
            _ => throw Bad("device", DeviceHelp),
        };
        return p =>
        {
            change(p);
            return null;
        };
    }

    private static void Ar(DesktopPlatform p, ArAvailability availability) => p.ArSupport.Availability = availability;

    /// <summary>
    /// Sets both flags each time, so the last camera step wins: "denied" after "denied-forever"
    /// clears DeniedForever. GrantOnRequest is left to the camera-answer steps.
    /// </summary>
    private static void Camera(CameraPermissionStandIn camera, bool granted, bool forever)
    {
        camera.IsGranted = granted;
        camera.DeniedForever = forever;
    }

    private static bool YesNo(string value, string step) => value switch
    {
        "yes" => true,
        "no" => false,
        _ => throw new FormatException($"'{step}' takes yes or no, not '{value}'"),
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "0" and "250" pass while "-5", "1,000" and a number
    /// too large for an int are refused.
    /// </summary>
    private static int Coins(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new FormatException($"'host free-coins' takes a whole number of coins or none, not '{value}'");

    /// <summary>
    /// Only digits and a decimal point are allowed, so "2.5" passes and "-1", "1e3" and "3600.5" do
    /// not. The finite check is needed because the parser also accepts the infinity symbols, and
    /// negative infinity would pass the upper bound.
    /// </summary>
    private static double Seconds(string value) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s <= 3600
            ? s
            : throw new FormatException($"'host advert-seconds' takes seconds from 0 to 3600, not '{value}'");

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it serve as a switch expression's
    /// default arm.
    /// </summary>
    private static FormatException Bad(string verb, string help) => new($"'{verb}' takes one of: {help}");
}
