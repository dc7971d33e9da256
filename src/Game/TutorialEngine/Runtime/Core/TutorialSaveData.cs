using CodeBase.Logic.Tutor;
using System.Text.Json;
using System.Text.Json.Serialization;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace TutorialEngine.Runtime.Core;

/// <summary>
/// Which tutorial branches the player has finished, kept as compact JSON under "Tutorial_Data" and handed to
/// the save service on every save, so finished lessons travel with the saved progress.
/// </summary>
public class TutorialSaveData : ITutorialSaveData
{
    public const string m_DataPrefs = "Tutorial_Data";

    // Described at compile time: the first load and save of a start then build no metadata by reflection.
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, TypeInfoResolver = TutorialDataJsonContext.Default };

    private readonly IPreferenceStore _preferences;
    private readonly Log? _log;

    /// <param name="log">Where stored text that cannot be read is reported; unreported when null.</param>
    public TutorialSaveData(IPreferenceStore preferences, Log? log = null)
    {
        _preferences = preferences;
        _log = log;
    }

    public event Action<TutorialData>? Action_SaveData;

    /// <summary>The data in use; replaced by every load and merge.</summary>
    public TutorialData m_Data { get; private set; } = new();

    /// <summary>Reads the stored branches; absent or empty text gives no branches, unreadable text a warning and no branches.</summary>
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

    // A broken record must not stop a scene from starting: it reads as no data, and the merge after the next
    // progress load brings the completed branches back from the saved progress.
    private TutorialData Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
            return new TutorialData();
        try
        {
            var data = JsonSerializer.Deserialize<TutorialData>(text, Json) ?? new TutorialData();
            data.Branches ??= new List<BranchData>();
            data.Branches.RemoveAll(b => b == null);
            return data;
        }
        catch (JsonException e)
        {
            _log?.Warning("Tutorial: the stored \"" + m_DataPrefs + "\" cannot be read, taken as no data: " + e.Message);
            return new TutorialData();
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TutorialData))]
internal sealed partial class TutorialDataJsonContext : JsonSerializerContext;
