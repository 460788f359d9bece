/*
 * Turns a city grid into drawn ground: asphalt strips along the grid lines and a paved slab on
 * each city plot. Streets scans the lines in both directions, merges neighbouring used segments
 * into runs and hands each run to Strip, which builds one box for it. Plots works separately and
 * leaves a street's width free between neighbouring slabs. Both only add renderers here, no
 * colliders.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>The streets of a <see cref="CityGrid"/> and the paved plots between them.</summary>
public static class StreetBuilder
{
    /// <summary>Asphalt along every grid line that borders a city plot, one strip per unbroken run.</summary>
    public static void Streets(SceneObject root, CityGrid grid)
    {
        var material = new Material(Rgba.White, texture: WorldTextures.Road());
        // Streets running along z, one per column line.
        for (int line = 0; line <= grid.Columns; line++)
        {
            int start = -1;
            for (int row = 0; row <= grid.Rows; row++)
            {
                bool used = row < grid.Rows && (grid.IsCityPlot(line - 1, row) || grid.IsCityPlot(line, row));
                if (used && start < 0) start = row;
                else if (!used && start >= 0)
                {
                    float x = grid.Origin.X + line * grid.Spacing;
                    Strip(root, grid, material, new Vector3(x, 0.02f, grid.Origin.Z + start * grid.Spacing), new Vector3(x, 0.02f, grid.Origin.Z + row * grid.Spacing));
                    start = -1;
                }
            }
        }
        // Streets running along x, one per row line, a little higher so crossings do not flicker.
        for (int line = 0; line <= grid.Rows; line++)
        {
            int start = -1;
            for (int col = 0; col <= grid.Columns; col++)
            {
                bool used = col < grid.Columns && (grid.IsCityPlot(col, line - 1) || grid.IsCityPlot(col, line));
                if (used && start < 0) start = col;
                else if (!used && start >= 0)
                {
                    float z = grid.Origin.Z + line * grid.Spacing;
                    Strip(root, grid, material, new Vector3(grid.Origin.X + start * grid.Spacing, 0.025f, z), new Vector3(grid.Origin.X + col * grid.Spacing, 0.025f, z));
                    start = -1;
                }
            }
        }
    }

    private static void Strip(SceneObject root, CityGrid grid, Material material, Vector3 from, Vector3 to)
    {
        float w = grid.StreetWidth;
        // Half a street width is added at each end, so strips meeting at a corner fill it.
        float length = Vector3.Distance(from, to) + w;
        var street = root.Child("Street");
        street.Transform.Position = (from + to) / 2f + new Vector3(0, grid.Origin.Y, 0);
        // The box is long along z, so a run along x needs a quarter turn.
        street.Transform.Rotation = MathX.Euler(0, MathF.Abs(to.X - from.X) > 0.01f ? 90f : 0f, 0);
        // On top, the road picture repeats length / w times, keeping its dashes unstretched.
        Render(street, TiledBox(new Vector3(w, 0.04f, length), new Vector2(1f, 1f)), material);
    }

    /// <summary>A paved slab on every city plot.</summary>
    public static void Plots(SceneObject root, CityGrid grid, Material paving)
    {
        float side = grid.Spacing - grid.StreetWidth;
        // One paving repeat per 4 units: a side of 32 gives 8. All plots share this mesh.
        var mesh = TiledBox(new Vector3(side, 0.16f, side), new Vector2(side / 4f, 1f));
        for (int col = 0; col < grid.Columns; col++)
            for (int row = 0; row < grid.Rows; row++)
            {
                if (!grid.IsCityPlot(col, row)) continue;
                var plot = root.Child("Plot");
                // Raised by half its thickness, so the slab's underside sits at the plot centre's
                // height.
                plot.Transform.Position = grid.PlotCentre(col, row) + new Vector3(0, 0.08f, 0);
                Render(plot, mesh, paving);
            }
    }
}
