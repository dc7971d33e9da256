/*
 * Runs one painting panel for two modes, body and smoke, which share the sliders, the price and
 * the previewed colour. WindowTrainPaint or WindowSmokePaint looks up the current locomotive, sets
 * its mode flag and loads the sliders. Each slider move then goes through SetChannel, which
 * recolours the locomotive and decides whether paying is possible. The preview reaches the stored
 * data only through saveColorTrain; hiding the panel runs OnDisable, which reverts to what is
 * stored. Initialize must come first, since it fetches the services and binds the controls.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scripts.Garage;

/// <summary>
/// The painting panel: previews a body or smoke colour on the current locomotive's carousel entry from three
/// channel sliders, charges the locomotive's gold price and stores the colour, or goes back to the saved or the
/// standard colours. A slider's value is its channel's value, both when it is loaded and when it is moved.
/// </summary>
public class Train_color : Component
{
    public GameObject? ConfirmWindow;
    public Slider? R_slider;
    public Slider? G_slider;
    public Slider? B_slider;
    public Label? CostPainting;
    public NButtonType? PayColorBtn;
    public NButtonType? resetOrig;
    public NButtonType? resetSaved;
    public NButtonType? closeButton;
    public NButtonType? resetColorOpen;
    public TrainSelect? trainSelect;
    /// <summary>
    /// Copied from the locomotive's record by UpdateData, so the price shown and the price charged
    /// are the same number.
    /// </summary>
    public int cost;
    /// <summary>
    /// The previewed colour in either mode, smoke included. It must follow the sliders, because
    /// SetChannel replaces one channel and takes the others from here.
    /// </summary>
    public Color colorBody;
    public bool isTrainColor;
    public bool isSmokeColor;
    public TrainController? train_Controller;

    private ITrainInfoService? _trainInfoService;
    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;

    /// <summary>
    /// Call once, after the control fields are filled: an unset control is skipped silently, and a
    /// second call would bind every listener twice.
    /// </summary>
    public void Initialize()
    {
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        resetOrig?.OnClick.AddListener(() => RevertColorTrain(true));
        resetSaved?.OnClick.AddListener(() => RevertColorTrain(false));
        PayColorBtn?.OnClick.AddListener(saveColorTrain);
        closeButton?.OnClick.AddListener(() => ConfirmWindow?.SetActive(false));
        resetColorOpen?.OnClick.AddListener(OpenDialog);
        R_slider?.OnValueChanged.AddListener(set_R_chanal);
        G_slider?.OnValueChanged.AddListener(set_G_chanal);
        B_slider?.OnValueChanged.AddListener(set_B_chanal);
    }

    /// <summary>
    /// Null until UpdateData has found a locomotive, so callers treat a missing record as "no
    /// price, no standard colours".
    /// </summary>
    private Train_data_sm? Record => train_Controller != null ? _trainInfoService?.Trains[train_Controller.id_data] : null;

    private CodeBase.Data.Train.StoredTrain? Stored => _trainInfoService?.GetTrainCurrentData().currentTrain;

    public void WindowTrainPaint(bool act)
    {
        UpdateData();
        train_Controller?.SmokeFalse();
        // Hiding comes before the flag is cleared, because OnDisable reads the flag to know which
        // colour to put back.
        GameObject.SetActive(act);
        isTrainColor = act;
        if (act && train_Controller is { ColorBodies.Count: > 0 })
            setSliders(train_Controller.ColorBodies[0].Color);
        // The sliders have just been loaded with the colour already on the locomotive, so there is
        // nothing to pay for until one moves.
        SetPayable(false);
    }

    public void WindowSmokePaint(bool act)
    {
        UpdateData();
        // The smoke runs while its colour is being chosen, so that the preview can be seen.
        if (act)
            train_Controller?.SmokeTrue();
        else
            train_Controller?.SmokeFalse();
        GameObject.SetActive(act);
        isSmokeColor = act;
        if (act && train_Controller is { smokeControllers.Count: > 0 })
            setSliders(train_Controller.smokeControllers[0].blackSmokeColor);
        SetPayable(false);
    }

    public void set_R_chanal(float value) => SetChannel(0, value);

    public void set_G_chanal(float value) => SetChannel(1, value);

    public void set_B_chanal(float value) => SetChannel(2, value);

    /// <summary>Pays for the previewed colour and stores it; a colour already stored is not paid for again.</summary>
    public void saveColorTrain()
    {
        if (_moneyService == null || Stored is not { } stored)
            return;
        // The comparison stands before GetGold on purpose: with an unchanged colour the method
        // returns without asking for gold, and when GetGold refuses, nothing is stored or saved.
        if ((isTrainColor ? stored.currentTrainColor : stored.currentSmokeColor) == colorBody || !_moneyService.GetGold(cost, false))
            return;
        if (isTrainColor)
        {
            stored.currentTrainColor = colorBody;
            train_Controller?.SetColorBody(colorBody);
        }
        else if (isSmokeColor)
        {
            stored.currentSmokeColor = colorBody;
            train_Controller?.SetColorSmoke(colorBody);
        }
        _saveLoadService?.SaveProgress(true);
        SetPayable(false);
    }

    /// <summary>
    /// Puts both stored colours back on the locomotive whatever the mode. Unlike RevertColorTrain,
    /// it leaves the sliders, colorBody and the save alone.
    /// </summary>
    public void cancelColorTrain()
    {
        if (Stored is { } stored)
        {
            train_Controller?.SetColorBody(stored.currentTrainColor);
            train_Controller?.SetColorSmoke(stored.currentSmokeColor);
        }
        SetPayable(CanPay);
    }

    /// <summary>Back to the standard colours (<paramref name="orig"/>) or to the saved ones, stored free of charge.</summary>
    public void RevertColorTrain(bool orig)
    {
        if (Stored is { } stored && Record is { } record)
        {
            if (isTrainColor)
            {
                var color = orig ? record.ColorBodyStandart : stored.currentTrainColor;
                train_Controller?.SetColorBody(color);
                stored.currentTrainColor = color;
                // Read back after SetColorBody, so the sliders and colorBody take the colour just
                // applied and the next move starts from it.
                if (train_Controller is { ColorBodies.Count: > 0 })
                    setSliders(train_Controller.ColorBodies[0].Color);
            }
            if (isSmokeColor)
            {
                var color = orig ? record.ColorSmokeStandart : stored.currentSmokeColor;
                train_Controller?.SetColorSmoke(color);
                stored.currentSmokeColor = color;
                if (train_Controller is { smokeControllers.Count: > 0 })
                    setSliders(train_Controller.smokeControllers[0].blackSmokeColor);
            }
        }
        // Reached from OnDisable too, so leaving the panel also saves.
        _saveLoadService?.SaveProgress(true);
        ConfirmWindow?.SetActive(false);
        if (train_Controller != null)
            SetPayable(false);
    }

    public void OpenDialog() => ConfirmWindow?.SetActive(true);

    public void onSmoke() => train_Controller?.SmokeTrue();

    public void SelectTrain() => train_Controller?.SmokeFalse();

    /// <summary>Leaving a mode or closing the workshop: an unpaid preview goes back to the stored colours.</summary>
    protected override void OnDisable()
    {
        // PaintWindow.Build hides this object before Initialize has fetched the services; there is
        // no preview to undo then.
        if (_trainInfoService == null)
            return;
        train_Controller?.SmokeFalse();
        RevertColorTrain(false);
    }

    /// <summary>
    /// False while the money service or the record is missing. Gold equal to the price is enough.
    /// </summary>
    private bool CanPay => _moneyService != null && Record != null && _moneyService.GetConsumable(Consumables.Gold) >= Record.costPaint;

    private void UpdateData()
    {
        if (_trainInfoService == null || trainSelect == null)
            return;
        // Looked up again on every mode change, because the player may have selected another
        // locomotive since.
        train_Controller = trainSelect.GetTrainControllerByIdData(_trainInfoService.GetTrainCurrentData().currentId);
        cost = Record?.costPaint ?? 0;
        if (CostPainting != null)
            CostPainting.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void setSliders(Color color)
    {
        colorBody = color;
        // Loading the sliders is not a move: it must not preview or make the colour payable.
        R_slider?.SetValueWithoutNotify(color.R / 255f);
        G_slider?.SetValueWithoutNotify(color.G / 255f);
        B_slider?.SetValueWithoutNotify(color.B / 255f);
    }

    private void SetChannel(int channel, float value)
    {
        if (train_Controller == null)
            return;
        // Slider values become bytes: 0.5 gives 127.5, which rounds to the even 128, and loading
        // that back sets the slider to about 0.502. The clamp keeps a value outside 0..1 from
        // overflowing the byte.
        var v = (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
        colorBody = channel switch
        {
            0 => new Color(v, colorBody.G, colorBody.B, colorBody.A),
            1 => new Color(colorBody.R, v, colorBody.B, colorBody.A),
            _ => new Color(colorBody.R, colorBody.G, v, colorBody.A),
        };
        if (isTrainColor)
            train_Controller.SetColorBody(colorBody);
        if (isSmokeColor)
            train_Controller.SetColorSmoke(colorBody);
        // Enabled by any move when there is enough gold, even one that returns to the stored
        // colour; saveColorTrain turns that case away without charging.
        SetPayable(CanPay);
    }

    private void SetPayable(bool payable)
    {
        if (PayColorBtn != null)
            Util.setInteractable(PayColorBtn, payable);
    }
}
