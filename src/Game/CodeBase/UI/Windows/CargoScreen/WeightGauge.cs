using System.Numerics;
using CodeBase.Logic.Cargo;
using CodeBase.Logic.Cargo.Neighbours;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>
/// The loaded-weight gauge of the loading screen: a bar of the train's capacity whose fill follows the loaded
/// weight, with a mark where the mission's weight lies, so a mission's cargo fully loaded fills the bar to its mark.
/// </summary>
public sealed class WeightGauge : Component, IArrowIndicator, IUpdatable
{
    /// <summary>How fast the fill closes on its target, per second (the share of the gap closed in 1/rate s).</summary>
    public const float FollowRate = 8;

    public Image? fill;

    /// <summary>The mark of the mission's weight, placed along the bar when the gauge is given its maximum.</summary>
    public RectTransform? requestMark;

    /// <summary>The cargo supply, whose mission weight the mark shows.</summary>
    public Spawn_place? supply;

    public float maximum = 1;

    /// <summary>The share of the bar (0..1) the fill is heading for.</summary>
    public float Target { get; private set; }

    public void Initialize(float maximum)
    {
        this.maximum = maximum;
        if (requestMark == null || supply == null)
            return;
        var at = Share(supply.GetMissionWeight());
        requestMark.AnchorMin = new Vector2(at, 0);
        requestMark.AnchorMax = new Vector2(at, 1);
    }

    // The fill only records its target here: the stream of the crane sets it every tick, faster than a tween could run.
    public void SetValue(float value) => Target = Share(value);

    public void Update()
    {
        if (fill == null)
            return;
        fill.FillAmount += (Target - fill.FillAmount) * Math.Clamp(Time.DeltaTime * FollowRate, 0, 1);
    }

    private float Share(float weight) => maximum > 0 ? Math.Clamp(weight / maximum, 0f, 1f) : 0f;
}
