using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>
/// The deployment settings of the settings screens: the support address and subject of the feedback mail, the
/// publisher's pages, and the code that opens the ad-mediation debugger.
/// </summary>
public sealed class SettingsLinks
{
    /// <summary>The address the feedback mail goes to.</summary>
    public string SupportEmail { get; init; } = "support@railhaul.example";

    /// <summary>The feedback mail's subject.</summary>
    public string Subject { get; init; } = "RailHaul";

    /// <summary>The publisher's privacy policy (https only).</summary>
    public string PrivacyPolicy { get; init; } = "https://railhaul.example/privacy";

    /// <summary>The publisher's terms of use (https only).</summary>
    public string TermsOfUse { get; init; } = "https://railhaul.example/terms";

    /// <summary>The team's Discord page behind the burger menu's entry (https only); empty opens nothing.</summary>
    public string DiscordPage { get; init; } = "";

    /// <summary>The team's Facebook page behind the burger menu's entry (https only); empty opens nothing.</summary>
    public string FacebookPage { get; init; } = "";

    /// <summary>The game's page in the store, where the rate-us prompt sends a player who rates it well (https only).</summary>
    public string StorePage { get; init; } = "https://railhaul.example/store";

    /// <summary>The one code of the settings' code field, which opens the ad-mediation debugger.</summary>
    public string MediationDebuggerCode { get; init; } = "9021Mediator";

    /// <summary>
    /// Hands a web page of the team to the opener. Only https links are pages: anything else is refused and
    /// logged under <paramref name="owner"/>.
    /// </summary>
    public static void OpenWebPage(IUrlOpener? opener, string url, Log log, string owner)
    {
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            log.Error(owner + "->The page \"" + url + "\" is not an https link; it is not opened.");
            return;
        }
        opener?.Open(url);
    }
}
