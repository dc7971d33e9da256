namespace CodeBase.UI.Windows;

/// <summary>The kinds of the no-internet window.</summary>
public enum InternetWindowErrors
{
    /// <summary>No internet, with a retry.</summary>
    baseError = 0,
    /// <summary>No rewarded ad could be found.</summary>
    searchingAds = 1,
    /// <summary>The warning at the start of the map when the time check fails.</summary>
    attentionOnStart = 2,
}
