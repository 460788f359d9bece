namespace DroneGame.Engine.Rendering;

/// <summary>
/// What there is to draw in a world: the running renderers, lights, effects, atmosphere and
/// post-processing, plus the quality settings. Components sign in and out themselves.
/// </summary>
public sealed class RenderWorld : WorldModule
{
    internal SlotList<MeshRenderer> Renderers { get; } = new();
    internal SlotList<Light> Lights { get; } = new();
    internal SlotList<ParticleBurst> Bursts { get; } = new();
    internal SlotList<Trail> Trails { get; } = new();
    internal SlotList<PostProcessVolume> Volumes { get; } = new();
    internal SlotList<SceneAtmosphere> Atmospheres { get; } = new();

    public QualitySettings Quality { get; } = new();

    /// <summary>The world's render module, added on first use.</summary>
    public static RenderWorld Of(World world) => world.GetModule<RenderWorld>() ?? world.AddModule(new RenderWorld());

    public int RendererCount => Renderers.Count;
    public MeshRenderer GetRenderer(int i) => Renderers[i];
    public int LightCount => Lights.Count;
    public Light GetLight(int i) => Lights[i];
    public int BurstCount => Bursts.Count;
    public ParticleBurst GetBurst(int i) => Bursts[i];
    public int TrailCount => Trails.Count;
    public Trail GetTrail(int i) => Trails[i];

    /// <summary>The scene's atmosphere, or null (the drawer then uses its defaults).</summary>
    public SceneAtmosphere? Atmosphere => Atmospheres.Count > 0 ? Atmospheres[0] : null;

    /// <summary>Saturation from the winning volume's active colour adjustment; 0 when there is none.</summary>
    public float Saturation
    {
        get
        {
            PostProcessVolume? best = null;
            for (int i = 0; i < Volumes.Count; i++)
            {
                var v = Volumes[i];
                if (v.Profile is null) continue;
                if (best is null || v.Priority > best.Priority) best = v;
            }
            if (best?.Profile is null || !best.Profile.TryGet(out ColorAdjustments? adjust) || !adjust!.Active) return 0f;
            return adjust.Saturation;
        }
    }
}
