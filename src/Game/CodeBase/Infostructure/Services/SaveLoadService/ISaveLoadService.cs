namespace CodeBase.Infostructure.Services.SaveLoadService;

/// <summary>Saves the progress locally (and to the cloud slot when asked) and loads it at start-up or from a cloud slot.</summary>
public interface ISaveLoadService : IService
{
    /// <summary>Run when the cloud sign-in reports back; the game sets none.</summary>
    Action? onGPAuth { get; set; }

    /// <summary>Run when the cloud step after sign-in is over; the game sets none.</summary>
    Action? onGPLoadedData { get; set; }

    /// <summary>Always false: nothing sets the flag.</summary>
    bool IsAuthTry();

    /// <summary>Always false: it reports the same flag.</summary>
    bool IsCloudLoadTry();

    /// <summary>
    /// Merges <paramref name="CloudJson"/> into the live progress; the empty text loads the local save instead and
    /// starts the cloud sign-in. The after-load steps run in every case.
    /// </summary>
    void LoadProgress(string CloudJson);

    /// <summary>
    /// Loads a cloud slot's bytes: they are read into a record of their own by the local save's reader first; when
    /// that holds a whole progress it replaces the live one (this device's purchases stay), the slot becomes the slot
    /// in use and the after-load steps run. Otherwise nothing changes, the slot's text is kept aside and false comes back.
    /// </summary>
    bool LoadCloudSlot(string slotName, byte[] bytes);

    /// <summary>Reads the cloud slot of that file name, loads it and reloads the active scene; a slot that does not load reloads nothing.</summary>
    void LoadProgressWithRestart(string fileName);

    /// <summary>Lets every progress writer write, then saves locally and, when asked and possible, to the cloud slot.</summary>
    void SaveProgress(bool sendCloud);
}
