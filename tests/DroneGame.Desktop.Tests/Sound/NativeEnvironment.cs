using System.Runtime.InteropServices;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// Variables of this process's own environment as native libraries read it, set for a while and put back.
/// The runtime keeps a managed copy of the environment on Unix, so a sound library loaded into the test
/// process never sees what <see cref="Environment.SetEnvironmentVariable(string, string?)"/> sets.
/// </summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly List<(string Name, string? Before)> _saved = new();

    private NativeEnvironment() { }

    /// <summary>Sets each variable (null removes it) until the result is disposed.</summary>
    public static NativeEnvironment Set(IDictionary<string, string?> variables)
    {
        var scope = new NativeEnvironment();
        foreach (var (name, value) in variables)
        {
            scope._saved.Add((name, Marshal.PtrToStringUTF8(getenv(name))));
            Put(name, value);
        }
        return scope;
    }

    private static void Put(string name, string? value)
    {
        int result = value is null ? unsetenv(name) : setenv(name, value, 1);
        if (result != 0) throw new InvalidOperationException($"could not set {name} in the process environment");
    }

    public void Dispose()
    {
        for (int i = _saved.Count - 1; i >= 0; i--) Put(_saved[i].Name, _saved[i].Before);
        _saved.Clear();
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern IntPtr getenv(string name);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
