using System.Globalization;

namespace DroneGame.Platform.Host;

/// <summary>A call of a host method with its own copies of the arguments (int, bool, string or null).</summary>
public sealed class HostCall
{
    private readonly object?[] _arguments;

    private HostCall(string method, object?[] arguments, Action? runFirst)
    {
        Method = method;
        _arguments = arguments;
        RunFirst = runFirst;
    }

    /// <summary>The host method's name.</summary>
    public string Method { get; }

    /// <summary>The arguments, copied when the call was made.</summary>
    public IReadOnlyList<object?> Arguments => _arguments;

    /// <summary>Work the caller wants done on the host's UI thread just before the method runs (a log line, say).</summary>
    public Action? RunFirst { get; }

    /// <summary>Makes a call; throws <see cref="ArgumentException"/> for an argument that is not an int, a bool, a string or null.</summary>
    public static HostCall Create(string method, Action? runFirst = null, params object?[] arguments)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var copy = new object?[arguments?.Length ?? 0];
        for (int i = 0; i < copy.Length; i++)
        {
            object? a = arguments![i];
            if (a is not (null or int or bool or string))
                throw new ArgumentException($"host call {method}: argument {i} is a {a.GetType().Name}; only int, bool and string are passed", nameof(arguments));
            copy[i] = a;
        }
        return new HostCall(method, copy, runFirst);
    }

    public string? StringArgument(int index) => index < _arguments.Length ? _arguments[index] as string : null;

    public bool? BoolArgument(int index) => index < _arguments.Length && _arguments[index] is bool b ? b : null;

    public int? IntArgument(int index) => index < _arguments.Length && _arguments[index] is int n ? n : null;

    public override string ToString()
    {
        var parts = new string[_arguments.Length];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = _arguments[i] switch
            {
                null => "null",
                string s => "\"" + s + "\"",
                bool b => b ? "true" : "false",
                int n => n.ToString(CultureInfo.InvariantCulture),
                var other => other.ToString() ?? "",
            };
        return Method + "(" + string.Join(", ", parts) + ")";
    }
}
