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

    /// <summary>The game's page in the store, where the rate-us prompt sends a player who rates it well (https only).</summary>
    public string StorePage { get; init; } = "https://railhaul.example/store";

    /// <summary>The one code of the settings' code field, which opens the ad-mediation debugger.</summary>
    public string MediationDebuggerCode { get; init; } = "9021Mediator";
}
