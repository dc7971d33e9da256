/*
 * Checks that a scene change which fails does not lock the gameplay buttons. A stubbed scene
 * service counts the loads and fails each one, and both leave buttons are tapped in turn on the
 * main loop, with a frame after each tap.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using Xunit;

namespace RailHaul.Game.Tests.Route;

[Collection("Statics")]
public class GameplayButtonsTests
{
    [Fact]
    public void A_failed_leave_clears_the_busy_flag_so_the_player_can_try_again()
    {
        var headless = new HeadlessHost(2);
        var loads = 0;
        AllServices.Container.RegisterSingle(Stub.Of<ISceneService>(new()
        {
            ["LoadSceneWithLoader"] = _ =>
            {
                loads++;
                // Returns a failed task instead of throwing, so the error reaches the buttons when
                // they await the load, as it would from a real one.
                return Task.FromException(new InvalidOperationException("load failed"));
            },
        }));
        AllServices.Container.RegisterSingle(Stub.Of<ITrackService>(new()));
        // The type is spelled out because it cannot be inferred from null.
        AllServices.Container.RegisterSingle<CodeBase.Infostructure.Services.AdsServices.IAppLovinService>(null!);
        GameplayButtons buttons = null!;
        // Built and tapped on the main loop, as the scene does: the buttons' own tasks run there.
        headless.Host.Invoke(() =>
        {
            var root = new GameObject(headless.Host, "Buttons");
            buttons = root.AddComponent<GameplayButtons>();
            buttons.goToMap = root.AddComponent<NButton>();
            buttons.goToLocomotive = root.AddComponent<NButton>();
            buttons.Initialize(null, false);
        });

        headless.Host.Invoke(() => buttons.goToMap!.OnClick.Invoke());
        // The frame lets the failed task's continuation run and clear the flag before the next
        // tap.
        headless.Frame();
        headless.Host.Invoke(() => buttons.goToLocomotive!.OnClick.Invoke());
        headless.Frame();

        // A flag left set would swallow the second tap and leave the count at 1.
        Assert.Equal(2, loads);
        Assert.False(buttons.IsRunning);
        Assert.Contains(headless.Logs.Entries, e => e.Exception?.Message == "load failed" || e.Message.Contains("load failed"));
    }
}
