using System.Diagnostics;

namespace DroneGame.Platform.Device;

/// <summary>Relaunches the app in a fresh process and ends this one.</summary>
public interface IAppRestart
{
    void Restart();
}

/// <summary>Starts a program; behind an interface so tests restart nothing.</summary>
public interface IProcessStarter
{
    void Start(string fileName, IReadOnlyList<string> arguments);
}

/// <summary>Starts real processes, passing each argument as it is (no shell).</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (string a in arguments)
            info.ArgumentList.Add(a);
        using Process? _ = Process.Start(info);
    }
}

/// <summary>Restarts by re-executing the current program with its arguments, then exits with code 0.</summary>
public sealed class ProcessRestart : IAppRestart
{
    private readonly IProcessStarter _starter;
    private readonly Action<int> _exit;
    private readonly Func<(string fileName, IReadOnlyList<string> arguments)> _command;

    public ProcessRestart(IProcessStarter starter, Action<int> exit,
        Func<(string fileName, IReadOnlyList<string> arguments)>? command = null)
    {
        _starter = starter;
        _exit = exit;
        _command = command ?? CurrentCommand;
    }

    /// <summary>The real restart: a new process, then this one ends.</summary>
    public static ProcessRestart ForThisProcess() => new(new SystemProcessStarter(), Environment.Exit);

    /// <summary>Starts the new process first; an exception there propagates and this process goes on.</summary>
    public void Restart()
    {
        var (fileName, arguments) = _command();
        _starter.Start(fileName, arguments);
        _exit(0);
    }

    /// <summary>The command that started this process: the executable and its arguments, with the entry assembly for "dotnet app.dll".</summary>
    public static (string fileName, IReadOnlyList<string> arguments) CurrentCommand() =>
        CommandFor(Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is unknown"),
            Environment.GetCommandLineArgs());

    internal static (string fileName, IReadOnlyList<string> arguments) CommandFor(string processPath, string[] commandLine)
    {
        // commandLine[0] is the entry assembly's path; the rest are the program's own arguments.
        var arguments = new List<string>();
        string host = Path.GetFileNameWithoutExtension(processPath);
        if (string.Equals(host, "dotnet", StringComparison.OrdinalIgnoreCase) && commandLine.Length > 0)
            arguments.Add(commandLine[0]);
        for (int i = 1; i < commandLine.Length; i++)
            arguments.Add(commandLine[i]);
        return (processPath, arguments);
    }
}
