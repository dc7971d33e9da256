using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using Scenes.Tutorial;
using TutorialEngine.Runtime.Core;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>A data folder whose player has been through every lesson, for tests about the game past them.</summary>
public static class RecordedTutorial
{
    /// <summary>Records every lesson as completed, as the engine does when each starts.</summary>
    public static void In(IPreferenceStore preferences)
    {
        Record(preferences);
        preferences.Save();
    }

    /// <summary>Sets the lessons completed in the store without writing it, for a caller that saves once for several records.</summary>
    public static void Record(IPreferenceStore preferences)
    {
        var saved = new TutorialSaveData(preferences);
        saved.LoadData();
        foreach (var branch in TutorialBranches.All)
            saved.BranchComplete(branch);
    }

    /// <summary>Records it in the preferences file of <paramref name="dataFolder"/>, keeping the rest.</summary>
    public static void InFolder(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        In(new FilePreferenceStore(dataFolder, new Log(), new SystemUtcClock()));
    }
}
