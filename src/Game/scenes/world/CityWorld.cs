using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>
/// The open-air play world: an airfield with the launch pad as the start area, and a city on a street grid
/// around it on three sides. The same layout serves the daytime and the night scene.
/// </summary>
public static class CityWorld
{
    private const int LayoutSeed = 1207;

    /// <summary>The start area's launch pad stands here; the drone starts above it.</summary>
    public static readonly Vector3 StartPad = Vector3.Zero;

    /// <summary>Half the side of the ground square: far enough that its edge stays below the horizon haze.</summary>
    private const float GroundHalf = 3000f;

    /// <summary>The hills ring the city around this point.</summary>
    private static readonly Vector3 HillCentre = new(0f, 0f, 50f);

    private static readonly CityGrid Grid = new()
    {
        Origin = new Vector3(-176f, 0f, -112f),
        Spacing = 32f,
        StreetWidth = 8f,
        Columns = 11,
        Rows = 10,
        ClearMin = new Vector2(-80f, -200f),
        ClearMax = new Vector2(48f, 48f),
        Downtown = new Vector3(0f, 0f, 150f),
        DowntownRadius = 170f,
        EmptyShare = 0.1f,
    };

    private static readonly Rgba[] DayWalls =
    [
        Rgba.FromHex("#B8B2A7"), Rgba.FromHex("#8F9BA6"), Rgba.FromHex("#C9A98A"), Rgba.FromHex("#7D8580"),
        Rgba.FromHex("#A7A39C"), Rgba.FromHex("#B07A5E"), Rgba.FromHex("#9AA9B5"), Rgba.FromHex("#D1C6B0"),
    ];

    private static readonly Rgba[] NightWalls =
    [
        Rgba.FromHex("#6E6A64"), Rgba.FromHex("#5A6470"), Rgba.FromHex("#7A6656"), Rgba.FromHex("#4E5654"),
        Rgba.FromHex("#66625C"), Rgba.FromHex("#6A4A3C"), Rgba.FromHex("#5C6874"), Rgba.FromHex("#7C7466"),
    ];

    /// <summary>The daytime world: sun, haze, grass, a sunlit city.</summary>
    public static WorldView BuildDay(SceneObject root)
    {
        SkyBuilder.Daylight(root, hazeBelowHorizon: true);
        var grass = WorldTextures.Ground();
        GroundBuilder.Field(root, grass, half: GroundHalf, tiles: GroundHalf / 4f);
        TerrainBuilder.HillRing(root, HillCentre, 270f, 340f, 18, LayoutSeed + 2, new Material(Rgba.FromHex("#D8E8C8"), texture: grass));
        var props = new PropBuilder(Rgba.FromHex("#FFD9A0"), lampsLit: false);
        Build(root, DayWalls, new CityLook { WindowsPerTile = 8, MetresPerTile = 14f, EvenWindows = true, BeaconHeight = 45f }, props);
        return StartView;
    }

    /// <summary>The night world: moonlight, dark haze, lit windows, street lamps and runway lights.</summary>
    public static WorldView BuildNight(SceneObject root)
    {
        SkyBuilder.Night(root);
        var grass = WorldTextures.Ground(new Rgba(0.2f, 0.27f, 0.18f), "Night Ground");
        GroundBuilder.Field(root, grass, half: GroundHalf, tiles: GroundHalf / 4f);
        TerrainBuilder.HillRing(root, HillCentre, 270f, 340f, 18, LayoutSeed + 2, new Material(Rgba.White, texture: grass));
        var props = new PropBuilder(Rgba.FromHex("#FFC878"), lampsLit: true);
        var look = new CityLook { WindowsPerTile = 8, MetresPerTile = 14f, EvenWindows = true, BeaconHeight = 45f, LitWindowShare = 0.42f };
        Build(root, NightWalls, look, props);
        AirfieldLights(root, props);
        return StartView;
    }

    /// <summary>Behind the launch pad, a little above it, looking over it into the city.</summary>
    private static WorldView StartView => new(new Vector3(-8f, 11f, -34f), new Vector3(-5f, 9f, 60f), 0.3f, 900f);

