/*
 * Tests the triggers along the track, namely hill zones, lamp triggers and region switchers, and
 * the culling of distant objects. The trigger tests share one pattern: Trigger places a component
 * with a collider at the origin, Locomotive builds a train parked to the left, and Pass puts its
 * body inside with a chosen velocity and runs two frames. The sign of that velocity is the
 * direction of travel, and most of the expected results turn on it. The culling test needs no
 * train and compares renderer states before and after a camera exists.
 */
using System.Numerics;
using CodeBase.Logic.Gameplay;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.Train;
using Scripts.VFX;
using Xunit;

namespace RailHaul.Game.Tests.Route;

/// <summary>
/// Shares its xUnit collection with the station zone tests, so the two classes do not run in
/// parallel.
/// </summary>
[Collection("Statics")]
public class TrackTriggerTests
{
    private readonly HeadlessHost _headless = new(4, 0.02f);
    private GameHost Host => _headless.Host;

    /// <summary>A locomotive whose body collider carries the tag; its own driving stays off.</summary>
    private (TrainController train, Rigidbody2D body) Locomotive(string tag = "Train_body", bool tow = false)
    {
        var loco = new GameObject(Host, tow ? "Tow" : "Locomotive");
        var train = loco.AddComponent<TrainController>();
        // With driving off, the velocity a test gives the body is not overwritten by the
        // controller, and addVelocity can be read just as the trigger left it.
        train.Enabled = false;
        train.isTow = tow;
        var bodyObject = new GameObject(Host, "Body", loco.Transform) { Tag = tag };
        var body = bodyObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        bodyObject.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
        train.trainRigidbodies.Add(body);
        train.isInit = true;
        // The collider spans -31 to -29, outside the triggers' -2 to 2, so the first contact
        // happens in Pass.
        body.Position = new Vector2(-30, 0);
        return (train, body);
    }

