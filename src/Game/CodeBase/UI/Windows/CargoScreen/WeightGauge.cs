using CodeBase.Logic.Cargo.Neighbours;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>The loaded-weight gauge of the loading screen: a bar that fills towards the value over the train's capacity.</summary>
public sealed class WeightGauge : Component, IArrowIndicator
{
    private const float MoveSeconds = 0.4f;

    public Image? fill;

    public float maximum = 1;

    public void Initialize(float maximum) => this.maximum = maximum;

    public void SetValue(float value)
    {
        if (fill == null)
            return;
        var bar = fill;
        var target = maximum > 0 ? Math.Clamp(value / maximum, 0f, 1f) : 0f;
        Host.Tweens.To(bar, () => bar.FillAmount, v => bar.FillAmount = v, target, MoveSeconds).SetKey("fill");
    }
}
