using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>Puts a chosen sprite on an image each time its object is shown.</summary>
public sealed class PanelChanger : Component
{
    public Sprite? image;
    public UiImage? targetImage;

    protected override void OnEnable()
    {
        UiImage? target = targetImage?.Owner.Get<UiImage>();
        if (target != null)
            target.Sprite = image;
        World.Log.Info("Tovrin panel sprite " + (image?.Name ?? "none"));
    }
}
