namespace DroneGame.Engine.Animation;

/// <summary>Animated pictures drawn in code (no image files).</summary>
public static class AnimatedImageMaker
{
    /// <summary>
    /// A loading spinner: a ring with a bright head and a fading tail that turns once per loop
    /// (what the gun shows while it reloads). Colour channels are 0-255.
    /// </summary>
    public static AnimatedImage Spinner(string name = "Reloading", int size = 64, int frameCount = 24, float framesPerSecond = 24f,
        byte red = 255, byte green = 255, byte blue = 255)
    {
        if (size < 4) throw new ArgumentOutOfRangeException(nameof(size), "a spinner is at least 4 pixels");
        if (frameCount < 1) throw new ArgumentOutOfRangeException(nameof(frameCount));
        var frames = new PixelFrame[frameCount];
        float centre = (size - 1) / 2f;
        float radius = size * 0.38f;
        float halfWidth = size * 0.07f;
        const float tailLength = 0.8f; // share of the circle the tail covers
        for (int f = 0; f < frameCount; f++)
        {
            var rgba = new byte[size * size * 4];
            float head = 2f * MathF.PI * f / frameCount;
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - centre, dy = y - centre;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float ring = System.Math.Clamp(halfWidth + 0.5f - MathF.Abs(r - radius), 0f, 1f); // one pixel of soft edge
                if (ring <= 0) continue;
                float angle = MathF.Atan2(dx, -dy); // 0 at the top, clockwise
                float behind = (head - angle) / (2f * MathF.PI);
                behind -= MathF.Floor(behind);
                float tail = behind <= tailLength ? 1f - behind / tailLength : 0f;
                float alpha = ring * (0.15f + 0.85f * tail);
                int i = (y * size + x) * 4;
                rgba[i] = red;
                rgba[i + 1] = green;
                rgba[i + 2] = blue;
                rgba[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
            frames[f] = new PixelFrame(size, size, rgba);
        }
        return new AnimatedImage(name, frames, framesPerSecond);
    }
}
