/*
 * Checks two parts of the cargo screen without building a yard: the exit hook that trades the base
 * button for a back button, and the wagon selector that leaves one icon active. Objects are
 * created in a headless scene and wired through their public fields. Initialize has to come before
 * Util.ChangeToExitButton, which is static and is handed only the action, so it must already know
 * the screen.
 */
using CodeBase.Infostructure.Utils;
using CodeBase.UI.Windows.CargoScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Infostructure;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class CargoScreenTests
{
    [Fact]
    public void The_exit_hook_swaps_the_base_button_for_a_back_button_that_restores_it_before_its_action()
    {
        var headless = TestHost.WithScene();
        var host = headless.Host;
        var ui = new GameObject(host, nameof(CargoUI)).AddComponent<CargoUI>();
        ui.baseButton = new GameObject(host, "Base");
        var back = new GameObject(host, "Back").AddComponent<TestButton>();
        ui.backButton = back;
        ui.Initialize(new GameObject(host, "Selector").AddComponent<CargoWindowSelect>());
        var ran = new List<string>();

        // The action samples the base button as it runs, so restoring the button too late would
        // record "base hidden".
        Util.ChangeToExitButton(() => ran.Add(ui.baseButton.ActiveSelf ? "base shown" : "base hidden"));
        Assert.False(ui.baseButton.ActiveSelf);
        Assert.True(back.GameObject.ActiveSelf);
        // This is the live handler list, so the Assert.Empty after the click proves the handler
        // was removed.
        var listeners = ((ListenerList)back.OnClick).Listeners;
        Assert.Single(listeners);

        listeners[0]();
        Assert.Equal(new[] { "base shown" }, ran);
        Assert.False(back.GameObject.ActiveSelf);
        Assert.Empty(listeners);
    }

    [Fact]
    public void A_wagon_kind_shows_its_icon_alone()
    {
        var host = TestHost.WithScene().Host;
        var selector = new GameObject(host, "Wagons").AddComponent<CargoWagonSelector>();
        foreach (var kind in Enum.GetValues<CodeBase.StaticData.WagonType>())
            selector.wagonIcons[kind] = new GameObject(host, kind.ToString());

        selector.SelectIcon(CodeBase.StaticData.WagonType.Fluid);

        Assert.Equal(new[] { "Fluid" }, selector.wagonIcons.Values.Where(i => i.ActiveSelf).Select(i => i.Name));
    }
}
