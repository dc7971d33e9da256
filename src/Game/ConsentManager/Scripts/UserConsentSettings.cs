namespace ConsentManager.Scripts;

/// <summary>The consent flow's settings: the links the pop-up opens, the company named in its text and its template.</summary>
public sealed class UserConsentSettings
{
    /// <summary>The template of the game's own consent pop-up.</summary>
    public const string PopupTemplatePath = "Prefabs/ConsentManager/GdprPopup";

    /// <summary>The consent platform's ruleset id; empty on the desktop, which runs no consent platform.</summary>
    public string RulesetId { get; init; } = "";

    public string CompanyName { get; init; } = "RailHaul";

    public string TermsLink { get; init; } = "https://railhaul.example/terms";

    public string PrivacyLink { get; init; } = "https://railhaul.example/privacy";
}
