/*
 * Checks the order of two things a new offline player meets: the start warning first, then the
 * welcome lesson. The test holds the online time request open with a task it completes itself,
 * which splits start-up into three phases: time unknown, warning open, warning dismissed. A lesson
 * may begin only in the last.
 */
using CodeBase.UI.Windows.NoInternet;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>A new player offline: the map's first lesson waits for the start warning, which opens on its own, not queued.</summary>
[Collection("Statics")]
public sealed class StartWarningLessonTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "railhaul-start-warning-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing directory throws, so the check covers a test that failed before the
        // folder was created.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_welcome_waits_while_the_online_time_is_asked_for_and_while_the_warning_is_up_then_shows()
    {
        // Stays incomplete until SetResult below, which keeps the time request undecided for as
        // long as the test needs.
        var offline = new TaskCompletionSource();
        var game = new GameProcess(_folder, tutorialDone: false);
        game.TimePage.OfflineUntil = offline.Task;
        game.Start();
        Assert.True(game.RunUntilSceneReady("Map", GameProcess.BootBudget), "the map did not come up");
        var player = new ScriptedPlayer(game);
        var lessons = new LessonFollower(player, _ => { });
        NoInternetWindowUI? Warning() => player.Visible(nameof(NoInternetWindowUI)).OfType<NoInternetWindowUI>().FirstOrDefault();

        // The queued pop-ups (a fresh player's first offer) are put away while the time is still being asked for.
        MainRoad.AnswerPopUps(player, "offline start");
        // RunUntil gives true once its condition holds, so false here means the whole budget of
        // 300 passed without a lesson.
        Assert.False(game.RunUntil(() => lessons.Current() != null, 300), "a lesson began before the start warning was decided");

        offline.SetResult();
        Assert.True(game.RunUntil(() => Warning() != null, 300), "no start warning offline");
        Assert.False(game.RunUntil(() => lessons.Current() != null, 120), "a lesson began over the start warning");

        var warning = Warning()!;
        player.Tap("warning", warning.attentionFirstBtn!.GameObject);
        // The warning takes two taps, and the second button must be active in the hierarchy before
        // it can be tapped.
        player.WaitFor("warning", () => warning.attentionSecondBtn!.GameObject.ActiveInHierarchy, 120, () => "the warning's second step did not show");
        player.Tap("warning", warning.attentionSecondBtn!.GameObject);
        Assert.True(game.RunUntil(() => lessons.Current() != null, 600), "no lesson once the warning was put away");
        Assert.Equal("Welcome", lessons.Current()!.Name);
    }
}
