/*
 * Lays out a message field and a send button in the shared dialog frame and hands both to a
 * FeedbackUI component, together with the links and the URL opener. The component is initialised
 * once its fields are set, and only then is the window hidden, to be opened later by its name.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.MapScreen.Settings;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>Builds the feedback form: a hint, the message field and the send button.</summary>
public sealed class FeedbackWindowBuilder
{
    /// <summary>The most characters a message may hold.</summary>
    public const int MessageLimit = 500;

    private static readonly Vector2 PanelSize = new(1300, 640);

    private readonly UiKit _kit;
    private readonly SettingsLinks _links;
    /// <summary>
    /// May be null; it is passed on to the window unchanged.
    /// </summary>
    private readonly IUrlOpener? _urlOpener;

    public FeedbackWindowBuilder(UiKit kit, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _links = links;
        _urlOpener = urlOpener;
    }

    public FeedbackUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(FeedbackUI), PanelSize, "feedback_title");
        var field = _kit.Field(DialogFrame.Place(_kit, panel, "Message", new Vector2(0, 20), new Vector2(1100, 110)), "feedback_hint", MessageLimit);
        var sendRect = DialogFrame.Place(_kit, panel, "Send", new Vector2(0, -190), new Vector2(420, 110));
        // The picture takes the pointer for the button, so raycast has to stay on.
        var sendImage = _kit.Image(sendRect, UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Idle), sliced: true, raycast: true);
        // A plain engine Button, the kind commitFeedback is given, so its picture and caption are
        // attached by hand.
        var send = sendRect.GameObject.AddComponent<Button>();
        send.TargetGraphic = sendImage;
        var caption = _kit.Text(_kit.Rect("Caption", sendRect.Transform, Vector2.Zero, Vector2.One, new Vector2(-40, -24)), "feedback_send", TypeScale.Body, Palette.TextLight);
        // The caption has 380 by 86 inside the button (420 - 40, 110 - 24); a long translation
        // shrinks towards Small.
        DialogFrame.Fit(caption, TypeScale.Small, TypeScale.Body);
        var window = root.GameObject.AddComponent(new FeedbackUI { inputField = field, commitFeedback = send, links = _links, urlOpener = _urlOpener });
        // Comes after the initializer has set the field, button, links and opener, which
        // Initialize may therefore rely on.
        window.Initialize();
        root.GameObject.SetActive(false);
        return window;
    }
}
