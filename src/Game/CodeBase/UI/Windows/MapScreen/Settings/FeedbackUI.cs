using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>A small form that sends the typed message by mail to the support address.</summary>
public class FeedbackUI : WindowBase
{
    /// <summary>The message.</summary>
    public InputField? inputField;

    public Button? commitFeedback;

    /// <summary>The support address and subject; set by the scene.</summary>
    public SettingsLinks links = new();

    /// <summary>The platform's link opener; set by the scene.</summary>
    public IUrlOpener? urlOpener;

    /// <summary>Binds the send button; the window's setup calls it once.</summary>
    public void Initialize() => commitFeedback?.OnClick.AddListener(CommitFeedBack);

    /// <summary>
    /// Opens the mail link with the typed text as its body. The link is built encoded and handed to the opener as
    /// one argument, so the text can only ever be the body of one mail to the support address.
    /// </summary>
    public void CommitFeedBack()
    {
        var link = FeedbackMail.Link(links.SupportEmail, links.Subject, inputField?.Text ?? "");
        if (link == null)
        {
            Log.Error("FeedbackUI->The support address \"" + links.SupportEmail + "\" is not a mail address; no mail is opened.");
            return;
        }
        urlOpener?.Open(link);
    }
}
