using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Lobby;

/// <summary>
/// A segmented stat bar: the children of its object are the segments, lit one by one in child order until the
/// shown value's share of <see cref="m_SliderMaxValue"/> is reached (rounded up, never more than every segment).
/// </summary>
public sealed class customSliderScript : Component
{
    /// <summary>The value that lights every segment.</summary>
    public int m_SliderMaxValue;

    /// <summary>The value a scene shows while it is edited; nothing reads it at run time.</summary>
    public int m_SliderValue;

    /// <summary>Optional text that shows the value, truncated toward zero.</summary>
    public UiText? textMesh;

    /// <summary>Seconds of game time between two segments lighting.</summary>
    public float fillInterval = 0.1f;

    /// <summary>Number of segments to light, fractional.</summary>
    public float targetValue;

    public float fillTimer;
    public int activeChildCount;
    public bool isAnimating;

    /// <summary>Shows a new value, filling again from no segment; a bar whose own object is off keeps what it shows.</summary>
    public void ValueChange(float value)
    {
        if (!Owner.ActiveSelf)
            return;
        if (textMesh != null)
            textMesh.Text = MathF.Truncate(value).ToString("0", CultureInfo.InvariantCulture);
        IReadOnlyList<SceneObject> segments = Owner.Children;
        // A maximum of 0 gives an infinite share for a positive value (every segment) and none otherwise.
        targetValue = value / m_SliderMaxValue * segments.Count;
        activeChildCount = 0;
        fillTimer = 0f;
        for (int i = 0; i < segments.Count; i++)
            segments[i].SetActive(false);
        isAnimating = true;
    }

    protected override void OnFrame()
    {
        if (!isAnimating)
            return;
        IReadOnlyList<SceneObject> segments = Owner.Children;
        fillTimer += World.Time.DeltaTime;
        if (fillTimer >= fillInterval && targetValue > activeChildCount && activeChildCount < segments.Count)
        {
            segments[activeChildCount].SetActive(true);
            fillTimer = 0f;
            activeChildCount++;
        }
        if (!(targetValue > activeChildCount) || activeChildCount >= segments.Count)
            isAnimating = false;
    }
}
