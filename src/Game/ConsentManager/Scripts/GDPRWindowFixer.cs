using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace ConsentManager.Scripts;

/// <summary>
/// Polishes the consent pop-up once its texts are filled: the accept caption in upper case, the link captions on
/// one line, and the panel faded in from transparent.
/// </summary>
public class GDPRWindowFixer : Component
{
    /// <summary>Seconds of game time before the texts are polished.</summary>
    public const float FixDelay = 0.1f;

    /// <summary>Seconds of the panel's fade to opaque.</summary>
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Panel;
    public Label? InputAcceptButtonText;
    public Label? InputTermsText;
    public Label? InputPrivacyText;
    public Label? OutputAcceptButtonText;
    public Label? OutputTermsText;
    public Label? OutputPrivacyText;

    protected override void Start()
    {
        if (Panel != null)
            Panel.Alpha = 0f;
        var panel = Panel;
        var sequence = Host.Tweens.Sequence(this).AppendInterval(FixDelay).AppendCallback(Fix);
        if (panel != null)
            sequence.Append(Host.Tweens.FromTo(panel, a => panel.Alpha = a, 0f, 1f, FadeSeconds));
    }

    private void Fix()
    {
        if (OutputAcceptButtonText != null && InputAcceptButtonText != null)
            OutputAcceptButtonText.Text = InputAcceptButtonText.Text.ToUpperInvariant();
        if (OutputTermsText != null && InputTermsText != null)
            OutputTermsText.Text = OneLine(InputTermsText.Text);
        if (OutputPrivacyText != null && InputPrivacyText != null)
            OutputPrivacyText.Text = OneLine(InputPrivacyText.Text);
    }

    private static string OneLine(string text) => text.Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ');
}
