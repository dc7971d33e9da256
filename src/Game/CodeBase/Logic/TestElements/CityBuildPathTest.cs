/*
 * Keeps two city ids, each stepped by its own pair of buttons, and turns them into a highlighted
 * rail route. Build starts BuildRoute, which dims the previous route, asks the map controller for
 * a new one, waits for the camera and then lights the rails. The road list links one build to the
 * next, and isBuilding lets a single build run at a time.
 */
using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.TestElements;

/// <summary>Development panel: finds the route between two chosen cities, frames it and lights its rails.</summary>
public class CityBuildPathTest : Component
{
    public const string SameCity = "same city!";
    public const string NoPath = "No path!";

    public MapController? _mapController;
    public MenuCamera? menuCam;
    public ITextLabel? textTo;
    public ITextLabel? TextFrom;
    public ITextLabel? debug;
    public int minID = 1;
    public int maxID = 1;
    public int cityFrom = 1;
    public int cityTo = 1;
    public bool isBuilding;
    public List<RailRoad> road = new();
    private CancellationTokenSource? cts;

    protected override void Start()
    {
        Show(textTo, cityTo);
        Show(TextFrom, cityFrom);
    }

    public void ChangeLeftFrom() => Step(ref cityFrom, -1, TextFrom);

    public void ChangeRightFrom() => Step(ref cityFrom, 1, TextFrom);

    public void ChangeLeftTo() => Step(ref cityTo, -1, textTo);

    public void ChangeRightTo() => Step(ref cityTo, 1, textTo);

    public void CheckInt(ref int value) => IdRange.CheckInt(ref value, minID, maxID);

    public void Build() => BuildRoute().Forget(Log);

    /// <summary>Lights (true) or dims (false) every rail of the last found route.</summary>
    public void SelectRoad(bool select)
    {
        foreach (var rail in road)
            rail.SelectRoad(select);
    }

    /// <summary>The route test: "same city!" or "No path!" leave the camera and the rails alone.</summary>
    public async Task BuildRoute()
    {
        if (isBuilding)
            return;
        cts?.Cancel();
        var own = new CancellationTokenSource();
        cts = own;
        try
        {
            if (debug != null)
                debug.Text = cityFrom == cityTo ? SameCity : "";
            // Must come before road is replaced: the old list is the only record here of which
            // rails to dim.
            SelectRoad(false);
            isBuilding = true;
            road = _mapController?.FindRoadToStantion(cityFrom, cityTo) ?? new List<RailRoad>();
            // An empty route leaves by the return, yet finally still runs. With equal ids the
            // "same city!" text stays.
            if (road.Count == 0)
            {
                if (debug != null && cityFrom != cityTo)
                    debug.Text = NoPath;
                return;
            }

            // A non-empty road proves _mapController is set, since a null one yields an empty
            // list. The rails light only once this wait ends.
            if (menuCam != null)
                await menuCam.SelectSharedPoint(_mapController!.GetStantionPathList() ?? new List<BaseStantion>(), road, null, true);
            SelectRoad(true);
        }
        finally
        {
            // Reset on every exit, exceptions included; otherwise the guard at the top would
            // refuse all later builds.
            isBuilding = false;
            own.Dispose();
            // Forgetting the disposed source keeps OnDestroy from cancelling it, which would
            // throw.
            if (cts == own)
                cts = null;
        }
    }

    protected override void OnDestroy() => cts?.Cancel();

    private void Step(ref int id, int by, ITextLabel? label)
    {
        // With a range of 1 to 5, 5 + 1 = 6 wraps to 1 and 1 - 1 = 0 wraps to 5. The label is
        // written after the wrap, so it shows the stored id.
        id += by;
        CheckInt(ref id);
        Show(label, id);
    }

    private static void Show(ITextLabel? label, int id)
    {
        if (label != null)
            label.Text = id.ToString(CultureInfo.InvariantCulture);
    }
}