    private static void Build(SceneObject root, Rgba[] walls, CityLook look, PropBuilder props)
    {
        var squares = new List<Vector3>();
        var blocks = new List<CityBlock>(CityLayouts.OnGrid(Grid, walls, LayoutSeed, squares))
        {
            // The control tower by the runway.
            new(new Vector3(-66f, 0f, 24f), new Vector3(8f, 24f, 8f), 0f, 77, walls[6], FacadeStyle.Ribbon),
        };
        StreetBuilder.Plots(root, Grid, new Material(Rgba.White, texture: WorldTextures.Paving()));
        StreetBuilder.Streets(root, Grid);
        CityBuilder.Build(root, blocks, look);
        Airfield(root);

        var random = new SeededRandom(LayoutSeed + 1);
        foreach (var square in squares)
            for (int i = 0; i < 4; i++)
            {
                var spot = square + new Vector3(i % 2 == 0 ? -7f : 7f, 0.16f, i < 2 ? -7f : 7f);
                props.Tree(root, spot, random.Range(6f, 9f), random.Next(3));
            }
        // A line of trees along each side of the airfield.
        for (int i = 0; i < 9; i++)
        {
            props.Tree(root, new Vector3(-74f, 0f, -100f + i * 16f), random.Range(6f, 10f), random.Next(3));
            props.Tree(root, new Vector3(42f, 0f, -100f + i * 16f), random.Range(6f, 10f), random.Next(3));
        }
        if (props.LampsLit) Lamps(root, props);
    }

    private static void Airfield(SceneObject root)
    {
        AirfieldBuilder.LaunchPad(root, StartPad);
        AirfieldBuilder.Runway(root, new Vector3(-52f, 0f, -30f), 0f, length: 150f, width: 14f, markedEdges: true);
        AirfieldBuilder.Hangar(root, new Vector3(28f, 0f, -24f), 0f);
        AirfieldBuilder.FuelTanks(root, new Vector3(-22f, 0f, -30f), new Vector3(-6f, 0f, 0f), 3);
        for (int i = 0; i < 4; i++)
            AirfieldBuilder.Cone(root, StartPad + new Vector3(i % 2 == 0 ? -5f : 5f, 0f, i < 2 ? -5f : 5f));
    }

    /// <summary>Runway edge lights and green lights at the corners of the launch pad.</summary>
    private static void AirfieldLights(SceneObject root, PropBuilder props)
    {
        var amber = new Material(Rgba.FromHex("#FFB347"), Rgba.FromHex("#FFB347"));
        var green = new Material(Rgba.FromHex("#39FF7A"), Rgba.FromHex("#39FF7A"));
        PropBuilder.LightRow(root, new Vector3(-59.5f, 0.2f, -104f), new Vector3(-59.5f, 0.2f, 44f), 16, amber);
        PropBuilder.LightRow(root, new Vector3(-44.5f, 0.2f, -104f), new Vector3(-44.5f, 0.2f, 44f), 16, amber);
        PropBuilder.LightRow(root, StartPad + new Vector3(-4.3f, 0.3f, -4.3f), StartPad + new Vector3(4.3f, 0.3f, -4.3f), 2, green);
        PropBuilder.LightRow(root, StartPad + new Vector3(-4.3f, 0.3f, 4.3f), StartPad + new Vector3(4.3f, 0.3f, 4.3f), 2, green);
        props.StreetLamp(root, StartPad + new Vector3(-9f, 0f, -2f), 90f);
        props.StreetLamp(root, StartPad + new Vector3(9f, 0f, -2f), -90f);
        var padLamp = root.Child("Pad Floodlight");
        padLamp.Transform.Position = StartPad + new Vector3(0f, 7f, -3f);
        padLamp.Add<Light>(flood =>
        {
            flood.Kind = LightKind.Point;
            flood.Color = Rgba.FromHex("#DDE8FF");
            flood.Intensity = 1.2f;
            flood.Range = 18f;
        });
    }

    /// <summary>A street lamp at the street side of every city plot, its arm over the street.</summary>
    private static void Lamps(SceneObject root, PropBuilder props)
    {
        float edge = (Grid.Spacing - Grid.StreetWidth) / 2f - 0.8f;
        for (int col = 0; col < Grid.Columns; col++)
            for (int row = 0; row < Grid.Rows; row++)
            {
                if (!Grid.IsCityPlot(col, row)) continue;
                var centre = Grid.PlotCentre(col, row);
                props.StreetLamp(root, centre + new Vector3((col + row) % 2 == 0 ? -6f : 6f, 0.16f, -edge), 180f);
            }
    }
}
