namespace DroneGame.Engine.Input;

/// <summary>Runs the input system at the input point of every frame (also at time scale 0) and makes it the current one.</summary>
public sealed class InputModule : WorldModule
{
    public InputModule(InputSystem? system = null)
    {
        System = system ?? new InputSystem();
    }

    public InputSystem System { get; }

    /// <summary>The module of the world, added on first use.</summary>
    public static InputModule For(World world) => world.GetModule<InputModule>() ?? world.AddModule(new InputModule());

    protected internal override void OnAttached()
    {
        InputSystem.Current = System;
        System.ReportError ??= World.ReportFailure;
    }

    protected internal override void OnInputDispatch() => System.Update(World.Time.UnscaledTime);
}
