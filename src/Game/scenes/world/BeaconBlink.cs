using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Blinks a warning beacon: its glow and its lamp go on and off with game time.</summary>
public sealed class BeaconBlink : Component
{
    public Material? Material { get; set; }
    public Light? Lamp { get; set; }
    public Rgba On { get; set; } = new(1f, 0.1f, 0.1f);
    public float Period { get; set; } = 1.2f;
    public float Phase { get; set; }

    protected override void OnFrame()
    {
        bool lit = ((World.Time.Time + Phase) % Period) < Period * 0.45;
        if (Material is not null) Material.Emissive = lit ? On : On.Scaled(0.15f);
        if (Lamp is not null) Lamp.Intensity = lit ? 1.6f : 0f;
    }
}
