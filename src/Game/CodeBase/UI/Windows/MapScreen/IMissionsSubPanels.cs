using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The missions panel's build, during-build, special-object and income sub-panels, as far as its routing opens
/// them. Declared here until those panels are built; without them a tap on a station in those states opens nothing.
/// </summary>
public interface IMissionsSubPanels
{
    /// <summary>Counts the unmet requirements of a blocked special object (0 to 2) and fills its two rows.</summary>
    int OpenNeedToBuildSpecial(SpecialStantion stantion);

    void OpenBeforeBuildSpecialCity(SpecialStantion stantion);

    void OpenBeforeBuildCity(Stantion stantion);

    void OpenDuringBuildCity(Stantion stantion);

    void OpenBonusWindow(SpecialStantion stantion);

    void OpenBeforeBuildObj(TimerToUpdate timer);

    void OpenDuringBuildObj(TimerToUpdate timer);
}
