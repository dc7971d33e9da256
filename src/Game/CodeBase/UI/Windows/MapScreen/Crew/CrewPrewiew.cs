/*
 * Shows the active driver on the map and opens the crew window on a press. Initialize hands the
 * component to Util as a change button, subscribes to the crew change and draws once; each later
 * change redraws through UpdateCrew. ChangeToExit swaps the crew button for the back button, and
 * pressing that runs the given action and swaps them back. OnDestroy ends the subscription.
 */
using System.Globalization;
using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map's crew button: the active driver's picture and level badge; it opens the crew window and turns into
/// a back button while another window asks for one (the change-to-exit hook).
/// </summary>
public class CrewPrewiew : Component, IChangeButton
{
    public const string CrewWindowName = nameof(CrewUI);

    public NButton.NButton? crewButton;
    public NButton.NButton? backButton;
    public Image? crewMemberImage;
    public CrewLevelCtrl? crewLevel;

    /// <summary>The picture of a driver id; the map's look supplies it.</summary>
    public Func<int, UiSprite?>? iconOf;

    private ICrewService? _crewService;
    private WindowSelect? _windows;
    /// <summary>
    /// The driver whose level the badge shows; kept so that a redraw without a driver still has
    /// one.
    /// </summary>
    private CrewMember? connectedCrewMember;

    public void Initialize(ICrewService crewService, WindowSelect windows)
    {
        _crewService = crewService;
        _windows = windows;
        Util.SetIChangeButton(this);
        crewService.GetCrewInfo().OnCurrentCrewChange += UpdateCrew;
        connectedCrewMember = crewService.GetCurrentCrewMember();
        // Null means redraw with the driver already stored, which the line above has just set.
        UpdateCrew(null);
        crewButton?.OnClick.RemoveAllListeners();
        crewButton?.OnClick.AddListener(OpenCrewUI);
    }

    /// <summary>
    /// Does nothing before Initialize or while the selector refuses to open a window.
    /// </summary>
    public void OpenCrewUI()
    {
        if (_windows != null && _windows.CheckIsCanToOpenWindow())
            _windows.ShowWindow(CrewWindowName);
    }

    public void UpdateCrew(CrewMember? crewMember)
    {
        if (_crewService == null)
            return;
        if (crewMember != null)
            connectedCrewMember = crewMember;
        // Asks the service again when no driver was known so far; if there is still none, the
        // picture is updated but the badge stays as it was.
        connectedCrewMember ??= _crewService.GetCurrentCrewMember();
        if (crewMemberImage != null && iconOf != null)
            crewMemberImage.Sprite = iconOf(_crewService.GetCrewInfo().ActiveCrewMemberId);
        if (connectedCrewMember == null)
            return;
        // Only the reached level is used. Paying the points for it is left to CrewMemberCell.
        var (_, reached) = connectedCrewMember.CheckLevelDifference();
        var calc = connectedCrewMember.experienceCalc;
        UpdateLevelInfo(reached.level, calc.CurrentExp, calc.NextLevelNeedExp, connectedCrewMember.IsLevelMax());
    }

    public void UpdateLevelInfo(int level, float progress, float maxProgress, bool isMax)
    {
        crewLevel?.SetLevelProgressText((level + 1).ToString(CultureInfo.InvariantCulture));
        crewLevel?.SetLevelProgress(progress, maxProgress, isMax);
    }

    public void ChangeToExit(Action action)
    {
        if (IsDestroyed)
            return;
        crewButton?.GameObject.SetActive(false);
        if (backButton == null)
            return;
        backButton.GameObject.SetActive(true);
        // The action runs first, then the crew button returns. ChangeToCrewButton also removes
        // this listener, so a binding serves one press.
        backButton.OnClick.AddListener(() =>
        {
            action();
            ChangeToCrewButton();
        });
    }

    public void ChangeToCrewButton()
    {
        // Util holds this component, so a call may arrive after its destruction and must not touch
        // the objects.
        if (IsDestroyed)
            return;
        crewButton?.GameObject.SetActive(true);
        backButton?.GameObject.SetActive(false);
        backButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy()
    {
        if (_crewService != null)
            _crewService.GetCrewInfo().OnCurrentCrewChange -= UpdateCrew;
    }
}
