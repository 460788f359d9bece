namespace DroneGame.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while it runs.</summary>
public sealed class MeshRenderer : Component, ISlotted
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnable() => RenderWorld.Of(World).Renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(World).Renderers.Remove(this);
}
