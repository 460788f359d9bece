/*
 * Checks how the engine log turns a thrown exception into a line. Two tests hand a caught
 * exception to EngineLog themselves, one of them after a reflection call. The third lets a
 * component throw during a frame and reads the line from the world's log. Caught really runs the
 * action, so the exception it returns carries a stack trace.
 */
using System.Reflection;
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class LogTests
{
    /// <summary>
    /// Found by reflection as non-public and static, and expected by name in the logged stack
    /// trace, so a change of visibility breaks the lookup.
    /// </summary>
    private static void SaveTheFile() => throw new InvalidOperationException("outer", new IOException("disk full"));

    private static Exception Caught(Action action)
    {
        try { action(); }
        catch (Exception e) { return e; }
        // Stands outside the try; inside it, the catch would return this failure as if the action
        // had thrown it.
        throw new Xunit.Sdk.XunitException("nothing was thrown");
    }

    [Fact]
    public void A_caught_exception_is_one_line_of_its_own_level_with_type_message_inner_and_stack_and_counts_as_an_error()
    {
        var log = new EngineLog { EchoToConsole = false };
        var e = Caught(SaveTheFile);
        log.Exception(e, "saving");

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Exception, line.Level);
        Assert.Same(e, line.Exception);
        Assert.StartsWith("saving: InvalidOperationException: outer ---> IOException: disk full" + Environment.NewLine, line.Text);
        Assert.Contains(nameof(SaveTheFile), line.Text);
        Assert.True(line.IsError);
        // A search at Error level also finds the exception line, although the line's own level
        // stays Exception.
        Assert.True(log.Contains("disk full", LogLevel.Error));
        Assert.True(log.Contains("disk full", LogLevel.Exception));
        Assert.False(log.Contains("disk full", LogLevel.Warning));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);   // an exception line, not a plain error
    }

    [Fact]
    public void A_failure_inside_a_reflection_call_is_logged_as_what_the_called_code_threw()
    {
        var log = new EngineLog { EchoToConsole = false };
        var method = typeof(LogTests).GetMethod(nameof(SaveTheFile), BindingFlags.NonPublic | BindingFlags.Static)!;
        // MethodInfo.Invoke wraps what the method threw in a TargetInvocationException, so the log
        // has to unwrap it to pass both checks below.
        log.Exception(Caught(() => method.Invoke(null, null)));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("InvalidOperationException: outer", line.Text);
        Assert.IsType<InvalidOperationException>(line.Exception);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_component_call_that_throws_is_logged_as_an_exception_naming_the_component_and_the_call()
    {
        var h = new EngineHarness().LoggingFailures();
        h.Spawn("bad").Add<Thrower>();
        h.Frame();

        var line = h.World.Log.Lines.First(l => l.IsError);
        Assert.Equal(LogLevel.Exception, line.Level);
        Assert.Contains("InvalidOperationException: boom", line.Text);
        Assert.Contains("Thrower.OnFrame", line.Text);
    }
}
