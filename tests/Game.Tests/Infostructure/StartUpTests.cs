/*
 * Checks decisions taken while the game starts: which service a lookup returns, which quality
 * level and frame rate a device gets, and which scene comes first. The service test writes to the
 * shared AllServices.Container, while the others pass plain values to static helpers of the
 * start-up states and need no host.
 */
using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.States;
using CodeBase.StaticData;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Infostructure;

[Collection("Statics")]
public class StartUpTests
{
    private interface IProbe : IService
    {
    }

    /// <summary>
    /// Keep this interface out of every registration: the test needs a lookup that finds nothing.
    /// </summary>
    private interface INeverRegistered : IService
    {
    }

    private sealed class Probe : IProbe
    {
    }

    [Fact]
    public void A_second_registration_replaces_the_first_and_an_unregistered_interface_gives_null()
    {
        var first = new Probe();
        var second = new Probe();
        AllServices.Container.RegisterSingle<IProbe>(first);
        AllServices.Container.RegisterSingle<IProbe>(second);

        Assert.Same(second, AllServices.Container.Single<IProbe>());
        Assert.Null(AllServices.Container.Single<INeverRegistered>());
        Assert.Same(AllServices.Container, AllServices.Container);
    }

    /// <summary>
    /// Megabytes are compared with row bounds in units of 1024 MB. 3072 is exactly 3, which the
    /// first row excludes and the second includes, while 3071 still belongs to the first. 200 lies
    /// outside both rows and gives 0, as an empty table does.
    /// </summary>
    [Theory]
    [InlineData(3072, 2)]
    [InlineData(3071, 1)]
    [InlineData(0, 1)]
    [InlineData(200 * 1024, 0)]
    public void The_quality_level_is_the_first_row_whose_memory_range_holds_the_device(int memoryMb, int level)
    {
        var table = new List<QualityItem>
        {
            new() { Memory = new Vector2(0, 3), idQuality = 1 },
            new() { Memory = new Vector2(3, 100), idQuality = 2 },
        };
        Assert.Equal(level, LoadProgressState.QualityFor(table, memoryMb));
        Assert.Equal(0, LoadProgressState.QualityFor(new List<QualityItem>(), memoryMb));
    }

    /// <summary>
    /// 60000/1001 is about 59.94 and gives 59: the fraction is dropped, not rounded up to 60.
    /// </summary>
    [Theory]
    [InlineData(60000u, 1001u, 59)]
    [InlineData(60u, 1u, 60)]
    [InlineData(144u, 1u, 144)]
    public void The_target_frame_rate_is_the_refresh_rate_truncated(uint numerator, uint denominator, int frameRate) =>
        Assert.Equal(frameRate, LoadProgressState.FrameRateFor(new RefreshRate(numerator, denominator)));

    [Theory]
    [InlineData("Splash", "Map")]
    [InlineData("Gameplay", "Gameplay")]
    public void Starting_in_the_splash_makes_the_map_the_first_scene_and_any_other_start_scene_stays(string start, string first) =>
        Assert.Equal(first, BootstrapState.CheckStartScene(start));
}
