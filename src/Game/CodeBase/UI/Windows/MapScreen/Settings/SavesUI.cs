using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>
/// The player's cloud slots, one cell each, the slot in use marked; a picked slot is loaded with the load button
/// and the scene reloads. Listing needs the trusted online time.
/// </summary>
public class SavesUI : WindowBase
{
    public Transform? saveContainer;
    public GameObject? noSavesUI;
    public NButtonType? selectSave;

    /// <summary>Shown with the list; it has no action.</summary>
    public NButtonType? rewrite;

    /// <summary>The cells of the current listing.</summary>
    public List<SaveCell> saveCells = new();

    /// <summary>The picked cell; 0 until a cell is marked or picked, kept across listings.</summary>
    public int selectedCellId;

    private IUIFactory _UIFactory = null!;
    private ISaveLoadService _saveLoadService = null!;
    private IGPGSService _gPGSService = null!;
    private IProgressService _ProgressService = null!;
    private ITrackService _trackService = null!;

    public override async Task Initialize(WindowSelector.WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var services = AllServices.Container;
        _trackService = services.Single<ITrackService>() ?? throw new InvalidOperationException("SavesUI-> no track service");
        _UIFactory = services.Single<IUIFactory>() ?? throw new InvalidOperationException("SavesUI-> no UI factory");
        _ProgressService = services.Single<IProgressService>() ?? throw new InvalidOperationException("SavesUI-> no progress service");
        _saveLoadService = services.Single<ISaveLoadService>() ?? throw new InvalidOperationException("SavesUI-> no save service");
        _gPGSService = services.Single<IGPGSService>() ?? throw new InvalidOperationException("SavesUI-> no cloud-save service");
    }

    public override async Task Open()
    {
        ToggleNoSaves(false);
        await base.Open();
        if (await _trackService.IsActualTimeNow())
        {
            CheckSaves();
            return;
        }
        windowSelector?.ShowNoInternetWindow(InternetWindowErrors.baseError, (CheckSaves, null));
        windowSelector?.CloseWindow(GameObject.Name);
    }

    public override async Task Close()
    {
        selectSave?.OnClick.RemoveAllListeners();
        rewrite?.OnClick.RemoveAllListeners();
        saveCells.Clear();
        await base.Close();
    }

    public void ToggleNoSaves(bool noSaves)
    {
        noSavesUI?.SetActive(noSaves);
        rewrite?.GameObject.SetActive(!noSaves);
        selectSave?.GameObject.SetActive(!noSaves);
    }

    /// <summary>Lists the games platform's slots; the other platform's cloud has no listing here.</summary>
    public void CheckSaves() => LoadGoogleSaves();

    public void LoadGoogleSaves()
    {
        Log.Info("Creating saves");
        selectSave?.OnClick.RemoveAllListeners();
        rewrite?.OnClick.RemoveAllListeners();
        _gPGSService.GetSaveList(OnListed);
    }

    /// <summary>Marks cell i, and stores its slot as the one highlighted (not saved).</summary>
    public void ChangeSelect(int i)
    {
        for (var n = 0; n < saveCells.Count; n++)
            saveCells[n].ChangeSelect(n == i);
        _ProgressService.Progress.settingsInfo.SelectedSaveSlote = saveCells[i].GetText();
        selectedCellId = i;
    }

    private void OnListed(SavedGameRequestStatus status, IReadOnlyList<SavedGameMetadata>? slots)
    {
        if (slots == null || slots.Count == 0)
        {
            ToggleNoSaves(true);
            return;
        }
        if (saveContainer != null)
            foreach (var child in saveContainer.Children.ToList())
                Host.Destroy(child.GameObject);
        saveCells.Clear();
        Log.Info("There are: " + slots.Count);
        // The slot picked last is marked; before any pick, the slot the saves go to.
        var progress = _ProgressService.Progress;
        var marked = string.IsNullOrEmpty(progress.settingsInfo.SelectedSaveSlote) ? progress.availableCheck.SaveSloteName : progress.settingsInfo.SelectedSaveSlote;
        for (var i = 0; i < slots.Count; i++)
        {
            var cell = _UIFactory.CreateElement<SaveCell>(WindowsId.SaveCell, saveContainer!).GetComponent<SaveCell>()!;
            cell.Initialize(slots[i]);
            saveCells.Add(cell);
            cell.SetText(slots[i].FileName ?? "");
            var selected = slots[i].FileName == marked;
            cell.ChangeSelect(selected);
            if (selected)
                selectedCellId = i;
            var index = i;
            cell.btn?.OnClick.AddListener(() => ChangeSelect(index));
        }
        selectSave?.AddAndRemoveOthersListeners(LoadSelected);
    }

    /// <summary>Loads the picked slot; a pick that is not a cell of this listing loads nothing.</summary>
    private void LoadSelected()
    {
        if (selectedCellId < 0 || selectedCellId >= saveCells.Count || saveCells[selectedCellId].savedData is not { } slot)
        {
            Log.Error("SavesUI-> no slot at " + selectedCellId + " in a listing of " + saveCells.Count + "; nothing is loaded");
            return;
        }
        _saveLoadService.LoadProgressWithRestart(slot.FileName);
    }
}
