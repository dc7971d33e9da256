/*
 * Tests how a station zone reacts to the locomotive's body: which station it writes to the shared
 * ScenesInfo and which windows it asks the selector to show or close. The constructor registers
 * the stubbed services and builds a train with one body, parked away from the station. Each test
 * creates a zone, moves the body with Place, sets its motion with Speed where that matters, and
 * runs frames so that the contact is noticed. The results are read from _scenes and from the
 * requests kept by RecordingSelect.
 */
using System.Numerics;
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Gameplay;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;
using Xunit;

namespace RailHaul.Game.Tests.Route;

/// <summary>A selector that records every show and close request by window name.</summary>
internal sealed class RecordingSelect : WindowSelect
{
    /// <summary>
    /// Kept in call order, so tests can check the last request as well as counts and absences. The
    /// overrides do not call the base class, so no window is opened.
    /// </summary>
    public List<string> Requests { get; } = new();

    public override void ShowWindow(string name) => Requests.Add("show " + name);

    public override void CloseWindow(string name) => Requests.Add("close " + name);
}

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// register services in a static container.
/// </summary>
[Collection("Statics")]
public class StationZoneTests
{
    private readonly HeadlessHost _headless = new(5, 0.02f);
    private readonly ScenesInfo _scenes = new();
    private readonly RecordingSelect _select;
    private readonly TrainController _train;
    private readonly Rigidbody2D _body;

    public StationZoneTests()
    {
        var host = _headless.Host;
        // The stub hands out this one ScenesInfo instance, so what a zone writes to it can be read
        // directly by the test.
        AllServices.Container.RegisterSingle(Stub.Of<ITrackService>(new() { ["GetSceneInfo"] = _ => _scenes }));
        AllServices.Container.RegisterSingle(Stub.Of<ITrainInfoService>(new()));
        _select = new GameObject(host, "Select").AddComponent<RecordingSelect>();
        var loco = new GameObject(host, "Locomotive");
        _train = loco.AddComponent<TrainController>();
        // The controller's own driving stays off: the tests set the body's velocity and read the speed from it.
        _train.Enabled = false;
        // The tag is what makes the collider count as the locomotive. A kinematic body is not
        // moved by gravity or forces, so it stays where Place puts it apart from its own velocity.
        var bodyObject = new GameObject(host, "Body", loco.Transform) { Tag = "Train_body" };
        _body = bodyObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        bodyObject.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
        _train.trainRigidbodies.Add(_body);
        _train.isInit = true;
        // The body spans -51 to -49 here and the zone -10 to 10, so nothing touches while a test
        // creates its zone.
        Place(-50);
    }

    private void Place(float x) => _body.Position = new Vector2(x, 0);

    /// <summary>
    /// The disabled controller does not refresh its speed by itself, so CalculateSpeed must follow
    /// each change of velocity or the zone would judge an old value.
    /// </summary>
    private void Speed(float v)
    {
        _body.Velocity = new Vector2(v, 0);
        _train.CalculateSpeed();
    }

    private T Zone<T>(StantionType type) where T : Stantion_gp_zone, new()
    {
        var host = _headless.Host;
        var root = new GameObject(host, "Station");
        root.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(20, 4) });
        var zone = root.AddComponent(new T { stantionType = type });
        if (zone is Stantion_zone_end end)
        {
            var red = new GameObject(host, "Red", root.Transform);
            // Spans 39 to 41, clear of the main trigger's right edge at 10, so a body placed at 0,
            // 50 or -50 does not touch the red zone.
            red.Transform.LocalPosition = new Vector2(40, 0);
            red.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(2, 4) });
            end.redEndZone = red.AddComponent<TriggerObserver>();
        }
        // The number 21 comes back beside the station type in currentStantionType, which is how
        // the tests recognise this station.
        zone.Initialize(_select, 21);
        zone.CheckTrain();
        return zone;
    }

    /// <summary>
    /// The two speeds sit on either side of the limit: 0.39 still counts as standing, while 0.4
    /// already counts as moving.
    /// </summary>
    [Theory]
    [InlineData(0.39f, "show StantionUI")]
    [InlineData(0.4f, "close StantionUI")]
    public void Standing_in_a_mid_way_zone_asks_for_the_station_window_and_moving_closes_it(float speed, string request)
    {
        Zone<Stantion_gp_zone>(StantionType.MidStantion);
        Place(0);
        Speed(speed);
        _headless.Frames(5);

        Assert.Equal((StantionType.MidStantion, 21), _scenes.currentStantionType);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(_select.Requests);
        Assert.All(_select.Requests, r => Assert.Equal(request, r));
    }

    [Fact]
    public void Leaving_the_zone_resets_the_station_and_closes_the_window()
    {
        Zone<Stantion_gp_zone>(StantionType.MidStantion);
        Place(0);
        _headless.Frames(3);
        Place(50);
        _headless.Frames(3);

        Assert.Equal((StantionType.NoType, 0), _scenes.currentStantionType);
        // Only the last request is checked, since the frames spent inside the zone make requests
        // of their own.
        Assert.Equal("close StantionUI", _select.Requests[^1]);
    }

    [Theory]
    [InlineData("Train")]
    [InlineData("TrainCar")]
    public void A_collider_that_is_not_the_locomotive_body_changes_nothing(string tag)
    {
        Zone<Stantion_gp_zone>(StantionType.MidStantion);
        // Changed before the body enters, so both similar tags are tested at the moment of
        // contact.
        _body.GameObject.Tag = tag;
        Place(0);
        _headless.Frames(3);

        Assert.Empty(_select.Requests);
        Assert.Equal((StantionType.NoType, 0), _scenes.currentStantionType);
    }

    [Fact]
    public void A_tow_locomotive_never_counts()
    {
        Zone<Stantion_gp_zone>(StantionType.MidStantion);
        // Set after the zone has been initialised, so the zone has to respect a flag that changes
        // later.
        _train.isTow = true;
        Place(0);
        _headless.Frames(3);

        Assert.Empty(_select.Requests);
    }

    [Fact]
    public void The_end_zone_asks_for_the_win_window_once_across_re_entry()
    {
        Zone<Stantion_zone_end>(StantionType.EndStantion);
        // Above the 0.4 limit for standing, so the win request is shown not to depend on the train
        // having stopped.
        Speed(0.5f);
        Place(0);
        _headless.Frames(5);
        Place(-50);
        _headless.Frames(3);
        Place(0);
        _headless.Frames(5);

        Assert.Equal(1, _select.Requests.Count(r => r == "show WinWindowUI"));
        Assert.DoesNotContain("show StantionUI", _select.Requests);
        // Leaving the end zone resets the station although entering it never set it.
        Assert.Contains("close StantionUI", _select.Requests);
    }
}
