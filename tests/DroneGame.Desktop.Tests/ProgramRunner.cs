/*
 * Runs the game under the dotnet host in a child process, waits for it up to a time limit and
 * returns its exit code with both captured streams. Callers that need a window check HasDisplay
 * first and log NoDisplay instead of running.
 */
using System.Diagnostics;

namespace DroneGame.Desktop.Tests;

/// <summary>Runs the built game program (DroneGame.dll beside the tests) as a child process.</summary>
internal static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string NoDisplay = "skipped: no DISPLAY is set, so no window can be opened (run the tests under xvfb-run -a, as test.sh does)";

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "DroneGame.dll");
        // An unset or empty DOTNET_HOST_PATH falls back to the dotnet found on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment)
            {
                // The child inherits this process's variables, so null is how a caller takes one
                // away.
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game program");
        // Both reads start before the wait: a child that fills an undrained pipe blocks on its
        // next write and would only end at the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Disposing a Process does not stop it, so a hung game would otherwise outlive the
            // test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game program did not finish in {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
