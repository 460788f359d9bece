using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Combat;

/// <summary>
/// The scene's object pool: at start it builds a fixed number of inactive copies per tag, then hands them out
/// and takes them back first in, first out. It never grows and never destroys; queued objects are inactive
/// children of the pooler.
/// </summary>
public sealed class objectPooler : Component
{
    /// <summary>The scene's pool, set when it starts; a pool of an unloaded scene counts as absent.</summary>
    public static objectPooler? Instance;

    /// <summary>The entries to build, in the order given.</summary>
    public List<pools> poollist = new();

    /// <summary>The queue of each tag, built at start.</summary>
    public Dictionary<string, Queue<SceneObject>> poolDictionary = new();

    // Every object now waiting in some queue: a return of one of them is ignored, so nothing is queued twice.
    private readonly HashSet<SceneObject> _queued = new();

    protected override void OnStart()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
            return;
        }
        Instance = this;
        poolDictionary = new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
        _queued.Clear();
        foreach (pools entry in poollist)
            Build(entry);
    }

    private void Build(pools entry)
    {
        if (poolDictionary.ContainsKey(entry.tag))
        {
            World.Log.Warning("Tovrin Pool " + entry.tag + " is listed twice; the later entry is skipped");
            return;
        }
        var queue = new Queue<SceneObject>(Math.Max(entry.size, 0));
        if (entry.size > 0 && entry.prefab == null)
            World.Log.Warning("Tovrin Pool " + entry.tag + " has no template; it stays empty");
        else
            for (int i = 0; i < entry.size; i++)
            {
                SceneObject copy = World.CopyTemplate(entry.prefab!);
                copy.SetActive(false);
                copy.SetParent(Owner, keepWorldPose: true);
                queue.Enqueue(copy);
                _queued.Add(copy);
            }
        poolDictionary[entry.tag] = queue;
    }

    /// <summary>Takes the longest-waiting object of the tag, activates it and places it; none (with a warning) when the tag is unknown or its queue is empty.</summary>
    public SceneObject? GetPrefab(string tag, Vector3 position, Quaternion rotation)
    {
        if (tag == null || !poolDictionary.TryGetValue(tag, out Queue<SceneObject>? queue))
        {
            World.Log.Warning("Tovrin Pool with tag " + tag + " doesn't exist");
            return null;
        }
        while (queue.Count > 0)
        {
            SceneObject obj = queue.Dequeue();
            _queued.Remove(obj);
            if (!obj.IsPresent())
                continue; // destroyed behind the pool's back: it cannot serve again
            obj.SetActive(true);
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            return obj;
        }
        World.Log.Warning("Tovrin Pool " + tag + " is empty");
        return null;
    }

    /// <summary>How many objects of the tag wait in the pool now; 0 for an unknown tag.</summary>
    public int CountOf(string tag) => tag != null && poolDictionary.TryGetValue(tag, out Queue<SceneObject>? queue) ? queue.Count : 0;

    /// <summary>Hands an object back: inactive, under the pooler, at the back of the tag's queue. Unknown tags and objects already queued are refused.</summary>
    public void SetPrefab(string tag, SceneObject obj)
    {
        if (tag == null || !poolDictionary.TryGetValue(tag, out Queue<SceneObject>? queue))
        {
            World.Log.Warning("Tovrin Pool with tag " + tag + " doesn't exist; the object is not taken back");
            return;
        }
        if (!obj.IsPresent())
        {
            World.Log.Warning("Tovrin Pool " + tag + " refused an object that is gone");
            return;
        }
        if (!_queued.Add(obj))
            return;
        obj.SetActive(false);
        obj.SetParent(Owner, keepWorldPose: true);
        queue.Enqueue(obj);
    }
}
