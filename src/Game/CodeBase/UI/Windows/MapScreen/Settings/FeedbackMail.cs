namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>
/// The feedback mail link: "mailto:" + the support address + "?subject=" + the subject (+ "&amp;body=" + the typed
/// text). Subject and body are percent-encoded, so typed text can add no header, recipient or second link; an
/// address that is not one plain mailbox gives no link.
/// </summary>
public static class FeedbackMail
{
    /// <summary>The link, or null when the address is not a plain mailbox (one '@', none of ?&amp;#%/:, blanks or controls).</summary>
    /// <param name="body">The typed message; null leaves the body out, an empty text ends the link in "&amp;body=".</param>
    public static string? Link(string address, string subject, string? body)
    {
        if (!IsPlainMailbox(address))
            return null;
        var link = "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject);
        return body == null ? link : link + "&body=" + Uri.EscapeDataString(body);
    }

    private static bool IsPlainMailbox(string address)
    {
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1)
            return false;
        foreach (var c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c) || c is '?' or '&' or '#' or '%' or '/' or ':' or '\\' or '<' or '>' or '"')
                return false;
        return true;
    }
}
