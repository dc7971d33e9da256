using System.Globalization;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>
/// Cloud sign-in and saved games on the desktop: the "cloud" is a per-user folder of slot files, and the local
/// user is always signed in. The picker has no screen here: it opens the slot in use, as closing the picker
/// without a choice does.
/// </summary>
public class GPGSService : IGPGSService
{
    private readonly FolderSaveSlots _slots;
    private readonly IProgressService _progress;
    private readonly GameHost _host;
    private readonly string _deviceModel;
    private bool _pickerOpen;

    public GPGSService(FolderSaveSlots slots, IProgressService progress, GameHost host, string deviceModel, string userId)
    {
        _slots = slots;
        _progress = progress;
        _host = host;
        _deviceModel = deviceModel;
        UserId = userId;
    }

    public bool IsAuthenticated { get; private set; }

    public string UserId { get; private set; }

    /// <summary>The slot in use; fixed at the first sign-in.</summary>
    public string SlotName => _progress.Progress.availableCheck.SaveSloteName ?? "";

    public void Auth(Action<bool, bool> answer, string previousAccount)
    {
        FixSlotName();
        IsAuthenticated = true;
        _progress.Progress.availableCheck.GooglePlayServices = true;
        var same = string.IsNullOrEmpty(previousAccount) || previousAccount == UserId;
        answer(true, same);
    }

    public void ShowSavesUI(Action<SavedGameRequestStatus, byte[]> onRead, Action onNewSlot, bool signOutOnClose)
    {
        if (!IsAuthenticated || _pickerOpen)
        {
            onRead(SavedGameRequestStatus.Failure, Array.Empty<byte>());
            return;
        }
        _pickerOpen = true;
        try
        {
            if (_slots.TryRead(SlotName, out var bytes))
                onRead(SavedGameRequestStatus.Success, bytes);
            else
                onNewSlot();
        }
        finally
        {
            _pickerOpen = false;
        }
    }

    public void ReadSaveData(string fileName, Action<SavedGameRequestStatus, byte[]> onRead)
    {
        if (IsAuthenticated && _slots.TryRead(fileName, out var bytes))
            onRead(SavedGameRequestStatus.Success, bytes);
        else
            onRead(SavedGameRequestStatus.Failure, Array.Empty<byte>());
    }

    public void WriteSaveData(byte[] data)
    {
        if (!IsAuthenticated || data.Length == 0 || SlotName.Length == 0)
            return;
        try
        {
            _slots.Write(SlotName, data);
        }
        catch (IOException e)
        {
            _host.Log.Error("GPGS: slot " + SlotName + " not written: " + e.Message);
        }
    }

    private void FixSlotName()
    {
        var flags = _progress.Progress.availableCheck;
        if (!string.IsNullOrEmpty(flags.SaveSloteName))
            return;
        var number = _host.Random.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
        flags.SaveSloteName = "Save_on_" + _deviceModel.Replace(' ', '_') + "_" + number;
        AllServices.Container.Single<ISaveLoadService>()?.SaveProgress(false);
    }
}
