using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>One perk of the skill tree: its picture, level badge, lock and selection frame.</summary>
public class SkillTreeCell : CreatableWindow
{
    public GameObject? closeImage;
    public GameObject? levelObj;
    public GameObject? selectOutline;
    public Image? perkImage;
    public NButton.NButton? button;
    public CrewLevelCtrl? levelText;

    public void SetLevelText(string level) => levelText?.SetLevelText(level);

    public void DisableText() => levelText?.DisableText();

    public void ToggleLock(bool value) => closeImage?.SetActive(value);
}
