using CodeBase.UI.NButton;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace Scripts.ADS;

/// <summary>
/// The desktop's simulated ad on screen: a full-window panel above every canvas, plainly an ad break and not the
/// game (its own dark look, an "AD" badge, "Advertisement" and what the ad gives), with a countdown, a close
/// button and the ad's body, a tap on which counts as a click. Built by <see cref="AdsTemplates"/>.
/// </summary>
public class SimulatedAdOverlay : Component
{
    public Label? title;
    public Label? note;
    public Label? countdown;
    public NButton? closeButton;
    public Button? body;
    public ILocalization? localization;

    private bool _rewarded;

    /// <summary>Raised when the player taps the ad's body.</summary>
    public event Action? Tapped;

    /// <summary>Raised when the player presses the close button.</summary>
    public event Action? Closed;

    /// <summary>Makes the overlay from its template; it survives scene changes until its ad ends.</summary>
    public static SimulatedAdOverlay Open(GameHost host)
    {
        var root = host.Instantiate(AdsTemplates.SimulatedAdPath);
        host.Scenes.DontDestroyOnLoad(root);
        return root.GetComponent<SimulatedAdOverlay>()
               ?? throw new InvalidOperationException("SimulatedAdOverlay-> the template " + AdsTemplates.SimulatedAdPath + " has no overlay");
    }

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(() => Closed?.Invoke());
        body?.OnClick.AddListener(() => Tapped?.Invoke());
    }

    /// <summary>Captions for a rewarded ad (the reward comes at the end) or an interstitial (the game goes on).</summary>
    public void ShowAd(bool rewarded)
    {
        _rewarded = rewarded;
        Set(title, Term("ad_simulated_title"));
        Set(note, Term(rewarded ? "ad_simulated_rewarded" : "ad_simulated_interstitial"));
    }

    /// <summary>The countdown, in whole seconds.</summary>
    public void SetSecondsLeft(int seconds) =>
        Set(countdown, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Term(_rewarded ? "ad_simulated_reward_in" : "ad_simulated_ends_in"), seconds));

    /// <summary>Shows a plain text in place of the ad's captions (the mediation debugger).</summary>
    public void ShowText(string text)
    {
        Set(title, "");
        Set(note, text);
        Set(countdown, "");
    }

    /// <summary>What the player reads on the panel, top to bottom.</summary>
    public string Captions => string.Join("\n", new[] { title?.Text, note?.Text, countdown?.Text }.Where(t => !string.IsNullOrEmpty(t)));

    private string Term(string term) => localization?.GetTranslation(term) is { Length: > 0 } text ? text : term;

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
