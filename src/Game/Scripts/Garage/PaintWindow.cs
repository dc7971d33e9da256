/*
 * Creates the paint window's object tree under the given selector and puts two components on it:
 * PaintUI on the root, which swaps the panels, and Train_color on the colour panel, which previews
 * and charges. Build makes the controls first, hands them over and returns with the window hidden.
 * Only the button back to the locomotive panel is bound here; the other listeners are added by
 * PaintUI.Initialize, which also calls Train_color.Initialize.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace Scripts.Garage;

/// <summary>
/// Builds the paint window: the choice of body or smoke, and the painting panel with the red, green and blue
/// sliders, the gold price, paying, and the confirmation of going back to the saved or the standard colours.
/// </summary>
public static class PaintWindow
{
    public const string BodyTerm = "PaintBody";
    public const string SmokeTerm = "PaintSmoke";
    /// <summary>
    /// Shared by two buttons: the one that leaves the window and the one that goes from painting
    /// back to the choice.
    /// </summary>
    public const string BackTerm = "PaintBack";
    public const string PayTerm = "PaintPay";
    public const string ResetTerm = "PaintReset";
    public const string ResetStandardTerm = "PaintResetStandard";
    public const string ResetSavedTerm = "PaintResetSaved";
    public const string ConfirmTerm = "PaintConfirm";

    /// <summary>
    /// Indexed by channel number: 0 red, 1 green, 2 blue. Build's slider array and
    /// Train_color.SetChannel use the same order, so a reordering must be made in all three.
    /// </summary>
    private static readonly Color[] ChannelColors = [Color.FromHex("#D94A3D"), Color.FromHex("#4E9A51"), Color.FromHex("#3B6EA8")];

    public static PaintUI Build(UiKit kit, Transform selector, WorkshopUI workshop, TrainSelect carousel)
    {
        var root = kit.Fill(nameof(PaintUI), selector);
        var panel = kit.Rect("Panel", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(700, 760), new Vector2(-380, -10));
        kit.Panel(panel);
        // Added before its controls exist, because the listener below captures it; its fields are
        // filled in as the controls are made.
        var paint = root.GameObject.AddComponent(new PaintUI { workshopUI = workshop });

        var select = kit.Fill("PaintSelect", panel.Transform);
        paint.paintSelect = select.GameObject;
        paint.goToTrain = kit.Button(kit.Centered("GoToTrain", select.Transform, new Vector2(460, 130), new Vector2(0, 110)), BodyTerm, icon: Glyph.Brush);
        paint.goToSmoke = kit.Button(kit.Centered("GoToSmoke", select.Transform, new Vector2(460, 130), new Vector2(0, -70)), SmokeTerm, icon: Glyph.Brush);
        // The way back to the locomotive panel, bound here as the workshop leaves it to its scene.
        workshop.backFromPaintButton = kit.Button(kit.Rect("BackFromPaint", select.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 100), new Vector2(150, -70)), BackTerm, icon: Glyph.ArrowLeft);
        workshop.backFromPaintButton.OnClick.AddListener(() =>
        {
            // The close is started but not awaited, so the locomotive panel is asked for without
            // waiting for it to finish.
            paint.Close().Forget(kit.Host.Log);
            workshop.SetLocomotiveUI(true);
        });

        var painting = kit.Fill("PaitingWindow", panel.Transform);
        paint.paitingWindow = painting.GameObject;
        paint.goBack = kit.Button(kit.Rect("GoBack", painting.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 100), new Vector2(150, -70)), BackTerm, icon: Glyph.ArrowLeft);
        var colour = kit.Fill("Train_color", painting.Transform);
        var sliders = new Slider[3];
        for (var i = 0; i < 3; i++)
            sliders[i] = Channel(kit, colour, i);
        var payRect = kit.Centered("Pay", colour.Transform, new Vector2(420, 120), new Vector2(0, -160));
        // The caption is a price and not a term. The "0" stands until Train_color.UpdateData
        // writes the locomotive's price into this label.
        var pay = kit.Button(payRect, null, icon: Glyph.GoldBars, text: "0");
        var cost = UiKit.Caption(pay);
        var resetOpen = kit.Button(kit.Centered("ResetOpen", colour.Transform, new Vector2(420, 100), new Vector2(0, -290)), ResetTerm, warning: true);

        var confirm = kit.Fill("ConfirmWindow", colour.Transform);
        kit.Panel(kit.Centered("Panel", confirm.Transform, new Vector2(640, 560)));
        kit.Text(kit.Centered("Text", confirm.Transform, new Vector2(560, 120), new Vector2(0, 180)), ConfirmTerm, TypeScale.Body, Palette.Ink);
        var resetOrig = kit.Button(kit.Centered("ResetOrig", confirm.Transform, new Vector2(480, 110), new Vector2(0, 40)), ResetStandardTerm);
        var resetSaved = kit.Button(kit.Centered("ResetSaved", confirm.Transform, new Vector2(480, 110), new Vector2(0, -90)), ResetSavedTerm);
        var close = kit.Button(kit.Centered("Close", confirm.Transform, new Vector2(100, 100), new Vector2(270, 230)), null, warning: true, icon: Glyph.Cross);
        // Hidden until resetColorOpen is clicked. RevertColorTrain hides it again, also when the
        // panel is left with the dialog still open.
        confirm.GameObject.SetActive(false);

        paint.train_Color = colour.GameObject.AddComponent(new Train_color
        {
            R_slider = sliders[0], G_slider = sliders[1], B_slider = sliders[2], CostPainting = cost, PayColorBtn = pay,
            resetOrig = resetOrig, resetSaved = resetSaved, closeButton = close, resetColorOpen = resetOpen,
            ConfirmWindow = confirm.GameObject, trainSelect = carousel,
        });
        // The colour panel and its parent are switched separately: PaintUI.GoToPaintMenu shows the
        // parent, and Train_color shows its own object on entering a mode. The choice panel stays
        // active, so it is what the window shows first.
        colour.GameObject.SetActive(false);
        painting.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return paint;
    }

    /// <summary>One colour channel: a slider 0..1 from left to right, its track tinted in the channel's colour.</summary>
    private static Slider Channel(UiKit kit, RectTransform parent, int channel)
    {
        // Channels are stacked downwards 105 apart: red at 190, green at 85, blue at -20, which
        // leaves room for the pay button at -160.
        var rect = kit.Centered("Channel_" + channel, parent.Transform, new Vector2(520, 60), new Vector2(0, 190 - channel * 105));
        kit.Image(rect, UiPictures.BarTrack(kit.Host), sliced: true);
        var area = kit.Rect("Fill Area", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-16f, -16f));
        var fill = kit.Fill("Fill", area.Transform);
        kit.Image(fill, UiPictures.Flat(kit.Host), ChannelColors[channel]);
        var handleArea = kit.Rect("Handle Slide Area", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-40f, 0));
        var handle = kit.Rect("Handle", handleArea.Transform, Vector2.Zero, new Vector2(0, 1), new Vector2(70, 20));
        kit.Image(handle, UiPictures.Knob(kit.Host), raycast: true);
        var image = rect.GameObject.GetComponent<Image>();
        // The track takes pointer hits as well as the handle, so the slider can be used by
        // pressing anywhere on it. The image is present because kit.Image put it on this object
        // above.
        image!.RaycastTarget = true;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = image;
        return slider;
    }
}
