using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>A debug aid: logs its element's scale and position whenever it is shown or hidden.</summary>
public sealed class testOnEnable : Component
{
    protected override void OnEnable() =>
        World.Log.Info("Tovrin Drone Name Text On scale :" + Transform.LocalScale + "position" + Transform.Position);

    protected override void OnDisable() =>
        World.Log.Info("Tovrin Drone Name Text Off scale :" + Transform.LocalScale + "position" + Transform.Position);
}
