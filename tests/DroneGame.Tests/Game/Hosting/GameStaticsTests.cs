/*
 * Guards against static state leaking from one host into the next. ChangeableStatics finds the
 * game assembly's writable static fields by reflection, so a newly added static is covered without
 * touching these tests. The first test fills the fields with values from Sample and expects
 * GameStatics.Clear to null them again; the second lets a real lobby fill them and expects
 * disposing the harness to do the same.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using DroneGame.Engine;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>The game's static instances and events are cleared in one place, and a host's end leaves none behind.</summary>
public sealed class GameStaticsTests
{
    /// <summary>Every static field of the game that code can change (compiler caches aside).</summary>
    private static IEnumerable<FieldInfo> ChangeableStatics() =>
        typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    /// <summary>
    /// Delegates are handled apart because the backing field of an event holds null or a delegate,
    /// and a delegate type has no parameterless constructor to call.
    /// </summary>
    private static object Sample(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // A lambda with the delegate's own parameters that ignores them and returns the
            // default of its return type fits whatever signature the event has.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // CreateInstance needs a public parameterless constructor; a static of a type without one
        // fails the test here until this method learns to build it.
        return Activator.CreateInstance(type)
            ?? throw new Xunit.Sdk.XunitException($"no sample value for a static of type {type}; say in the test how to make one");
    }

    [Fact]
    public void Clear_resets_every_static_instance_and_event_of_the_game()
    {
        var fields = ChangeableStatics().ToList();
        // Without this check, a filter that matched nothing would leave the loops empty and let
        // the test pass.
        Assert.Contains(fields, f => f.Name == nameof(manager.Instance));
        foreach (var f in fields) f.SetValue(null, Sample(f.FieldType));

        GameStatics.Clear();

        // A value-type field boxes to a non-null object, so a writable static int or bool would be
        // listed here whatever Clear does.
        var left = fields.Where(f => f.GetValue(null) is not null).Select(f => f.DeclaringType!.Name + "." + f.Name).ToList();
        Assert.True(left.Count == 0, "not cleared by GameStatics.Clear: " + string.Join(", ", left));
    }

    [Fact]
    public void Ending_a_host_disables_every_component_of_its_world_and_clears_the_statics()
    {
        var game = new GameHarness();
        game.Load(SceneNames.Lobby);
        // Waiting for loaded prefabs and a manager makes sure there is state for the disposal to
        // clear.
        game.Until(() => ResourceManager.Instance is { DronePrefabs.Length: > 0 } && manager.Instance is not null);
        // The reference is kept in a local because the static is null once the harness is
        // disposed.
        manager handOver = manager.Instance!;
        Assert.NotNull(APIManager.SetBaseURL); // the lobby's listeners are in

        game.Dispose();

        Assert.False(handOver.IsRunning);
        Assert.True(handOver.IsDestroyed);
        Assert.Equal(0, game.World.LiveObjectCount);

        Assert.All(ChangeableStatics(), f => Assert.True(f.GetValue(null) is null, f.DeclaringType!.Name + "." + f.Name + " outlived its world"));
    }
}
