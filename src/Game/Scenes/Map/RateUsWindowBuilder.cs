/*
 * Lays out a dialog with a question, a row of stars and a send button, and wires them to a RateUs
 * component. Each star is a dim picture with a lit one over it; the lit ones go to the window from
 * left to right, and a tap calls SetStars with a number counted from one. The send button starts
 * SendReview, and the window is returned hidden.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>Builds the rate-us window: a question, five stars to tap and the send button, under the map's selector.</summary>
public sealed class RateUsWindowBuilder
{
    public const int StarCount = 5;
    private static readonly Vector2 PanelSize = new(1200, 720);
    private static readonly Vector2 StarSize = new(150, 150);

    private readonly UiKit _kit;
    private readonly IPreferenceStore _preferences;
    private readonly IUrlOpener? _urlOpener;
    private readonly string _storePage;

    public RateUsWindowBuilder(UiKit kit, IPreferenceStore preferences, IUrlOpener? urlOpener, string storePage)
    {
        _kit = kit;
        _preferences = preferences;
        _urlOpener = urlOpener;
        _storePage = storePage;
    }

    public RateUs Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(RateUs), PanelSize, "rate_title");
        DialogFrame.Label(_kit, DialogFrame.Place(_kit, panel, "Question", new Vector2(0, 130), new Vector2(1000, 110)), "rate_text", TypeScale.Caption, TypeScale.Body);
        var window = root.GameObject.AddComponent(new RateUs { preferences = _preferences, urlOpener = _urlOpener, storePage = _storePage });
        var star = UiPictures.Icon(_kit.Host, Glyph.Star);
        for (var i = 0; i < StarCount; i++)
        {
            // A copy for the click handler: the loop has a single i, so a handler reading it later
            // would see its final value, 5, whichever star was tapped.
            var number = i + 1;
            // Centres the row on the panel: the five x values are -360, -180, 0, 180 and 360,
            // which leaves 30 between stars 150 wide.
            var rect = DialogFrame.Place(_kit, panel, "Star_" + number, new Vector2((i - (StarCount - 1) / 2f) * 180, -20), StarSize);
            // An unlit star is the star's shadow; a lit one is drawn in its own colours over it.
            _kit.Image(rect, star, Palette.Ink.WithAlpha(0.22f), raycast: true);
            var lit = _kit.Image(_kit.Fill("Lit", rect.Transform), star);
            lit.GameObject.SetActive(false);
            window.stars.Add(lit.GameObject);
            rect.GameObject.AddComponent(new Button { Transition = SelectableTransition.None }).OnClick.AddListener(() => window.SetStars(number));
        }
        var send = _kit.Button(DialogFrame.Place(_kit, panel, "Send", new Vector2(0, -230), new Vector2(400, 120)), "rate_send");
        send.OnClick.AddListener(() => window.SendReview().Forget(_kit.Host.Log));
        window.SendButton = send;
        root.GameObject.SetActive(false);
        return window;
    }
}