    /// <summary>
    /// The collider is added before the component, so it is already there when the component joins
    /// the object. The caller passes a configured instance, which means its settings are in place
    /// from the start.
    /// </summary>
    private T Trigger<T>(T component) where T : Component
    {
        var go = new GameObject(Host, typeof(T).Name);
        go.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(4, 4) });
        return go.AddComponent(component);
    }

    /// <summary>
    /// The body is put straight onto the trigger's centre instead of being driven in. At the speeds
    /// used here it is still inside after two frames, so the tests see the effect of entering and
    /// not of leaving.
    /// </summary>
    private void Pass(Rigidbody2D body, float velocity)
    {
        body.Velocity = new Vector2(velocity, 0);
        body.Position = new Vector2(0, 0);
        _headless.Frames(2);
    }

    /// <summary>
    /// Zero velocity belongs with reversing: only a positive value gives lineDrag 3 and force 7,
    /// while 0 and -0.5 both give lineDragLeft 1 and force -7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f, 7)]
    [InlineData(0f, 1f, -7)]
    [InlineData(-0.5f, 1f, -7)]
    public void A_hill_zone_gives_the_damping_and_force_of_the_direction_of_travel(float vx, float damping, float force)
    {
        Trigger(new SlowZone { lineDrag = 3, lineDragLeft = 1, velocity = new Vector2(7, 0), velocityLeft = new Vector2(-7, 0) });
        // Hill zones are tested with the tag "Train", not with the "Train_body" tag that the other
        // tests use.
        var (train, body) = Locomotive("Train");

        Pass(body, vx);

        Assert.Equal(damping, body.LinearDamping);
        Assert.Equal(new Vector2(force, 0), train.addVelocity);
    }

    /// <summary>
    /// Moving forward applies activeLight as it is, and reversing applies its opposite: false with
    /// -1 lights the lamps. The last row shows that a standing train is treated as reversing, since
    /// true with 0 leaves them off.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, -1f, false)]
    [InlineData(false, 1f, false)]
    [InlineData(false, -1f, true)]
    [InlineData(true, 0f, false)]
    public void A_lamp_trigger_switches_the_lamps_by_direction_and_shows_the_camera_buttons_while_they_are_off(bool activeLight, float vx, bool lit)
    {
        Trigger(new SmokeTrigger { activeLight = activeLight });
        var (train, body) = Locomotive();
        var lamp = new GameObject(Host, "Lamp");
        train.Light = [lamp];
        var manager = new GameObject(Host, "Manager").AddComponent<Train_manager>();
        manager.LeftCamBtn = new GameObject(Host, "LeftCamBtn");
        manager.RightCamBtn = new GameObject(Host, "RightCamBtn");
        // The buttons start in the opposite state to the one expected, so the test fails if the
        // trigger does not touch them.
        manager.LeftCamBtn.SetActive(lit);
        manager.RightCamBtn.SetActive(lit);
        train.Train_Manager = manager;

        Pass(body, vx);

        Assert.Equal(lit, lamp.ActiveSelf);
        Assert.Equal(!lit, manager.LeftCamBtn.ActiveSelf);
        Assert.Equal(!lit, manager.RightCamBtn.ActiveSelf);
    }

    /// <summary>
    /// Checks two effects of one contact: the lamps of both trains follow the trigger, although the
    /// player's own body stays parked at -30, while the camera buttons react to the player's train
    /// alone.
    /// </summary>
    [Fact]
    public void A_tow_passing_a_lamp_trigger_switches_both_trains_lamps_but_leaves_the_camera_buttons()
    {
        Trigger(new SmokeTrigger { activeLight = true });
        var (player, _) = Locomotive();
        var (tow, towBody) = Locomotive(tow: true);
        var lamps = new[] { new GameObject(Host, "PlayerLamp"), new GameObject(Host, "TowLamp") };
        player.Light = [lamps[0]];
        tow.Light = [lamps[1]];
        // Switched off first, so finding them lit proves that the trigger did it.
        foreach (var lamp in lamps)
            lamp.SetActive(false);
        var manager = new GameObject(Host, "Manager").AddComponent<Train_manager>();
        manager.LeftCamBtn = new GameObject(Host, "LeftCamBtn");
        player.Train_Manager = manager;

        Pass(towBody, 1);

        Assert.All(lamps, l => Assert.True(l.ActiveSelf));
        Assert.True(manager.LeftCamBtn.ActiveSelf, "a tow never hides the buttons");
    }

    /// <summary>
    /// Both layers begin active, with Forest as the previous region and Mine as the next, so a test
    /// can see which layer the switcher hides.
    /// </summary>
    private (Parallax_trigger_switcher switcher, Prlx_layer_gen forest, Prlx_layer_gen mine, WeatherManager weather) Switcher()
    {
        var weather = new GameObject(Host, "Weather").AddComponent<WeatherManager>();
        var forest = new GameObject(Host, "Forest").AddComponent(new Prlx_layer_gen { region_Type = RegionType.Forest });
        var mine = new GameObject(Host, "Mine").AddComponent(new Prlx_layer_gen { region_Type = RegionType.Mine });
        var switcher = Trigger(new Parallax_trigger_switcher
        {
            prev_region = new RegionData { type = RegionType.Forest },
            next_region = new RegionData { type = RegionType.Mine },
            paralaxs = [forest, mine],
        });
        // Runs before a train exists, so the components get a first frame without any contact.
        _headless.Frame();
        return (switcher, forest, mine, weather);
    }

    [Theory]
    [InlineData(1f, RegionType.Mine)]
    [InlineData(-1f, RegionType.Forest)]
    public void The_region_switcher_gives_the_next_region_or_the_previous_one_when_reversing(float vx, RegionType region)
    {
        var (_, forest, mine, weather) = Switcher();
        var (_, body) = Locomotive();

        Pass(body, vx);

        // Exactly one layer may stay active: a velocity of 1 keeps Mine and hides Forest, and -1
        // does the reverse. The weather must follow the same region.
        Assert.Equal(region == RegionType.Mine, mine.GameObject.ActiveSelf);
        Assert.Equal(region == RegionType.Forest, forest.GameObject.ActiveSelf);
        Assert.Equal(region, weather.currentRegion!.type);
    }

    [Fact]
    public void The_region_switcher_ignores_a_tow()
    {
        var (_, forest, mine, weather) = Switcher();
        var (_, body) = Locomotive(tow: true);

        Pass(body, 1);

        // The two layers started active, so both still being active shows that neither direction's
        // switch took place.
        Assert.True(forest.GameObject.ActiveSelf && mine.GameObject.ActiveSelf);
        Assert.Null(weather.currentRegion);
    }

    /// <summary>
    /// Uses three objects: a sprite 5000 units away, an object without a renderer, and a chunk at
    /// the origin that stays within view.
    /// </summary>
    [Fact]
    public void Culling_hides_every_baked_object_and_gives_no_circle_to_one_without_renderers()
    {
        var culling = new GameObject(Host, "Culling").AddComponent<OcclusionCulling>();
        var far = new GameObject(Host, "Far");
        far.Transform.Position = new Vector2(5000, 0);
        var farSprite = far.AddComponent(new SpriteRenderer { Size = Vector2.One });
        var empty = new GameObject(Host, "Empty");
        var chunk = new GameObject(Host, "Chunk");
        chunk.AddComponent(new Chunk_sprite { width = 20 });
        var chunkSprite = chunk.AddComponent(new SpriteRenderer { Size = Vector2.One });

        culling.BakeOcclusion([far.Transform, empty.Transform, chunk.Transform]);

        // Three objects go in and two are counted, because the one without renderers gets no
        // circle.
        Assert.Equal(2, culling.Count);
        Assert.False(farSprite.Enabled);
        // Baking hides even the chunk near the origin; it stays hidden until a frame runs with a
        // camera.
        Assert.False(chunkSprite.Enabled);

        // Added after the bake so that the checks above do not depend on a view. From the origin
        // it covers the chunk but not the sprite at 5000.
        new GameObject(Host, "Camera").AddComponent<Camera2D>().OrthographicSize = 5;
        _headless.Frames(2);

        Assert.True(chunkSprite.Enabled);
        Assert.False(farSprite.Enabled);
    }
}
