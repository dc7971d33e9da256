using CodeBase.Logic.Tutor;
namespace TutorialEngine.Runtime.Core;

/// <summary>The tutorial module's save hook, as the save service uses it.</summary>
public interface ITutorialSaveData
{
    /// <summary>Raised with the module's data whenever the module saves.</summary>
    event Action<TutorialData>? Action_SaveData;

    /// <summary>Joins the module's own stored branches with <paramref name="data"/>, raises <see cref="Action_SaveData"/> with the result and stores it.</summary>
    void SetDataFromDataManager(TutorialData data);
}
