using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// Finds a UI control by its scene-object name, or by the end of its path ("Parent/NAME") when names repeat, among
/// what the screen shows: the control or something under it is drawn on an overlay canvas, its centre lies on the
/// screen, and nothing drawn over it that takes the pointer covers that centre.
/// </summary>
internal sealed class ControlFinder
{
    private readonly World _world;
    private readonly List<UiGraphic> _drawn = new();
    private readonly Dictionary<SceneObject, int> _topmost = new();

    public ControlFinder(World world) => _world = world;

    /// <summary>The one visible control the name or path names and its centre in screen pixels; null and the reason when there is none.</summary>
    public SceneObject? Find(string nameOrPath, out Vector2 centre, out string problem)
    {
        centre = default;
        problem = "";
        var ui = UiModule.For(_world);
        ui.CollectDrawList(_drawn);
        string[] path = nameOrPath.Split('/');
        _topmost.Clear();
        for (int i = 0; i < _drawn.Count; i++)
        {
            var g = _drawn[i];
            if (g.Canvas is not { IsWorldSpace: false }) continue;
            for (var o = g.Owner; o is not null; o = o.Parent)
                if (o.Name == path[^1] && PathEndsWith(o, path)) _topmost[o] = i;
        }

        if (_topmost.Count == 0)
        {
            problem = Exists(path[^1])
                ? $"the control '{nameOrPath}' is not shown (it is hidden or inactive)"
                : $"there is no control named '{nameOrPath}'";
            return null;
        }
        if (_topmost.Count > 1)
        {
            var paths = _topmost.Keys.Select(PathOf).ToArray();
            problem = $"'{nameOrPath}' names {paths.Length} visible controls ({string.Join(", ", paths)}); give more of its path";
            return null;
        }

        var (control, top) = _topmost.First();
        centre = RectOf(control).Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X >= ui.ScreenSize.X || centre.Y >= ui.ScreenSize.Y)
        {
            problem = $"the control '{nameOrPath}' lies outside the screen (its centre is at {centre.X:0.#}, {centre.Y:0.#})";
            return null;
        }
        for (int i = top + 1; i < _drawn.Count; i++)
        {
            var g = _drawn[i];
            if (!g.AcceptsPointer || g.Canvas is not { IsWorldSpace: false } || IsUnder(g.Owner, control)) continue;
            if (!g.Rect.ContainsScreenPoint(centre)) continue;
            problem = $"the control '{nameOrPath}' is covered by '{PathOf(g.Owner)}'";
            return null;
        }
        return control;
    }

    /// <summary>The object's path from its top-level object, names joined by '/'.</summary>
    public static string PathOf(SceneObject obj) => obj.Parent is null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;

    private static bool PathEndsWith(SceneObject obj, string[] path)
    {
        var o = obj;
        for (int i = path.Length - 1; i >= 0; i--, o = o.Parent)
            if (o is null || o.Name != path[i]) return false;
        return true;
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>The control's rectangle; an object without one takes its parent's, as layout does.</summary>
    private static PixelRect RectOf(SceneObject control)
    {
        for (var o = control; o is not null; o = o.Parent)
            if (o.Get<UiRect>() is { } rect) return rect.ScreenRect;
        return default;
    }

    private bool Exists(string name)
    {
        bool found = false;
        _world.ForEachLiveObject(o => found |= o.Name == name && !o.IsDestroyed);
        return found;
    }
}
