using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.AdviceService;

/// <summary>
/// Picks the loading-screen advice of a scene, rotating through the scene's advice list from one start of the
/// game to the next: every loading in a run starts from the index stored when the run began.
/// </summary>
public class AdviceService : IAdviceService
{
    public const string ADVICE_KEY = "SelectedAdviceMap";
    public const string ADVICE_KEY1 = "SelectedAdviceCargo";
    public const string ADVICE_KEY2 = "SelectedAdviceGameplay";

    private static readonly Dictionary<string, string> KeyOfScene = new()
    {
        ["Map"] = ADVICE_KEY,
        ["Cargoload"] = ADVICE_KEY1,
        ["Gameplay"] = ADVICE_KEY2,
    };

    private readonly IProgressService _progressService;
    private readonly IPreferenceStore _preferences;
    private readonly ILocalization _localization;
    private readonly Log _log;
    private readonly Dictionary<string, List<AdviceElement>> adviceElements;
    private readonly Dictionary<string, int> selectAdvices = new();
    private int selected;

    /// <summary>Reads the advice lists and, once, the start index of each scene from the preferences.</summary>
    public AdviceService(IProgressService progressService, IStaticDataService staticData, IPreferenceStore preferences,
        ILocalization localization, Log log)
    {
        _progressService = progressService;
        _preferences = preferences;
        _localization = localization;
        _log = log;
        adviceElements = staticData.GetAdviceElements();
        foreach (var (scene, key) in KeyOfScene)
            selectAdvices[scene] = preferences.GetInt(key, 0);
    }

    public string GetNextAdvice(string nextScene)
    {
        if (!adviceElements.TryGetValue(nextScene, out var list) || list.Count == 0)
        {
            _log.Error("AdviceService->No advice for the scene " + nextScene);
            return "";
        }

        // A stored index beyond the list (the list may have been shortened since) starts the list again.
        selected = selectAdvices.GetValueOrDefault(nextScene);
        if (selected < 0 || selected >= list.Count)
            selected = 0;

        var attempts = (adviceElements.Count + 1) / 2;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var term = list[selected].translatePlace;
            if (!_localization.TryGetTranslation(term, out var text))
            {
                Adjust(list);
                continue;
            }
            if (text.Length == 0)
                _localization.TryGetTranslationIn("en", term, out text);
            var next = Adjust(list);
            if (KeyOfScene.TryGetValue(nextScene, out var key))
                _preferences.SetInt(key, next);
            return text;
        }
        return "";
    }

    public string? GetNextSceneName() => _progressService.Progress.scenesInfo.loadingScene;

    public void SetLoadingScene(string sceneName) => _progressService.Progress.scenesInfo.loadingScene = sceneName;

    private int Adjust(List<AdviceElement> list)
    {
        selected++;
        if (selected >= list.Count)
            selected = 0;
        return selected;
    }
}
