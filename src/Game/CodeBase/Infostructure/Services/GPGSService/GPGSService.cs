using System.Globalization;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>
/// Cloud sign-in and saved games on the desktop: the "cloud" is a per-user folder of slot files, and the local
/// user is always signed in. The platform picker has no screen here: it opens the slot in use, as closing the
/// picker without a choice does; the settings' saves window lists and loads the slots. Nothing here throws into
/// a save: a slot that cannot be written or read is logged, and a stored slot name that names no file is
/// replaced by a fresh one.
/// </summary>
public class GPGSService : IGPGSService
{
    private const string SlotPrefix = "Save_on_";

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

    /// <summary>The desktop account is the system user, whose name is its id.</summary>
    public string UserName => UserId;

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
            if (TryRead(SlotName, out var bytes))
                onRead(SavedGameRequestStatus.Success, bytes);
            else
                onNewSlot();
        }
        finally
        {
            _pickerOpen = false;
        }
    }

    public void GetSaveList(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> onLoaded)
    {
        if (!IsAuthenticated)
            return;
        IReadOnlyList<string> names;
        try
        {
            names = _slots.Names();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error("GPGS: Error in fetching: " + e.Message);
            return;
        }
        _host.Log.Info("GPGS: success");
        onLoaded(SavedGameRequestStatus.Success, names.Select(name => new SavedGameMetadata(name)).ToList());
    }

    public void ReadSaveData(string fileName, Action<SavedGameRequestStatus, byte[]> onRead)
    {
        if (!IsAuthenticated || !TryRead(fileName, out var bytes))
        {
            onRead(SavedGameRequestStatus.Failure, Array.Empty<byte>());
            return;
        }
        onRead(SavedGameRequestStatus.Success, bytes);
    }

    public void WriteSaveData(byte[] data)
    {
        if (!IsAuthenticated || data.Length == 0)
            return;
        EnsureUsableSlotName();
        try
        {
            _slots.Write(SlotName, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _host.Log.Error("GPGS: slot " + SlotName + " not written: " + e.Message);
        }
    }

    public void SetAsideSlot(string fileName, byte[] data)
    {
        if (data.Length == 0)
            return;
        try
        {
            var kept = _slots.KeepAside(fileName, data);
            _host.Log.Error("GPGS: the slot " + FolderSaveSlots.SafeName(fileName) + " could not be read; its text is kept in " + Path.GetFileName(kept));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error("GPGS: the unreadable slot " + FolderSaveSlots.SafeName(fileName) + " could not be kept aside: " + e.Message);
        }
    }

    private bool TryRead(string fileName, out byte[] bytes)
    {
        try
        {
            return _slots.TryRead(fileName, out bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error("GPGS: slot " + FolderSaveSlots.SafeName(fileName) + " not read: " + e.Message);
            bytes = Array.Empty<byte>();
            return false;
        }
    }

    private void FixSlotName()
    {
        var flags = _progress.Progress.availableCheck;
        if (!string.IsNullOrEmpty(flags.SaveSloteName))
        {
            EnsureUsableSlotName();
            return;
        }
        flags.SaveSloteName = FreshSlotName();
        AllServices.Container.Single<ISaveLoadService>()?.SaveProgress(false);
    }

    /// <summary>
    /// A stored or cloud progress can carry a slot name that names no file (".."): the saves go on under a fresh
    /// name, which the next save stores.
    /// </summary>
    private void EnsureUsableSlotName()
    {
        var flags = _progress.Progress.availableCheck;
        if (FolderSaveSlots.IsUsable(flags.SaveSloteName))
            return;
        var fresh = FreshSlotName();
        _host.Log.Error("GPGS: the slot name \"" + flags.SaveSloteName + "\" names no slot; the saves go on in " + fresh);
        flags.SaveSloteName = fresh;
    }

    /// <summary>"Save_on_" + the device model (blanks as '_', cut so the name stays within bounds) + "_" + 1000..9998.</summary>
    private string FreshSlotName()
    {
        var number = _host.Random.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
        var model = FolderSaveSlots.SafeName(_deviceModel.Replace(' ', '_'));
        var room = FolderSaveSlots.MaxNameLength - SlotPrefix.Length - 1 - number.Length;
        return SlotPrefix + model[..Math.Min(model.Length, room)] + "_" + number;
    }
}
