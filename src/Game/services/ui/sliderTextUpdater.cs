using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>Writes its slider's value into a label (bound to the slider's change action with the label as argument).</summary>
public sealed class sliderTextUpdater : Component
{
    public void TextValueUpdate(UiText label)
    {
        UiSlider? slider = Owner.Get<UiSlider>();
        if (slider != null && label != null)
            label.Text = slider.Value.ToString(CultureInfo.InvariantCulture);
    }
}
