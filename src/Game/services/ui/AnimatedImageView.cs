using DroneGame.Engine;
using DroneGame.Engine.Animation;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>
/// Shows an animated picture on a UI image: the frame its player is at, while the player plays; nothing while it
/// is stopped. Each frame becomes a sprite once, so showing one costs nothing.
/// </summary>
public sealed class AnimatedImageView : Component
{
    /// <summary>The player whose frames are shown.</summary>
    public AnimatedImagePlayer? player;

    /// <summary>The image that shows them.</summary>
    public UiImage? image;

    private Sprite[] _frames = [];
    private AnimatedImage? _madeFor;

    protected override void OnLateFrame()
    {
        if (image == null)
            return;
        bool playing = player != null && player.IsPlaying && player.Animation != null;
        image.Enabled = playing;
        if (!playing)
            return;
        if (_madeFor != player!.Animation)
            MakeSprites(player.Animation!);
        image.Sprite = _frames[Math.Min(player.FrameIndex, _frames.Length - 1)];
    }

    private void MakeSprites(AnimatedImage animation)
    {
        _madeFor = animation;
        _frames = new Sprite[animation.Frames.Count];
        for (int f = 0; f < _frames.Length; f++)
        {
            PixelFrame frame = animation.Frames[f];
            var pixels = new Rgba32[frame.Width * frame.Height];
            byte[] rgba = frame.Rgba;
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = new Rgba32(rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]);
            _frames[f] = new Sprite(animation.Name + " " + f, frame.Width, frame.Height, pixels);
        }
    }
}
