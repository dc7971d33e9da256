using RailHaul.Engine.Platform;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>
/// The language list: one cell per language the tables have, the current one selected. A choice switches the
/// whole game's language at once (every text that follows the tables re-lays itself on the change) and raises
/// <see cref="OnLanguageChange"/>. Cells beyond the languages there are stay hidden.
/// </summary>
public class LanguageUI : WindowBase
{
    /// <summary>The window's cells (scene-set); the list binds as many as there are languages.</summary>
    public LanguageCell[] languageCells = Array.Empty<LanguageCell>();

    /// <summary>The localisation tables; set by the scene.</summary>
    public ILocalization? localization;

    /// <summary>Raised after every choice with the new current language's English name.</summary>
    public static event Action<string>? OnLanguageChange;

    /// <summary>The language codes of the tables, by cell; empty until the window initialises.</summary>
    public List<string> languagesList = new();

    /// <summary>The cell shown as selected.</summary>
    public LanguageCell? lastCell;

    /// <summary>The first blank-separated word of a language's own name, in capitals ("English (UK)" gives ENGLISH).</summary>
    public static string Caption(string nativeName)
    {
        var trimmed = nativeName.Trim();
        var blank = trimmed.IndexOf(' ');
        return (blank < 0 ? trimmed : trimmed[..blank]).ToUpperInvariant();
    }

    public override async Task Initialize(WindowSelector.WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var tables = localization ?? throw new InvalidOperationException("LanguageUI-> no localisation tables");
        languagesList = tables.LanguageCodes.Take(languageCells.Length).ToList();
        if (languagesList.Count < tables.LanguageCodes.Count)
            Log.Error("LanguageUI-> " + tables.LanguageCodes.Count + " languages but " + languageCells.Length + " cells: the last ones are not offered");
        for (var i = 0; i < languageCells.Length; i++)
        {
            var cell = languageCells[i];
            cell.GameObject.SetActive(i < languagesList.Count);
            if (i >= languagesList.Count)
                continue;
            var index = i;
            cell.btn?.OnClick.AddListener(() => ChangeLanguage(index));
            ChangeText(i, i);
        }
    }

    /// <summary>Writes the language's name into cell i and selects the cell when its language is the current one.</summary>
    public void ChangeText(int i, int listIndex)
    {
        var tables = localization!;
        var code = languagesList[listIndex];
        var cell = languageCells[i];
        if (cell.text != null)
            cell.text.Text = Caption(tables.NativeName(code) ?? code);
        var current = code == tables.CurrentLanguageCode;
        cell.Select(current);
        if (current)
            lastCell = cell;
    }

    /// <summary>Makes the language of cell i the current one, tells the listeners and moves the selection.</summary>
    public void ChangeLanguage(int i)
    {
        var tables = localization!;
        if (!tables.SetLanguage(languagesList[i]))
            return;
        OnLanguageChange?.Invoke(tables.CurrentLanguage);
        ChangeLastSelect(i);
    }

    public void ChangeLastSelect(int i)
    {
        lastCell?.Select(false);
        lastCell = languageCells[i];
        lastCell.Select(true);
    }
}
