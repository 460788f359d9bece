/*
 * Builds a furnished room centred on the origin, with the floor's surface at y = 0. Build sets up
 * the indoor sky, calls Shell for floor, walls and ceiling and Furniture for the contents, then
 * adds the launch mat and ceiling lamp and returns the starting view. Most positions are worked
 * out from the half sizes and the height, so pieces against a wall follow it when the room is
 * resized. Box draws a piece and gives it a solid of the same size unless told not to; some small
 * or soft things are drawn only.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>
/// The room the augmented-reality fight is drawn over on the desktop: a living room at real scale (metres)
/// with floor, walls, ceiling, a window and furniture, all solid.
/// </summary>
public static class RoomWorld
{
    /// <summary>Half the room's width (x) and depth (z), and its height.</summary>
    public const float HalfWidth = 4.5f, HalfDepth = 5.5f, Height = 2.8f;
    /// <summary>
    /// Thickness of floor, walls and ceiling. Each is pushed outwards by half of it, so the inner
    /// faces lie exactly at the room's half sizes and height.
    /// </summary>
    private const float Wall = 0.2f;

    /// <summary>Metres one picture covers on papered walls and on upholstery.</summary>
    private static readonly Vector2 Paper = new(0.8f), Cloth = new(0.25f);

    /// <summary>The small launch mat on the floor the drone starts from.</summary>
    public static readonly Vector3 StartMat = new(0f, 0f, -2.2f);

    public static WorldView Build(SceneObject root)
    {
        SkyBuilder.Indoors(root);
        Shell(root);
        Furniture(root);

        var mat = root.Child("Launch Mat");
        // Raised by half its 0.02 m thickness, so the mat rests on the floor instead of sinking
        // into it.
        mat.Transform.Position = StartMat + new Vector3(0, 0.01f, 0);
        var matSize = new Vector3(0.7f, 0.02f, 0.7f);
        Render(mat, TiledBox(matSize, new Vector2(1.4f, 1.4f)), new Material(Rgba.White, texture: WorldTextures.Hazard()));
        // The mat carries the floor's tag, not the MetalTag that walls and furniture get, so both
        // count as the same kind of surface.
        Solid(mat, matSize, GroundTag);

        var lamp = root.Child("Ceiling Lamp");
        lamp.Transform.Position = new Vector3(0f, Height - 0.35f, 0.5f);
        lamp.Transform.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
        Render(lamp, Mesh.Cylinder, new Material(Rgba.FromHex("#FFF1D6"), Rgba.FromHex("#FFE3B0")));
        lamp.Add<Light>(bulb =>
        {
            bulb.Kind = LightKind.Point;
            bulb.Color = Rgba.FromHex("#FFE6C0");
            bulb.Intensity = 0.9f;
            bulb.Range = 9f;
        });
        var cord = root.Child("Lamp Cord");
        // The cord spans 2.6 to 2.8 m, from the top of the lamp to the ceiling. Its centre, length
        // and the lamp's height must change together or a gap opens.
        cord.Transform.Position = new Vector3(0f, Height - 0.1f, 0.5f);
        cord.Transform.LocalScale = new Vector3(0.03f, 0.2f, 0.03f);
        Render(cord, Mesh.Cylinder, new Material(Rgba.FromHex("#222222")));

        // The view starts 0.4 m in front of the back wall and looks down the room. These are fixed
        // numbers, so a smaller HalfDepth could leave the start point behind the wall.
        return new WorldView(new Vector3(0.4f, 1.55f, -5.1f), new Vector3(-0.2f, 0.75f, 2.5f), 0.05f, 40f, 64f);
    }

    private static void Shell(SceneObject root)
    {
        float w = HalfWidth * 2f, d = HalfDepth * 2f;
        var floor = root.Child("Floor");
        floor.Transform.Position = new Vector3(0, -Wall / 2f, 0);
        var floorSize = new Vector3(w, Wall, d);
        // TiledBox takes a number of repeats, while WallBox takes the metres one repeat covers.
        // Here the 9 m width gives 9 / 1.6 = 5.625 repeats.
        Render(floor, TiledBox(floorSize, new Vector2(w / 1.6f, 1f)), new Material(Rgba.White, texture: WorldTextures.WoodFloor()));
        Solid(floor, floorSize, GroundTag);

        var paint = new Material(Rgba.White, texture: WorldTextures.Wallpaper(Rgba.FromHex("#E4DCCB")));
        var accent = new Material(Rgba.White, texture: WorldTextures.Wallpaper(Rgba.FromHex("#A9BFB4")));
        Box(root, "Wall Left", new Vector3(-HalfWidth - Wall / 2f, Height / 2f, 0), new Vector3(Wall, Height, d), paint, Paper);
        Box(root, "Wall Right", new Vector3(HalfWidth + Wall / 2f, Height / 2f, 0), new Vector3(Wall, Height, d), paint, Paper);
        Box(root, "Wall Back", new Vector3(0, Height / 2f, -HalfDepth - Wall / 2f), new Vector3(w, Height, Wall), paint, Paper);
        // Plain colours have no picture to repeat, so Vector2.One merely fills the tile argument
        // here and for the other untextured boxes.
        Box(root, "Ceiling", new Vector3(0, Height + Wall / 2f, 0), new Vector3(w, Wall, d), new Material(Rgba.FromHex("#EEEAE2"), Rgba.FromHex("#2A2824")), Vector2.One);

        // The far wall, in a colour of its own, built around the window opening.
        const float winW = 2.4f, winH = 1.4f, winX = 1.2f, sill = 0.9f;
        float farZ = HalfDepth + Wall / 2f;
        // The widths left over beside the opening: 4.5 + 1.2 - 1.2 = 4.5 m on the left and 4.5 -
        // 1.2 - 1.2 = 2.1 m on the right. With the 2.4 m window they fill the 9 m wall, so the
        // opening runs from x = 0 to 2.4. Both must stay positive when the window is moved or
        // widened.
        float leftW = HalfWidth + winX - winW / 2f, rightW = HalfWidth - winX - winW / 2f;
        Box(root, "Wall Far", new Vector3(-HalfWidth + leftW / 2f, Height / 2f, farZ), new Vector3(leftW, Height, Wall), accent, Paper);
        Box(root, "Wall Far", new Vector3(HalfWidth - rightW / 2f, Height / 2f, farZ), new Vector3(rightW, Height, Wall), accent, Paper);
        Box(root, "Wall Far", new Vector3(winX, sill / 2f, farZ), new Vector3(winW, sill, Wall), accent, Paper);
        // What remains above the window: 2.8 - 0.9 - 1.4 = 0.5 m, filled by a piece hanging from
        // the ceiling.
        float top = Height - sill - winH;
        Box(root, "Wall Far", new Vector3(winX, Height - top / 2f, farZ), new Vector3(winW, top, Wall), accent, Paper);

        var window = root.Child("Window");
        window.Transform.Position = new Vector3(winX, sill + winH / 2f, farZ);
        var paneSize = new Vector3(winW, winH, 0.06f);
        // The tile is as large as the pane, so the view appears once and is not repeated.
        Render(window, WallBox(paneSize, new Vector2(winW, winH)), new Material(Rgba.White, Rgba.FromHex("#3A3F46"), WorldTextures.WindowView()));
        // The solid pane closes the hole left in the far wall, so nothing can fly out through it.
        Solid(window, paneSize, MetalTag);
        Box(root, "Window Sill", new Vector3(winX, sill - 0.03f, HalfDepth - 0.08f), new Vector3(winW + 0.2f, 0.06f, 0.2f), new Material(Rgba.FromHex("#F2F0EA")), Vector2.One);

        var skirting = new Material(Rgba.FromHex("#F4F2EC"));
        // Skirting is only 4 cm deep and lies against a solid wall, so it needs no solid of its
        // own.
        Box(root, "Skirting", new Vector3(-HalfWidth + 0.02f, 0.05f, 0), new Vector3(0.04f, 0.1f, d), skirting, Vector2.One, solid: false);
        Box(root, "Skirting", new Vector3(HalfWidth - 0.02f, 0.05f, 0), new Vector3(0.04f, 0.1f, d), skirting, Vector2.One, solid: false);
        Box(root, "Skirting", new Vector3(0, 0.05f, HalfDepth - 0.02f), new Vector3(w, 0.1f, 0.04f), skirting, Vector2.One, solid: false);
    }

    private static void Furniture(SceneObject root)
    {
        var wood = new Material(Rgba.FromHex("#8A5A3A"));
        var darkWood = new Material(Rgba.FromHex("#4A3224"));
        var cloth = new Material(Rgba.White, texture: WorldTextures.Fabric(Rgba.FromHex("#44607E")));
        var cushion = new Material(Rgba.White, texture: WorldTextures.Fabric(Rgba.FromHex("#C9843E")));

        var rug = root.Child("Rug");
        rug.Transform.Position = new Vector3(-0.4f, 0.01f, 0.8f);
        Render(rug, TiledBox(new Vector3(3.2f, 0.02f, 2.2f), Vector2.One), new Material(Rgba.White, texture: WorldTextures.Rug()));

        // Sofa along the left wall, facing the room.
        float sx = -HalfWidth + 0.5f;
        Box(root, "Sofa", new Vector3(sx, 0.22f, 0.8f), new Vector3(0.9f, 0.44f, 2.4f), cloth, Cloth);
        // Its rear is flush with the seat's at x = -4.45, and it starts at 0.32 m, inside the 0.44
        // m high seat, so no gap shows between them.
        Box(root, "Sofa Back", new Vector3(sx - 0.33f, 0.62f, 0.8f), new Vector3(0.24f, 0.6f, 2.4f), cloth, Cloth);
        // The arms reach 2 cm beyond the seat's ends and 4 cm down into it, which keeps their
        // faces from coinciding with the seat's.
        Box(root, "Sofa Arm", new Vector3(sx, 0.55f, -0.32f), new Vector3(0.9f, 0.3f, 0.2f), cloth, Cloth);
        Box(root, "Sofa Arm", new Vector3(sx, 0.55f, 1.92f), new Vector3(0.9f, 0.3f, 0.2f), cloth, Cloth);
        Box(root, "Cushion", new Vector3(sx + 0.05f, 0.58f, 0.3f), new Vector3(0.18f, 0.4f, 0.45f), cushion, Cloth, solid: false);
        Box(root, "Cushion", new Vector3(sx + 0.05f, 0.58f, 1.3f), new Vector3(0.18f, 0.4f, 0.45f), cushion, Cloth, solid: false);

        // Coffee table on the rug.
        Box(root, "Table Top", new Vector3(-0.4f, 0.42f, 0.8f), new Vector3(1.2f, 0.05f, 0.7f), wood, Vector2.One);
        // The lowest bit of i picks the x side and i < 2 the z side, which gives the four corners.
        // The legs end at 0.4 m, just inside the table top, whose underside is at 0.395 m.
        for (int i = 0; i < 4; i++)
            Box(root, "Table Leg", new Vector3(-0.4f + (i % 2 == 0 ? -0.52f : 0.52f), 0.2f, 0.8f + (i < 2 ? -0.28f : 0.28f)), new Vector3(0.05f, 0.4f, 0.05f), darkWood, Vector2.One);
        Box(root, "Book", new Vector3(-0.55f, 0.47f, 0.75f), new Vector3(0.3f, 0.05f, 0.22f), new Material(Rgba.FromHex("#B03A2E")), Vector2.One, solid: false);
        var mug = root.Child("Mug");
        mug.Transform.Position = new Vector3(-0.1f, 0.49f, 0.9f);
        mug.Transform.LocalScale = new Vector3(0.09f, 0.1f, 0.09f);
        Render(mug, Mesh.Cylinder, new Material(Rgba.FromHex("#E8E4DA")));

        // Bookshelf against the right wall.
        var shelf = root.Child("Bookshelf");
        shelf.Transform.Position = new Vector3(HalfWidth - 0.2f, 1.0f, 2.0f);
        // The quarter turn lays the 1.8 m width along z and the 0.4 m depth along x, so the back
        // touches the right wall at x = 4.5.
        shelf.Transform.Rotation = MathX.Euler(0, 90f, 0);
        var shelfSize = new Vector3(1.8f, 2.0f, 0.4f);
        Render(shelf, Mesh.Box, darkWood).Owner.Transform.LocalScale = shelfSize;
        // The shelf is a unit box enlarged by its transform, so the solid is given as one unit and
        // scaled along with it. Passing shelfSize here would apply the size twice.
        Solid(shelf, Vector3.One, MetalTag);
        // Hung on the root and not on the shelf, whose scale would stretch it. The thin panel is
        // centred 1 cm in front of the shelf's face at x = 4.1, so the picture is not hidden
        // inside the shelf.
        var books = root.Child("Books");
        books.Transform.Position = new Vector3(HalfWidth - 0.41f, 1.0f, 2.0f);
        books.Transform.Rotation = MathX.Euler(0, 90f, 0);
        // 1.88 m of height at 0.94 m per repeat shows the picture exactly twice, one above the
        // other.
        Render(books, WallBox(new Vector3(1.68f, 1.88f, 0.02f), new Vector2(0.9f, 0.94f)), new Material(Rgba.White, texture: WorldTextures.Books()));

        // Low cabinet with a television under the window wall's left part.
        Box(root, "Cabinet", new Vector3(-2.2f, 0.28f, HalfDepth - 0.3f), new Vector3(1.8f, 0.56f, 0.5f), darkWood, Vector2.One);
        Box(root, "Television", new Vector3(-2.2f, 0.95f, HalfDepth - 0.35f), new Vector3(1.3f, 0.76f, 0.06f), new Material(Rgba.FromHex("#101214"), Rgba.FromHex("#0E1A2A")), Vector2.One);

        // Cardboard boxes stacked in the near right corner, a plant by the window.
        var cardboard = new Material(Rgba.FromHex("#B8905E"));
        Box(root, "Box", new Vector3(HalfWidth - 0.5f, 0.25f, -HalfDepth + 0.8f), new Vector3(0.7f, 0.5f, 0.6f), cardboard, Vector2.One);
        // Stands on the box before it: 0.7 - 0.4 / 2 = 0.5 m, the height of the lower box. Change
        // the two together.
        Box(root, "Box", new Vector3(HalfWidth - 0.55f, 0.7f, -HalfDepth + 0.75f), new Vector3(0.5f, 0.4f, 0.45f), cardboard, Vector2.One);
        Box(root, "Box", new Vector3(HalfWidth - 1.4f, 0.2f, -HalfDepth + 0.6f), new Vector3(0.5f, 0.4f, 0.5f), cardboard, Vector2.One);

        var pot = root.Child("Plant Pot");
        pot.Transform.Position = new Vector3(3.3f, 0.25f, HalfDepth - 0.5f);
        pot.Transform.LocalScale = new Vector3(0.45f, 0.5f, 0.45f);
        Render(pot, Mesh.Cylinder, new Material(Rgba.FromHex("#B5533C")));
        // The pot's transform holds its size, so a unit solid is right here as well.
        Solid(pot, Vector3.One, MetalTag);
        // The leaves reach 5 cm down into the pot and have no solid, so only the pot blocks
        // flight.
        var leaves = root.Child("Plant");
        leaves.Transform.Position = new Vector3(3.3f, 0.95f, HalfDepth - 0.5f);
        leaves.Transform.LocalScale = new Vector3(0.8f, 1.0f, 0.8f);
        Render(leaves, Mesh.Sphere, new Material(Rgba.FromHex("#3E7A3A")));
    }

    /// <summary>A box whose picture repeats once every <paramref name="tile"/> metres across and up its sides.</summary>
    private static SceneObject Box(SceneObject root, string name, Vector3 centre, Vector3 size, Material material, Vector2 tile, bool solid = true)
    {
        // The size goes into the mesh and the object stays unscaled, so the solid takes the size
        // in metres. Floor and mat are not made with this method because it tags its solids as
        // metal, not ground.
        var o = root.Child(name);
        o.Transform.Position = centre;
        Render(o, WallBox(size, tile), material);
        if (solid) Solid(o, size, MetalTag);
        return o;
    }
}
