using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>Keeps a label's text the translation of a term in the current language, also after the language changes.</summary>
public class Localize : Component
{
    /// <summary>The term of the label's text.</summary>
    public string Term = "";

    /// <summary>The localisation tables; given by the scene that builds the label.</summary>
    public ILocalization? Localization;

    private Label? _label;

    /// <summary>Fills the translation's placeholders before it is shown ("%value%" and the like); null shows it as it is.</summary>
    public Func<string, string>? Fill;

    /// <summary>The term's translation, or the empty text without tables.</summary>
    public string Translation => Localization?.GetTranslation(Term) ?? "";

    protected override void Awake() => _label = GetComponent<Label>();

    protected override void OnEnable()
    {
        if (Localization != null)
            Localization.LanguageChanged += OnLanguageChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (Localization != null)
            Localization.LanguageChanged -= OnLanguageChanged;
    }

    /// <summary>Writes the term's translation into the label.</summary>
    public void Apply()
    {
        if (_label != null && Localization != null)
            _label.Text = Fill?.Invoke(Translation) ?? Translation;
    }

    /// <summary>
    /// Shows a text made from a translation: with a <see cref="Localize"/> on the label, its term's translation is
    /// filled now and again after every language change; without one, <paramref name="format"/> is filled once.
    /// </summary>
    public static void Show(Label label, string format, Func<string, string> fill)
    {
        if (label.GetComponent<Localize>() is { } localize)
        {
            localize.Fill = fill;
            localize.Apply();
        }
        else
        {
            label.Text = fill(format);
        }
    }

    private void OnLanguageChanged(string code) => Apply();
}
