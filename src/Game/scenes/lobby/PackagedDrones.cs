using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The drones packaged with the app, for the screens that show drones before any are loaded: a painted picture
/// of each from above, and a card (picture and name) of each filed in the built-in resources under "Prefabs/".
/// </summary>
internal static class PackagedDrones
{
    /// <summary>Card size in canvas units.</summary>
    public const float CardWidth = 250, CardHeight = 250;

    private readonly record struct Look(string Name, Rgba32 Hull, int Rotors);

    private static readonly Look[] Fleet =
    [
        new("HORNET", new Rgba32(242, 183, 5), 4),
        new("KESTREL", new Rgba32(46, 134, 222), 4),
        new("OSPREY", new Rgba32(88, 130, 88), 6),
        new("VULTURE", new Rgba32(170, 52, 52), 4),
        new("HARRIER", new Rgba32(120, 64, 170), 8),
    ];

    private static readonly Lazy<Sprite[]> PictureSprites = new(() => Fleet.Select(Paint).ToArray());

    /// <summary>One picture per packaged drone, in fleet order.</summary>
    public static IReadOnlyList<Sprite> Pictures => PictureSprites.Value;

    /// <summary>Files a card template of each packaged drone under "Prefabs/" in the world's built-in resources.</summary>
    public static void File(World world, BuiltInResources resources)
    {
        for (int i = 0; i < Fleet.Length; i++)
            resources.Add(NewdroneSelection.Folder + Fleet[i].Name, Card(world, Fleet[i].Name, Pictures[i]));
    }

    /// <summary>A card hung at its parent's centre: a dark face, the picture and the name.</summary>
    private static SceneObject Card(World world, string name, Sprite picture)
    {
        var card = new SceneObject(world, name);
        card.Place(anchor: Anchor.Centre, size: (CardWidth, CardHeight));
        card.Image(LobbyLook.CardColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        card.Child("Picture").Place(anchor: Anchor.Top, size: (190, 190), offset: (0, -8)).Image(UiColor.White, picture).AcceptsPointer = false;
        card.Child("Name").Place(anchor: Anchor.Bottom, size: (CardWidth, 56), offset: (0, 4)).Label(name, 30);
        return card;
    }

    /// <summary>The drone from above: arms out to its rotors, spinning discs, the hull in its colour, the canopy and the nose.</summary>
    private static Sprite Paint(Look look)
    {
        var p = new SpritePainter(192, 192);
        var centre = new Vector2(96, 96);
        var arm = new Rgba32(58, 63, 68);
        for (int i = 0; i < look.Rotors; i++)
        {
            float a = MathF.PI / 2 + MathF.PI * 2 * i / look.Rotors + (look.Rotors == 4 ? MathF.PI / 4 : 0);
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62;
            p.Line(centre, at, 9, arm);
            p.FillCircle(at.X, at.Y, 25, new Rgba32(200, 204, 208, 90));
            p.Ring(at.X, at.Y, 25, 22, new Rgba32(200, 204, 208, 200));
            p.FillCircle(at.X, at.Y, 6, new Rgba32(61, 245, 224));
        }
        p.FillRoundedRect(70, 52, 52, 88, 22, look.Hull);
        p.FillCircle(96, 110, 15, new Rgba32(11, 30, 51));
        p.FillPolygon(new[] { new Vector2(84, 136), new Vector2(108, 136), new Vector2(96, 156) }, look.Hull);
        p.FillCircle(76, 58, 4, new Rgba32(255, 42, 42));
        p.FillCircle(116, 58, 4, new Rgba32(42, 255, 90));
        return p.ToSprite(look.Name.ToLowerInvariant());
    }
}
