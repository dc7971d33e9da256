using ConsentManager.Scripts;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>A data folder whose player has already accepted the consent pop-up, for tests about what comes after it.</summary>
public static class RecordedConsent
{
    /// <summary>Records the GDPR consent in the preference store, as the pop-up's accept button does.</summary>
    public static void In(IPreferenceStore preferences)
    {
        Record(preferences);
        preferences.Save();
    }

    /// <summary>Sets the consent in the store without writing it, for a caller that saves once for several records.</summary>
    public static void Record(IPreferenceStore preferences) => preferences.SetInt(UserConsentManager.ConsentKey, 1);

    /// <summary>Records it in the preferences file of <paramref name="dataFolder"/>, keeping the rest.</summary>
    public static void InFolder(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        In(new FilePreferenceStore(dataFolder, new Log(), new SystemUtcClock()));
    }
}
