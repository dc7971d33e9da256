using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.TestSupport.EndToEnd;
using Scenes.Tutorial;
using TutorialEngine.Runtime.Core;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>
/// A new player's first mission, on a fresh data folder, played by following only what the lessons' slides point
/// at: the map, the yard, the run, the reward and the workshop's first upgrade; after a restart no slide shows
/// again, and the second mission's crane brings the yard's other lesson.
/// </summary>
[Collection("Statics")]
public sealed class LessonRoadTests : IClassFixture<LessonRoad>
{
    private static readonly string[] FirstTrip = ["Welcome", "City", "Mission", "Start", "Hand", "Lever", "Gear", "Water", "Brake", "Reward", "Workshop", "Repair", "RepairPay", "Engine", "Pay"];

    private readonly LessonRoad _road;

    public LessonRoadTests(LessonRoad road) => _road = road;

    [Fact]
    public void Every_slide_shows_in_order_and_following_them_wins_the_first_mission_and_upgrades_the_engine()
    {
        _road.Reach(Stage.BackOnMap);
        Assert.Equal(FirstTrip, _road.Lessons.Followed);
        // The run's lesson holds the boosters offer back on the first run.
        Assert.DoesNotContain(nameof(Stage.Loaded), _road.BoostersOffers);
        _road.AssertRewardKept();
        // The welcome pop-up, then one message stepping with the city, the mission and the start; the finger on
        // every tap, the hand and the controls' hints on the first lever slide (the game runs under it).
        Assert.Equal(["finger", "pop-up"], _road.Lessons.Views["Welcome"]);
        Assert.Equal(["finger", "step 0"], _road.Lessons.Views["City"]);
        Assert.Equal(["finger", "step 1"], _road.Lessons.Views["Mission"]);
        Assert.Equal(["finger", "step 2"], _road.Lessons.Views["Start"]);
        Assert.Equal(["hand", "hints 3"], _road.Lessons.Views["Lever"]);
        Assert.All(["Water", "Reward", "Workshop", "Repair", "RepairPay", "Engine", "Pay"], name => Assert.Equal(["finger"], _road.Lessons.Views[name]));
        Assert.Empty(_road.Lessons.Views["Gear"]);
        Assert.True(_road.EngineLevels.After > _road.EngineLevels.Before, $"engine level {_road.EngineLevels}");
    }

    [Fact]
    public void The_lessons_met_are_saved_in_the_preference_and_the_progress_and_none_shows_again_after_a_restart()
    {
        _road.Reach(Stage.Restarted);
        int[] met = [TutorialBranches.FirstMission, TutorialBranches.LoadingByHand, TutorialBranches.FirstRun, TutorialBranches.FirstUpgrade];
        Assert.Equal(met, StoredIds());
        Assert.Equal(met, ProgressIds());
        _road.Game.RunUntil(() => _road.Lessons.Current() != null, 600);
        Assert.Null(_road.Lessons.Current());
        Assert.False(TutorialEngine.Runtime.Core.Tutorial.Instance?.IsTutorialActive ?? false);
    }

    [Fact]
    public void The_second_mission_shows_the_crane_lesson_once_and_saves_it_with_the_rest()
    {
        _road.Reach(Stage.SecondLoaded);
        Assert.Equal(FirstTrip.Append("Crane"), _road.Lessons.Followed);
        Assert.DoesNotContain(nameof(Stage.Loaded), _road.BoostersOffers);
        Assert.Contains(nameof(Stage.SecondLoaded), _road.BoostersOffers);
        Assert.Equal(TutorialBranches.All.Order(), StoredIds());
    }

    private int[] StoredIds()
    {
        var stored = new TutorialSaveData(_road.Game.Platform.Preferences).LoadData();
        Assert.All(stored.Branches, b => Assert.True(b.IsCompleted));
        return stored.Branches.Select(b => b.ID).Order().ToArray();
    }

    private static int[] ProgressIds() =>
        AllServices.Container.Single<IProgressService>().Progress.scenesInfo.tutorialSaveData.Branches.Select(b => b.ID).Order().ToArray();
}
