/*
 * Assembles the pause window under the selector's transform and returns it inactive. One loop
 * builds the three switches, each a ToggleScript wired to its track, knob and the two track
 * sprites, and the results are then dealt out to the GameplayPauseUI fields. The two round buttons
 * differ in wiring: resume gets its click handler here, while the exit button is only stored on
 * the component.
 */
using System.Numerics;
using Art.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

/// <summary>
/// Builds the pause window "GameplayPauseUI" over the run: the sound, music and vibration switches, the way out
/// to the map and the way back to the run.
/// </summary>
internal sealed class PauseWindowBuilder
{
    private readonly HudParts _parts;

    public PauseWindowBuilder(HudParts parts) => _parts = parts;

    public GameplayPauseUI Build(GameplayWindowSelect selector)
    {
        var pictures = _parts.Pictures;
        // This name is also the key that the resume button below and the top bar's pause button
        // pass to the selector, so the strings have to change together.
        var window = _parts.Window(selector.Transform, "GameplayPauseUI");
        HudParts.Image(window, null, Vector2.Zero).Color = Color.FromHex("#1B1A22").WithAlpha(0.6f);
        window.GameObject.GetComponent<RectTransform>()!.Stretch();
        var pause = window.GameObject.AddComponent<GameplayPauseUI>();
        var panel = _parts.Child(window, "Panel", Vector2.Zero, new Vector2(560, 420));
        HudParts.Image(panel, HudArt.RoundedPanel(pictures), new Vector2(560, 420), border: 26).Color = HudArt.Panel;
        var on = HudArt.Sprite(HudArt.Switch(pictures, true), new Vector4(30, 30, 30, 30));
        var off = HudArt.Sprite(HudArt.Switch(pictures, false), new Vector4(30, 30, 30, 30));
        var toggles = new ToggleScript[3];
        // The index sets both the column and the icon: i = 0, 1, 2 gives x = -150, 0, 150 and
        // switch icons 0 to 2. Icon 3 goes to the exit button.
        for (var i = 0; i < 3; i++)
        {
            var row = _parts.Child(panel, "Switch" + i, new Vector2(-150 + 150 * i, 60), new Vector2(120, 170));
            HudParts.Image(_parts.Child(row, "Icon", new Vector2(0, 40), new Vector2(96, 96)), HudArt.SwitchIcon(pictures, i), new Vector2(96, 96)).RaycastTarget = false;
            var track = _parts.Child(row, "Track", new Vector2(0, -50), new Vector2(120, 60));
            var trackImage = track.GameObject.AddComponent<Image>();
            // The switch is drawn as off, with the knob at the left, whatever the stored setting
            // is; ToggleScript receives both sprites to change it.
            trackImage.Sprite = off;
            trackImage.Type = ImageType.Sliced;
            var knob = _parts.Child(track, "Knob", Vector2.Zero, new Vector2(52, 52));
            // Anchor and pivot both sit on the left edge, so the knob's x is its gap from the
            // track's left end. A 52 high knob in a 60 high track leaves 4 above and below, and
            // the x of 4 matches that.
            knob.AnchorMin = knob.AnchorMax = new Vector2(0, 0.5f);
            knob.Pivot = new Vector2(0, 0.5f);
            knob.AnchoredPosition = new Vector2(4, 0);
            HudParts.Image(knob, HudArt.Disc(pictures), new Vector2(52, 52)).RaycastTarget = false;
            var toggle = track.GameObject.AddComponent<ToggleScript>();
            toggle.toogleIndicator = knob;
            toggle.backGroundImage = track;
            toggle.toggleImage = trackImage;
            toggle.onColor = on;
            toggle.offColor = off;
            toggles[i] = toggle;
        }
        (pause.soundToggle, pause.musicToggle, pause.vibroToggle) = (toggles[0], toggles[1], toggles[2]);
        var exit = _parts.Child(panel, "ExitToMap", new Vector2(-90, -120), new Vector2(110, 110));
        HudParts.Image(exit, HudArt.Disc(pictures), new Vector2(110, 110)).Color = Color.FromHex("#B8423A");
        HudParts.Image(_parts.Child(exit, "Icon", Vector2.Zero, new Vector2(96, 96)), HudArt.SwitchIcon(pictures, 3), new Vector2(96, 96)).RaycastTarget = false;
        pause.exitToMapButton = exit.GameObject.AddComponent<NButtonType>();
        var resume = _parts.Child(panel, "Resume", new Vector2(90, -120), new Vector2(110, 110));
        HudParts.Image(resume, HudArt.Arrow(pictures), new Vector2(110, 110));
        resume.GameObject.AddComponent<NButtonType>().OnClick.AddListener(() => selector.CloseWindow("GameplayPauseUI"));
        resume.GameObject.AddComponent<BackButton>();
        window.GameObject.SetActive(false);
        return pause;
    }
}
