using System.Numerics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Where the buildings of a city stand.</summary>
public static class CityLayouts
{
    private static readonly Rgba[] TownWalls =
        [Rgba.FromHex("#B8B2A7"), Rgba.FromHex("#8F9BA6"), Rgba.FromHex("#C9A98A"), Rgba.FromHex("#7D8580"), Rgba.FromHex("#A7A39C")];

    /// <summary>The small town beside the demo airfield: fourteen buildings at set places.</summary>
    public static CityBlock[] AirfieldTown()
    {
        (Vector3 foot, Vector3 size)[] spots =
        [
            (new(-26, 0, 30), new(12, 26, 12)), (new(-30, 0, 58), new(14, 42, 12)), (new(-20, 0, 86), new(10, 18, 16)),
            (new(24, 0, 28), new(10, 16, 10)), (new(34, 0, 52), new(14, 34, 14)), (new(28, 0, 84), new(12, 54, 12)),
            (new(-52, 0, 44), new(16, 22, 18)), (new(56, 0, 70), new(18, 28, 16)), (new(2, 0, 118), new(20, 64, 18)),
            (new(-40, 0, 120), new(16, 38, 14)), (new(44, 0, 124), new(14, 46, 14)), (new(-70, 0, 90), new(18, 30, 18)),
            (new(74, 0, 36), new(12, 20, 12)), (new(-8, 0, 160), new(26, 80, 22)),
        ];
        var blocks = new CityBlock[spots.Length];
        for (int i = 0; i < spots.Length; i++)
            blocks[i] = new CityBlock(spots[i].foot, spots[i].size, (i * 37) % 25 - 12, i * 17 + 3, TownWalls[i % TownWalls.Length], FacadeStyle.Grid);
        return blocks;
    }

    /// <summary>
    /// A city on a street grid: one building per plot between the streets, of seeded size, wall and style,
    /// taller towards <see cref="CityGrid.Downtown"/>; plots inside the grid's clear area stay empty, and a
    /// share of the others are left as open squares (their centres go to <paramref name="squares"/>).
    /// </summary>
    public static CityBlock[] OnGrid(CityGrid grid, Rgba[] walls, int seed, List<Vector3> squares)
    {
        var random = new SeededRandom(seed);
        var blocks = new List<CityBlock>();
        for (int col = 0; col < grid.Columns; col++)
            for (int row = 0; row < grid.Rows; row++)
            {
                var centre = grid.PlotCentre(col, row);
                float roll = random.Value();
                if (grid.IsClear(centre)) continue;
                if (roll < grid.EmptyShare)
                {
                    squares.Add(centre);
                    continue;
                }
                float plot = grid.Spacing - grid.StreetWidth - 4f;
                var size = new Vector3(random.Range(plot * 0.55f, plot), 0, random.Range(plot * 0.55f, plot));
                float nearness = 1f - MathF.Min(1f, Vector3.Distance(centre, grid.Downtown) / grid.DowntownRadius);
                size.Y = MathF.Round(random.Range(10f, 24f) + nearness * nearness * random.Range(20f, 70f));
                var style = (FacadeStyle)random.Next(3);
                if (size.Y > 50f && style == FacadeStyle.Brick) style = FacadeStyle.Ribbon;
                int look = random.Next(grid.FacadeVariants);
                blocks.Add(new CityBlock(centre, size, 0f, seed * 31 + look * 7 + 1, walls[look % walls.Length], style));
            }
        return blocks.ToArray();
    }
}
