/*
 * Switches a tab's pictures from its lock flag and the selection calls; the selection itself is
 * not stored, so MissionUI calls Select on one tab and UnSelect on the rest.
 */
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>A quest tab of the side-quest window: selected or not, locked (done today or taken) or not.</summary>
public class MissionButton : Component
{
    public NButton.NButton? btn;
    public GameObject? selectedObj;
    public GameObject? unavailableObj;
    public GameObject? unavailableObjSelected;
    public bool IsLock;
    public ITextLabel? missionText;

    public void ChangeLock(bool locked)
    {
        IsLock = locked;
        unavailableObj?.SetActive(locked);
        // Unlocking shows the selected picture even on an unselected tab; LoadMissions settles
        // that by selecting or unselecting the tabs afterwards.
        selectedObj?.SetActive(!locked);
    }

    public bool IsLocked() => IsLock;

    public void Select()
    {
        selectedObj?.SetActive(!IsLock);
        unavailableObjSelected?.SetActive(IsLock);
    }

    public void UnSelect()
    {
        selectedObj?.SetActive(false);
        unavailableObjSelected?.SetActive(false);
        if (IsLock)
            ChangeLock(true);
    }
}
