/*
 * Checks the speed limit from the gearbox's formula up to the moving train. The first tests set
 * gear blend, perk and boost directly and read the computed limits; the last one runs a started
 * rig and watches the drive cut out and come back. A perk counts only once it is read, either
 * during the locomotive's initialisation or by a later UpdateAllPerkValues.
 */
using CodeBase.Data.Train.TrainDetails;
using CodeBase.StaticData;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class SpeedLimitTests
{
    /// <summary>
    /// The limit is the blend of 60 and 30, times the perk, plus 15 with the boost: Low with perk
    /// 1.1 and boost gives 30 * 1.1 + 15 = 48. A blend of 1.5 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 60f)]
    [InlineData(1f, false, 1f, 30f)]
    [InlineData(0.5f, false, 1f, 45f)]
    [InlineData(0.5f, true, 1f, 60f)]
    [InlineData(1.5f, false, 1f, 30f)]
    [InlineData(0f, false, 1.1f, 66f)]
    [InlineData(1f, true, 1.1f, 48f)]
    public void The_limit_blends_the_gears_and_adds_the_boost(float blend, bool boost, float lordOfSpeed, float kmh)
    {
        var rig = new TrainRig(start: false);
        var gearbox = rig.Train.detailsData.gearbox;
        gearbox.maxSpeedKHM = 60;
        gearbox.maxSpeedKHMLow = 30;
        rig.Crew.SetPerk(Perk_Type.LordOfSpeed, lordOfSpeed);
        gearbox.UpdateAllPerkValues();
        rig.Train.detailsData.burnout.ToggleBurnout(boost);
        Assert.Equal(kmh, gearbox.GetMaxSpeed(blend), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    public void A_speed_perk_the_driver_owns_raises_the_run_limit_from_the_set_up_on(float lordOfSpeed)
    {
        var crew = new FakeCrewService();
        // Opened before the rig is built, so the set-up alone must pick the perk up; no refresh is
        // called.
        crew.SetPerk(Perk_Type.LordOfSpeed, lordOfSpeed);
        var plain = new TrainRig(start: false).Train;

        var rig = new TrainRig(start: false, crew: crew);

        Assert.Equal(plain.CurrentMaxSpeedKHM * lordOfSpeed, rig.Train.CurrentMaxSpeedKHM, 3);
        Assert.Equal(plain.maxSpeed * lordOfSpeed, rig.Train.maxSpeed, 2);
    }

    [Fact]
    public void A_gearbox_without_a_locomotive_has_no_boost_and_no_perk_before_the_first_refresh()
    {
        var gearbox = new Gearbox([new Gearbox_data_sm { maxSpeedKHM = 60, maxSpeedLowKHM = 30 }]);
        Assert.Equal(45, gearbox.GetMaxSpeed(0.5f));
    }

    /// <summary>
    /// The boost adds 15 km/h to the limit but multiplies the torque by 1.5: 40 becomes 60, and 52
    /// becomes 78.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30f, 52f)]
    [InlineData(0f, false, 40f, 40f)]
    [InlineData(0f, true, 55f, 60f)]
    [InlineData(1f, true, 45f, 78f)]
    public void The_limits_and_the_torque_follow_the_gear_blend_and_the_boost(float blend, bool boost, float kmh, float torque)
    {
        var rig = new TrainRig(start: false);
        rig.Train.currentLowCoefficient = blend;
        rig.Train.detailsData.burnout.ToggleBurnout(boost);

        Assert.Equal(kmh, rig.Train.CurrentMaxSpeedKHM, 3);
        Assert.Equal(torque, rig.Train.currentPower, 3);
        var radius = rig.Train.detailsData.wheels.GetRadius();
        // Converts km/h to m/s, divides by the wheel's circumference for turns per second, and
        // multiplies by 360, so maxSpeed is in degrees per second.
        Assert.Equal(kmh / 3.6f / (2 * MathF.PI * radius) * 360, rig.Train.maxSpeed, 1);
        Assert.Equal(kmh / 3.6f, rig.Train.detailsData.wheels.maxVelocityForWheel, 3);
    }

    [Fact]
    public void The_drive_is_cut_at_the_throttles_share_of_the_limit_and_a_cut_low_gear_reengages_as_Drive()
    {
        var rig = new TrainRig();
        rig.Do(() => rig.Driver.ChangeForce(0.5f));
        Assert.Equal(State.LowDrive, rig.Train.State);
        var cut = rig.Headless.RunUntil(() => rig.Train.State == State.Neutral, 2000);
        Assert.True(cut > 0);
        // Half throttle on the Low limit of 30 km/h puts the cut at 15.
        Assert.True(rig.Train.CurrentSpeedKMH >= 15, $"cut at {rig.Train.CurrentSpeedKMH} km/h");
        Assert.True(rig.Headless.RunUntil(() => rig.Train.State == State.Drive, 600) > 0);
        rig.Run(5);
        // The state now reads Drive, yet the speed still holds near 15, half of the Low limit,
        // within 10 %.
        Assert.InRange(rig.Train.CurrentSpeedKMH, 13.5f, 16.5f);
    }
}
