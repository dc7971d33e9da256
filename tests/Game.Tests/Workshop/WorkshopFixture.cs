/*
 * Builds a started map scene with the workshop enabled, and gives tests short ways to act on it
 * and read what it holds. Actions go through Do, which invokes them on the host and then runs two
 * frames, so a test can assert right after the call. The getters read the live harness, so their
 * results follow the actions.
 */
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Game.Tests.Map;
using TrainData = CodeBase.Data.Train.TrainData;

namespace RailHaul.Game.Tests.Workshop;

/// <summary>The map scene over the shipped data with its workshop and crew windows, started and ready to open.</summary>
internal sealed class WorkshopFixture
{
    public WorkshopFixture(PlayerProgress? progress = null, MapStartWindow start = MapStartWindow.Map)
    {
        Map = new MapHarness(progress, start: start, workshop: true);
        Map.Start();
    }

    public MapHarness Map { get; }

    public WorkshopServices Services => Map.Workshop!;

    public WorkshopUI Workshop => Map.Scene.Windows.Workshop;

    public CrewUI Crew => Map.Scene.Windows.Crew;

    public TrainSelect Carousel => Map.Scene.Carousel;

    public TrainData Trains => Map.Trains.GetTrainCurrentData();

    public IEnumerable<string> Errors => Map.Headless.Logs.Errors.Select(e => e.Message);

    public void Do(Action action)
    {
        Map.Host.Invoke(action);
        Map.Headless.Frames(2);
    }

    public void OpenWorkshop() => Do(() => Map.Scene.Windows.Entries.OpenWorkshop());

    public void Click(CodeBase.UI.NButton.NButton? button) => Do(() => button!.OnClick.Invoke());

    /// <summary>Steps the carousel right until it shows the locomotive of that id.</summary>
    public void ShowLocomotive(int id)
    {
        // Ten steps bound the search: an id the carousel does not hold ends at the assertion
        // instead of looping forever, and an id already shown takes no click.
        for (var i = 0; i < 10 && Shown != id; i++)
            Click(Workshop.chooseRightTrain);
        Assert.Equal(id, Shown);
    }

    /// <summary>The id of the locomotive the workshop shows.</summary>
    public int Shown => Carousel.GetTrainControllerBySelectedID(Workshop.SelectedTrainId)!.id_data;

    public StoredTrain Owned(int id) => Trains.openedTrains[id];

    /// <summary>
    /// The count is a change, not a new balance: with 30 held, giving 70 makes 100, and a negative
    /// count takes away.
    /// </summary>
    public void Give(Consumables kind, int count) => Do(() => Map.Money.AddConsumable(kind, count));

    public int Balance(Consumables kind) => Map.Money.GetConsumable(kind);

    public item_detail_upgrade Row(Detail_type type) => Workshop.upgrades[type];
}
