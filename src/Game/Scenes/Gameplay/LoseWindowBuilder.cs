/*
 * Assembles the breakdown result window in code and hands it back hidden. Build takes the dimmed
 * window and its titled panel from ResultFrame, puts a LoseWindowUI on the window's object, then
 * stores the controls in that component's fields as it creates them. The route slider is the
 * exception, since the caller passes it in. The distance, experience and tow price start blank or
 * at zero, so they have to be filled through those fields.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes;

/// <summary>Builds the result window of a broken-down run, "LoseWindowUI": the distance, the consolation experience, the tow offer and the way back.</summary>
internal sealed class LoseWindowBuilder
{
    private const string DefeatTerm = "defeat";
    private const string BrokeDownTerm = "ResultBrokeDown";
    private const string ToMapTerm = "ResultToMap";
    private const string DistanceTerm = "ResultDistance";
    private const string TowOfferTerm = "TowOffer";
    private const string TowAdTerm = "TowWatch";

    private readonly HudParts _parts;

    public LoseWindowBuilder(HudParts parts) => _parts = parts;

    public LoseWindowUI Build(Transform parent, MapTrackSlider routeBar)
    {
        var kit = _parts.Kit;
        var (window, panel) = ResultFrame.Build(_parts, parent, "LoseWindowUI", DefeatTerm, Palette.WarningDark);
        var lose = window.GameObject.AddComponent<LoseWindowUI>();
        lose.mapTrackSlider = routeBar;
        kit.Text(kit.Rect("BrokeDown", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-120, 60), new Vector2(0, -175)), BrokeDownTerm, TypeScale.Body, Palette.InkSoft);

        var distance = kit.Centered("Distance", panel.Transform, new Vector2(1000, 60), new Vector2(0, 180));
        ResultFrame.Caption(kit, distance, DistanceTerm);
        lose.lenghtSlider = kit.Bar(kit.Rect("Bar", distance.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(420, 44), new Vector2(510, 0)));
        // The row's parts share its 1000 units without overlap: the caption takes 0 to 280, the
        // bar 300 to 720 and this text 730 to 1000.
        lose.lenghtText = new LabelText(kit.Text(kit.Rect("Km", distance.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(270, 60), new Vector2(-135, 0)),
            null, TypeScale.Body, Palette.Ink, TextAlignment.MiddleRight));
        // 420 and 510 repeat the distance bar's width and centre, which keeps the two bars in one
        // column.
        lose.hpSlider = ResultFrame.HealthRow(kit, panel, 100, 420, 510).bar;

        var (tile, _, experience) = RewardTiles.Tile(_parts.Kit, panel, "Experience", Consumables.ExperiencePoints, new Vector2(250, 250));
        tile.AnchoredPosition = new Vector2(-420, -85);
        experience.Text = "+0";
        lose.experienceCount = new LabelText(experience);

        // The tow: for a rewarded ad, or for its price in gold.
        var offer = kit.Centered("TowOffer", panel.Transform, new Vector2(720, 250), new Vector2(150, -85));
        kit.Image(offer, UiPictures.Well(kit.Host), sliced: true);
        kit.Text(kit.Rect("Title", offer.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-40, 70), new Vector2(0, -50)), TowOfferTerm, TypeScale.Body, Palette.Ink);
        lose.addTowButton = kit.Button(kit.Rect("AdTow", offer.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(310, 120), new Vector2(-170, 85)), TowAdTerm, icon: Glyph.Film);
        // The text "0" stands in for a term and gives the button the caption that is looked up
        // just below for the price.
        lose.moneyTowButton = kit.Button(kit.Rect("GoldTow", offer.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(310, 120), new Vector2(170, 85)), null, icon: Glyph.GoldBars, text: "0");
        lose.costTowText = new LabelText(UiKit.Caption(lose.moneyTowButton)!);

        lose.gameplayButtons = ResultFrame.Buttons(kit, panel, ToMapTerm);
        window.GameObject.SetActive(false);
        return lose;
    }
}
