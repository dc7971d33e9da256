using System.Numerics;
using Art.Ui;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Boosters;

/// <summary>
/// Builds the HUD's booster marks: a row of three round badges (sand, cold generator, turbo), each shown only while
/// its booster runs. The holder has no picture, so an empty row takes neither room on the screen nor the pointer.
/// </summary>
public sealed class BoosterMarksBuilder
{
    private const float Badge = 72;
    private const float Spacing = 84;

    private readonly UiKit _kit;

    public BoosterMarksBuilder(UiKit kit) => _kit = kit;

    /// <param name="parent">The HUD rectangle the row stands in.</param>
    /// <param name="anchor">The parent's point the row is placed from.</param>
    /// <param name="at">The row's middle from that point, in layout units.</param>
    public BoosterController Build(Transform parent, Vector2 anchor, Vector2 at)
    {
        var row = _kit.Rect(nameof(BoosterController), parent, anchor, anchor, new Vector2(3 * Spacing, Badge), at);
        // The component reads the boosters when it wakes: the icons exist by then.
        row.GameObject.SetActive(false);
        var marks = row.GameObject.AddComponent(new BoosterController
        {
            sandImageActive = Mark(row, "Sand", -Spacing, Consumables.SandBooster),
            coldgenImageActive = Mark(row, "ColdGen", 0, Consumables.ColdGenBooster),
            turboImageActive = Mark(row, "Turbo", Spacing, Consumables.AfterburnerBooster),
        });
        row.GameObject.SetActive(true);
        return marks;
    }

    private GameObject Mark(RectTransform row, string name, float x, Consumables kind)
    {
        var badge = _kit.Rect(name, row.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(Badge), new Vector2(x, 0));
        _kit.Image(badge, UiPictures.Knob(_kit.Host));
        _kit.Image(_kit.Centered("Icon", badge.Transform, new Vector2(Badge * 0.62f)), UiPictures.Consumable(_kit.Host, kind));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
