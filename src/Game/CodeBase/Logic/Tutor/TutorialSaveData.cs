using System.Text.Json;
using RailHaul.Engine.Platform;

namespace CodeBase.Logic.Tutor;

/// <summary>
/// Which tutorial branches the player has finished, kept as compact JSON under "Tutorial_Data" and handed to
/// the save service on every save, so finished lessons travel with the saved progress.
/// </summary>
public class TutorialSaveData : ITutorialSaveData
{
    public const string m_DataPrefs = "Tutorial_Data";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly IPreferenceStore _preferences;

    public TutorialSaveData(IPreferenceStore preferences) => _preferences = preferences;

    public event Action<TutorialData>? Action_SaveData;

    /// <summary>The data in use; replaced by every load and merge.</summary>
    public TutorialData m_Data { get; private set; } = new();

    /// <summary>Reads the stored branches; absent, empty or unreadable text gives no branches.</summary>
    public TutorialData LoadData()
    {
        m_Data = Parse(_preferences.GetString(m_DataPrefs));
        return m_Data;
    }

    public void BranchComplete(int id)
    {
        var record = m_Data.Branches.FirstOrDefault(b => b.ID == id);
        if (record != null)
            record.IsCompleted = true;
        else
            m_Data.Branches.Add(new BranchData { ID = id, IsCompleted = true });
        SaveData();
    }

    public void SaveData()
    {
        Action_SaveData?.Invoke(m_Data);
        _preferences.SetString(m_DataPrefs, JsonSerializer.Serialize(m_Data, Json));
    }

    public void SetDataFromDataManager(TutorialData data)
    {
        var merged = new TutorialData();
        AddMissiongBranches(merged, Parse(_preferences.GetString(m_DataPrefs)));
        AddMissiongBranches(merged, data);
        m_Data = merged;
        SaveData();
    }

    /// <summary>Appends every branch id of <paramref name="dataToExract"/> not yet in <paramref name="dataToAdd"/>, as completed.</summary>
    public static void AddMissiongBranches(TutorialData dataToAdd, TutorialData dataToExract)
    {
        foreach (var branch in dataToExract.Branches)
            if (dataToAdd.Branches.All(b => b.ID != branch.ID))
                dataToAdd.Branches.Add(new BranchData { ID = branch.ID, IsCompleted = true });
    }

    private static TutorialData Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
            return new TutorialData();
        try
        {
            return JsonSerializer.Deserialize<TutorialData>(text, Json) ?? new TutorialData();
        }
        catch (JsonException)
        {
            return new TutorialData();
        }
    }
}
