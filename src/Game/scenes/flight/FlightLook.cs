/*
 * Keeps the flight HUD's colours in one place, with channels from 0 to 1; Glass has alpha 0.72, so
 * the world shows through the panels.
 */
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>The flight controls' colours.</summary>
internal static class FlightLook
{
    public static readonly UiColor Glass = new(0.04f, 0.07f, 0.12f, 0.72f);
    public static readonly UiColor Cyan = new(0.09f, 0.78f, 1f, 1f);
    public static readonly UiColor ButtonFace = new(0.06f, 0.55f, 0.85f, 1f);
    public static readonly UiColor KnobTint = new(0.85f, 0.95f, 1f, 0.95f);
}
