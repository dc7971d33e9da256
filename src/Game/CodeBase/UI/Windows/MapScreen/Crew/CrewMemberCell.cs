/*
 * Shows one driver in the crew list and settles the skill points its levels have earned.
 * Initialize takes the services, refreshes the cell and binds the press to the action the crew
 * window passes. Both badges, for the selected and the unselected look, receive the same values,
 * so Select and Unselect need only swap the two objects.
 */
using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>One driver of the crew list with its level badge; its refresh pays the skill points of levels reached.</summary>
public class CrewMemberCell : Component
{
    public int id;
    public NButton.NButton? button;
    public CrewLevelCtrl? lvlCtrlUn;
    public CrewLevelCtrl? lvlCtrlSel;
    public GameObject? selectedObj;
    public GameObject? unselectedObj;

    private CrewUI? _crewUI;
    private ICrewService? _crewService;
    private IMoneyService? _moneyService;

    public void Initialize(CrewUI crewUI, Action action)
    {
        _crewService = AllServices.Container.Single<ICrewService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _crewUI = crewUI;
        // This first refresh is not forced, so points earned before the window was built are paid
        // here.
        UpdateInfo(false);
        button?.AddAndRemoveOthersListeners(action);
    }

    /// <summary>
    /// Refreshes the badges; unless forced, first pays one skill point for every level reached but not paid yet.
    /// </summary>
    public void UpdateInfo(bool force)
    {
        // A driver the player does not own has no member data: the cell shows its locks and
        // nothing is paid.
        if (_crewService == null || !_crewService.TryGetCrewMember(id, out var member) || member == null)
        {
            Lock();
            return;
        }
        var (given, reached) = member.CheckLevelDifference();
        if (!force)
        {
            // Pays one point per level from given up to, but not including, the reached one: given
            // 1 and reached 3 run the loop for 1 and 2, two points. The paid mark rises with each
            // point, which keeps a later refresh from paying the same level again.
            for (var level = given; level < reached.level; level++)
            {
                _moneyService?.AddConsumable(Consumables.ExperiencePoints, 1);
                member.AdjustMaxGiven(member.maxGivenLvlPoints + 1);
                member.CheckPerkOpen();
            }
        }
        var calc = member.experienceCalc;
        // Levels count from 0 inside and from 1 on screen, so level 0 reads "1". The second call
        // fills the bar and clears the lock.
        SetLevelProgress((calc.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));
        SetLevelProgress(calc.CurrentExp, calc.NextLevelNeedExp, member.IsLevelMax());
    }

    public void Select()
    {
        selectedObj?.SetActive(true);
        unselectedObj?.SetActive(false);
    }

    public void Unselect()
    {
        selectedObj?.SetActive(false);
        unselectedObj?.SetActive(true);
    }

    public void Lock()
    {
        lvlCtrlUn?.Lock();
        lvlCtrlSel?.Lock();
    }

    public void SetLevelProgress(float progress, float maxProgress, bool max)
    {
        lvlCtrlUn?.SetLevelProgress(progress, maxProgress, max);
        lvlCtrlSel?.SetLevelProgress(progress, maxProgress, max);
    }

    public void SetLevelProgress(string expr)
    {
        lvlCtrlUn?.SetLevelProgressText(expr);
        lvlCtrlSel?.SetLevelProgressText(expr);
    }
}
