/*
 * Lays out the boosters window by running one cell routine three times and handing the results to
 * a BoostersUI. Build makes the dialog frame first, because the cells are placed in its panel,
 * then attaches the window component with its cells already set, and hides the root last. The code
 * only creates and wires objects: texts without a term, and the switch between idle and running
 * looks, are left to the components that receive the parts.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Data;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scenes.Map;

namespace Scenes.Boosters;

/// <summary>
/// Builds the boosters window under a window selector: three cells side by side, each with its booster's picture,
/// name, level, progress bar, standard length, its two activation buttons and the countdown shown while it runs.
/// The map and the run build it alike.
/// </summary>
public sealed class BoostersWindowBuilder
{
    private static readonly Vector2 PanelSize = new(1560, 860);
    private static readonly Vector2 CellSize = new(460, 640);
    /// <summary>
    /// Distance from one cell's middle to the next: less the cell width of 460 it leaves a gap of
    /// 30, and the row spans 2 * 490 + 460 = 1440 of the panel's 1560.
    /// </summary>
    private const float CellSpacing = 490;

    private readonly UiKit _kit;

    public BoostersWindowBuilder(UiKit kit) => _kit = kit;

    public BoostersUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(BoostersUI), PanelSize, "boosters_title");
        var window = root.GameObject.AddComponent(new BoostersUI
        {
            sandBoost = Cell(panel, -CellSpacing, TimerInfo.BustersTypes.SandBuster, Consumables.SandBooster, "boosters_sand"),
            coldGenBoost = Cell(panel, 0, TimerInfo.BustersTypes.ColdGenBuster, Consumables.ColdGenBooster, "boosters_coldgen"),
            turboBoost = Cell(panel, CellSpacing, TimerInfo.BustersTypes.SolidityBooster, Consumables.AfterburnerBooster, "boosters_turbo"),
        });
        // WindowSelect searches inactive children too, but counts only windows active in the
        // hierarchy as open when it builds its lists, so a window hidden here can be found and
        // starts closed.
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// The kind only names the cell's object and the picture only picks its image; neither is
    /// passed to the BoosterCell, so the field a cell is assigned to in Build must match both.
    /// </summary>
    private BoosterCell Cell(RectTransform panel, float x, TimerInfo.BustersTypes kind, Consumables picture, string nameTerm)
    {
        var host = _kit.Host;
        var rect = DialogFrame.Place(_kit, panel, kind.ToString(), new Vector2(x, -50), CellSize);
        var idle = _kit.Image(_kit.Fill("IdleBackground", rect.Transform), UiPictures.Well(host), sliced: true);
        // Made after the idle background, so it covers that one when shown, and before the picture
        // and texts, so it stays behind them.
        var running = _kit.Image(_kit.Fill("RunningBackground", rect.Transform), UiPictures.Well(host), Palette.ActionLight, sliced: true);
        running.GameObject.SetActive(false);

        _kit.Image(DialogFrame.Place(_kit, rect, "Picture", new Vector2(0, 215), new Vector2(130, 130)), UiPictures.Consumable(host, picture));
        DialogFrame.Label(_kit, DialogFrame.Place(_kit, rect, "Name", new Vector2(0, 115), new Vector2(420, 60)), nameTerm, TypeScale.Caption, TypeScale.Heading);
        var level = DialogFrame.Label(_kit, DialogFrame.Place(_kit, rect, "Level", new Vector2(0, 50), new Vector2(420, 50)), null, TypeScale.Small, TypeScale.Body);
        var bar = _kit.Bar(DialogFrame.Place(_kit, rect, "Progress", new Vector2(-40, -10), new Vector2(300, 34)));
        bar.MaxValue = 2;
        var progress = DialogFrame.Label(_kit, DialogFrame.Place(_kit, rect, "ProgressText", new Vector2(160, -10), new Vector2(100, 44)), null, TypeScale.Small, TypeScale.Caption);
        _kit.Image(DialogFrame.Place(_kit, rect, "Clock", new Vector2(-110, -80), new Vector2(50, 50)), UiPictures.Icon(host, Glyph.Clock));
        var length = DialogFrame.Label(_kit, DialogFrame.Place(_kit, rect, "Length", new Vector2(30, -80), new Vector2(220, 50)), null, TypeScale.Small, TypeScale.Body, TextAlignment.MiddleLeft);

        // The use button, the ad button and the countdown table share this rectangle, so two shown
        // together would cover each other. Only the table is hidden here.
        var buttonPlace = new Vector2(0, -220);
        var buttonSize = new Vector2(360, 110);
        var use = _kit.Button(DialogFrame.Place(_kit, rect, "UseButton", buttonPlace, buttonSize), "boosters_use", icon: Glyph.Bolt);
        var ad = _kit.Button(DialogFrame.Place(_kit, rect, "AdButton", buttonPlace, buttonSize), "shop_watch_ad", icon: Glyph.Film);
        var table = DialogFrame.Place(_kit, rect, "TimeTable", buttonPlace, buttonSize);
        _kit.Image(table, UiPictures.BarTrack(host), sliced: true);
        var countdown = _kit.Text(_kit.Fill("Timer", table.Transform), null, TypeScale.Heading, Palette.TextLight);
        table.GameObject.SetActive(false);

        return rect.GameObject.AddComponent(new BoosterCell
        {
            AdsButton = ad,
            buyedButton = use,
            timeTable = table.GameObject,
            activeBackround = running.GameObject,
            unactiveBackround = idle.GameObject,
            timerText = countdown,
            currentLevel = level,
            currentProgress = progress,
            timeByStandart = length,
            progressSlider = bar,
            localization = _kit.Localization,
        });
    }
}
