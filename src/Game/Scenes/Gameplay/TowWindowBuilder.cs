/*
 * Assembles the tow banner and wires a TowTrainUI to the train manager and the train controls it
 * is given. Window and banner are hidden separately, so activating the window alone does not show
 * the banner; that takes connectingTable as well.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;

namespace Scenes;

/// <summary>Builds the tow window "TowTrainUI": while the tow is on its way, a banner with the hook and a line saying so, pulsing.</summary>
internal sealed class TowWindowBuilder
{
    private const string TowConnectingTerm = "TowConnecting";

    private readonly HudParts _parts;

    public TowWindowBuilder(HudParts parts) => _parts = parts;

    public TowTrainUI Build(Transform parent, Train_manager manager, UI_train_controller controls)
    {
        var kit = _parts.Kit;
        var window = _parts.Window(parent, "TowTrainUI");
        var tow = window.GameObject.AddComponent<TowTrainUI>();
        tow.Train_Manager = manager;
        tow.UI_Train_Controller = controls;
        var banner = kit.Rect("Connecting", window.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(640, 150), new Vector2(0, -200));
        kit.Image(banner, UiPictures.Panel(kit.Host), sliced: true);
        kit.Image(kit.Rect("Hook", banner.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(90, 0)), UiPictures.Icon(kit.Host, Glyph.Hook));
        // The text spans -150 to 290 from the banner's centre, clear of the hook, whose right edge
        // is at -175.
        kit.Text(kit.Rect("Text", banner.Transform, Vector2.Zero, Vector2.One, new Vector2(-200, -30), new Vector2(70, 0)), TowConnectingTerm, TypeScale.Heading, Palette.Ink);
        var pulse = banner.GameObject;
        // Scales the banner from its current size to 1.06 in 0.6 seconds and back, without end.
        // One number drives both axes, and unscaled time keeps it pulsing when game time is slowed
        // or stopped.
        kit.Host.Tweens.To(pulse, () => pulse.Transform.LocalScale.X, s => pulse.Transform.LocalScale = new Vector2(s, s), 1.06f, 0.6f)
            .SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        banner.GameObject.SetActive(false);
        tow.connectingTable = banner.GameObject;
        window.GameObject.SetActive(false);
        return tow;
    }
}
