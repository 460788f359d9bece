using System.Numerics;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>A street grid: streets every <see cref="Spacing"/> metres from <see cref="Origin"/>, plots between them, and a clear area kept free.</summary>
public sealed class CityGrid
{
    /// <summary>The corner where the first streets cross (y is the ground height).</summary>
    public Vector3 Origin { get; init; }
    public float Spacing { get; init; } = 32f;
    public float StreetWidth { get; init; } = 8f;
    public int Columns { get; init; } = 10;
    public int Rows { get; init; } = 8;

    /// <summary>Smallest and largest corner (x, z) of the area that stays free of buildings and streets (the airfield).</summary>
    public Vector2 ClearMin { get; init; }
    public Vector2 ClearMax { get; init; }

    /// <summary>Where the towers are tallest, and how far from there the city is low again.</summary>
    public Vector3 Downtown { get; init; }
    public float DowntownRadius { get; init; } = 150f;

    /// <summary>Share of plots left empty (squares).</summary>
    public float EmptyShare { get; init; } = 0.12f;

    /// <summary>How many different facade pictures the buildings share.</summary>
    public int FacadeVariants { get; init; } = 8;

    public Vector3 PlotCentre(int col, int row) => Origin + new Vector3((col + 0.5f) * Spacing, 0, (row + 0.5f) * Spacing);

    public bool IsClear(Vector3 p) => p.X > ClearMin.X && p.X < ClearMax.X && p.Z > ClearMin.Y && p.Z < ClearMax.Y;

    /// <summary>True when the plot is built on (inside the grid and outside the clear area).</summary>
    public bool IsCityPlot(int col, int row) =>
        col >= 0 && row >= 0 && col < Columns && row < Rows && !IsClear(PlotCentre(col, row));
}
