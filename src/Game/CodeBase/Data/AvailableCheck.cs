using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace CodeBase.Data;

/// <summary>Flags of the progress: cloud copy, purchases, ads, automatic loading, network.</summary>
public class AvailableCheck
{
    /// <summary>Stored and merged, not otherwise used.</summary>
    public bool AvailableGudok;

    /// <summary>Cloud copy enabled; set by every cloud sign-in, forced on by a load.</summary>
    public bool GooglePlayServices = true;

    /// <summary>The player has made a store purchase.</summary>
    public bool isBuy;

    /// <summary>A cloud slot has been chosen or created once.</summary>
    public bool isCloudLoad;

    /// <summary>The signed-in cloud account id of the last slot choice.</summary>
    public string Account = "";

    /// <summary>Name of the cloud slot in use.</summary>
    public string? SaveSloteName;

    public bool RestoreIOS;
    public bool IsIOSAvailable;

    [Saved]
    private bool IsNetAwailable;

    /// <summary>Reserved: written, never read.</summary>
    public bool IsCMPAccepted;

    /// <summary>Ads switched off by a purchase.</summary>
    public bool IsNoAds;

    [Saved]
    private bool freeAutoLoadValue;

    /// <summary>Raised by every set of <see cref="IsNetworkAvailable"/>, also when the value does not change.</summary>
    public static event Action<bool>? NetworkStatusChanged;

    /// <summary>Raised by every set of <see cref="FreeAutoLoad"/> with the new value.</summary>
    public event Action<bool>? FreeAutoLoadChange;

    /// <summary>The last known network state.</summary>
    public bool IsNetworkAvailable
    {
        get => IsNetAwailable;
        set
        {
            IsNetAwailable = value;
            NetworkStatusChanged?.Invoke(value);
        }
    }

    /// <summary>Automatic cargo loading is free.</summary>
    public bool FreeAutoLoad
    {
        get => freeAutoLoadValue;
        set
        {
            freeAutoLoadValue = value;
            FreeAutoLoadChange?.Invoke(value);
        }
    }

    public void FromSave(AvailableCheck loaded)
    {
        AvailableGudok = loaded.AvailableGudok;
        isBuy = loaded.isBuy;
        IsNoAds = loaded.IsNoAds;
        if (loaded.isCloudLoad)
            isCloudLoad = true;
        if (loaded.RestoreIOS)
            RestoreIOS = true;
        if (loaded.Account != null)
            Account = loaded.Account;
        if (loaded.SaveSloteName != null)
            SaveSloteName = loaded.SaveSloteName;
        FreeAutoLoad = loaded.freeAutoLoadValue;
        IsIOSAvailable = false;
        GooglePlayServices = true;
    }
}
