/*
 * Lays out a box that also carries a label, destroys its object between two frames, then checks
 * the error log, the object's component list and the label's destroyed flag.
 */
using System.Numerics;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class UiTeardownTests
{
    [Fact]
    public void Destroying_an_object_with_an_enabled_graphic_logs_nothing_and_leaves_no_rectangle_behind()
    {
        var ui = new UiFixture();
        var image = ui.Box("image", Vector2.Zero, new Vector2(200, 100));
        var label = image.GameObject.AddComponent<Label>();
        ui.Frame();

        ui.Host.Destroy(image.GameObject);
        ui.Frame();

        Assert.Empty(ui.Logs.Errors);
        Assert.Empty(image.GameObject.Components);
        Assert.True(label.IsDestroyed);
    }
}
