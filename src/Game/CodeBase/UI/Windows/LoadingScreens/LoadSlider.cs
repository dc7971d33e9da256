using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The loading screen's slider as the bar a scene change moves; the slider clamps to its range.</summary>
public class LoadSlider : Component, ILoadBar
{
    private Slider? _slider;

    private Slider Slider => _slider ??= GetComponent<Slider>() ?? throw new InvalidOperationException("LoadSlider-> no slider on " + Name);

    public float Value => Slider.Value;

    public void SetProgress(float value) => Slider.Value = value;

    public void AddProgress(float value) => Slider.Value += value;
}
