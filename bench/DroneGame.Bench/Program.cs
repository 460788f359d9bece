using System.Reflection;

namespace DroneGame.Bench;

/// <summary>
/// Benchmarks: `dotnet run -c Release --project bench/DroneGame.Bench -- &lt;suite&gt;`.
/// A suite is a static class named "&lt;Suite&gt;Bench" in this namespace with a
/// `public static int Run(string[] args)`, so adding one needs no change here.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: DroneGame.Bench <suite> [options]; suites: " + string.Join(", ", SuiteNames()));
            return 1;
        }
        var suite = FindSuite(args[0]);
        if (suite is null)
        {
            Console.Error.WriteLine($"unknown suite '{args[0]}'; suites: " + string.Join(", ", SuiteNames()));
            return 1;
        }
        return (int)suite.Invoke(null, [args[1..]])!;
    }

    private static IEnumerable<Type> SuiteTypes() =>
        typeof(Program).Assembly.GetTypes().Where(t => t.IsAbstract && t.IsSealed && t.Name.EndsWith("Bench", StringComparison.Ordinal)
            && t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(string[])]) is not null);

    private static IEnumerable<string> SuiteNames() =>
        SuiteTypes().Select(t => t.Name[..^"Bench".Length].ToLowerInvariant()).Order();

    private static MethodInfo? FindSuite(string name) =>
        SuiteTypes().FirstOrDefault(t => string.Equals(t.Name, name + "Bench", StringComparison.OrdinalIgnoreCase))
            ?.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(string[])]);
}
