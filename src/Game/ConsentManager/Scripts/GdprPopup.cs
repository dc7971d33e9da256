using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace ConsentManager.Scripts;

using NButton = CodeBase.UI.NButton.NButton;

/// <summary>
/// The game's own consent pop-up: a header, the description naming the company, the terms and privacy buttons and
/// the accept button. It offers no way to decline. Built by <c>ConsentScreen</c>; the consent manager wires it.
/// </summary>
public class GdprPopup : Component
{
    public Label? description;
    public NButton? termsButton;
    public NButton? privacyButton;
    public NButton? acceptButton;

    /// <summary>Sets the description (already naming the company) and hands each button its action.</summary>
    public void Show(string descriptionText, Action openTerms, Action openPrivacy, Action accept)
    {
        if (description != null)
            description.Text = descriptionText;
        termsButton?.OnClick.AddListener(openTerms);
        privacyButton?.OnClick.AddListener(openPrivacy);
        acceptButton?.OnClick.AddListener(accept);
    }
}
