/*
 * Tests painting a locomotive in the workshop: sliders preview a colour on the model, paying
 * stores it, and leaving without paying restores the stored one. The constructor opens the
 * workshop and enters the paint screen, so each test starts at the choice between body and smoke.
 * The tests keep apart the colour visible on the model and the one saved with the owned
 * locomotive, because a preview changes only the first.
 */
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace RailHaul.Game.Tests.Workshop;

[Collection("Statics")]
public sealed class PaintTests
{
    private readonly WorkshopFixture _f = new();

    public PaintTests()
    {
        _f.OpenWorkshop();
        _f.Click(_f.Workshop.goToPaint);
    }

    private Scripts.Garage.PaintUI Paint => _f.Workshop.paintUI!;

    private Scripts.Garage.Train_color Panel => Paint.train_Color!;

    /// <summary>
    /// Reads the colour on the carousel's model, which includes unpaid previews. The stored colour
    /// is Owned(0).currentTrainColor.
    /// </summary>
    private Color Body => _f.Carousel.GetTrainControllerByIdData(0)!.ColorBodies[0].Color;

    [Fact]
    public void A_slider_sets_its_channel_to_its_own_value_both_ways_and_the_loaded_sliders_show_the_colour()
    {
        Assert.True(Paint.GameObject.ActiveSelf);
        Assert.False(_f.Workshop.locomotiveUI!.ActiveSelf);
        // Gives enough gold for the price, so the pay button is disabled at first because the
        // colour is unchanged, not for lack of money.
        _f.Give(Consumables.Gold, _f.Map.Trains.GetTrain(0)!.costPaint);
        _f.Click(Paint.goToTrain);
        var standard = _f.Map.Trains.GetTrain(0)!.ColorBodyStandart;
        Assert.Equal(standard.R / 255f, Panel.R_slider!.Value, 3);
        Assert.Equal(standard.B / 255f, Panel.B_slider!.Value, 3);
        Assert.False(Panel.PayColorBtn!.IsInteractable);

        // 0.2 * 255 = 51, so red alone changes and green keeps its standard value.
        _f.Do(() => Panel.R_slider.Value = 0.2f);
        Assert.Equal(51, Body.R);
        Assert.Equal(standard.G, Body.G);
        Assert.True(Panel.PayColorBtn.IsInteractable);
        Assert.Equal(_f.Map.Trains.GetTrain(0)!.costPaint.ToString(), Panel.CostPainting!.Text);
    }

    [Fact]
    public void Paying_charges_the_price_once_and_stores_the_colour_and_leaving_unpaid_brings_the_stored_colour_back()
    {
        _f.Give(Consumables.Gold, 200);
        var gold = _f.Balance(Consumables.Gold);
        var price = _f.Map.Trains.GetTrain(0)!.costPaint;
        _f.Click(Paint.goToTrain);
        _f.Do(() => Panel.G_slider!.Value = 1f);
        _f.Click(Panel.PayColorBtn);
        Assert.Equal(gold - price, _f.Balance(Consumables.Gold));
        Assert.Equal(255, _f.Owned(0).currentTrainColor.G);
        Assert.False(Panel.PayColorBtn!.IsInteractable);
        // A second tap on the paid colour charges nothing.
        _f.Click(Panel.PayColorBtn);
        Assert.Equal(gold - price, _f.Balance(Consumables.Gold));

        _f.Do(() => Panel.B_slider!.Value = 0f);
        Assert.Equal(0, Body.B);
        _f.Click(Paint.goBack);
        Assert.Equal(_f.Owned(0).currentTrainColor, Body);
        // Guards the check before it: if the stored blue were 0, a preview left in place would
        // look the same as a restored colour.
        Assert.NotEqual(0, Body.B);
    }

    [Fact]
    public void Going_back_to_the_standard_colours_stores_them_free_and_saves()
    {
        // Stores a colour other than the standard one, so that the reset has something to change.
        _f.Owned(0).currentTrainColor = new Color(10, 20, 30);
        _f.Click(Paint.goToTrain);
        var gold = _f.Balance(Consumables.Gold);
        var saves = _f.Map.SaveLoad.Saves;
        // The first click only opens the confirmation; the second one resets, stores and saves.
        _f.Click(Panel.resetColorOpen);
        Assert.True(Panel.ConfirmWindow!.ActiveSelf);
        _f.Click(Panel.resetOrig);
        Assert.Equal(_f.Map.Trains.GetTrain(0)!.ColorBodyStandart, _f.Owned(0).currentTrainColor);
        Assert.Equal(_f.Owned(0).currentTrainColor, Body);
        Assert.Equal(gold, _f.Balance(Consumables.Gold));
        Assert.True(_f.Map.SaveLoad.Saves > saves);
        Assert.False(Panel.ConfirmWindow.ActiveSelf);
    }

    [Fact]
    public void Smoke_mode_makes_the_locomotive_smoke_and_paints_the_smoke()
    {
        var train = _f.Carousel.GetTrainControllerByIdData(0)!;
        _f.Click(Paint.goToSmoke);
        Assert.True(train.smokeControllers[0].smokeBig!.EmissionEnabled);
        // The sliders are shared by both modes. After goToSmoke the red slider writes to the smoke
        // colour, and 1 becomes 255.
        _f.Do(() => Panel.R_slider!.Value = 1f);
        Assert.Equal(255, train.smokeControllers[0].blackSmokeColor.R);
        _f.Click(Paint.goBack);
        Assert.False(train.smokeControllers[0].smokeBig!.EmissionEnabled);
        // The red was never paid for, so going back returns the smoke to its stored colour and
        // also stops the emission.
        Assert.Equal(_f.Owned(0).currentSmokeColor, train.smokeControllers[0].blackSmokeColor);
    }
}
