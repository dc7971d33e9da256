/*
 * Shows the chosen locomotive's record on a few optional widgets and keeps its texts in the
 * player's language. UpdateData stores the record, fills the widgets and restarts the badge timer;
 * a language change repeats just the text step from the stored record. One cancellation source
 * stands for the pending badge, so a new choice calls off the old wait before it starts its own.
 */
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The shown locomotive's name, level caption in its colour, flag and the delayed double-reward badge.</summary>
public class TrainNameUI : Component
{
    /// <summary>How long after choosing a locomotive its badge appears, seconds of real time.</summary>
    public const float BadgeDelay = 1.1f;

    public Label? level_text;
    public Label? nameTrain;
    public Image? iconTrain;
    public Image? x2Train;
    public Train_data_sm? connectedData;
    public ILocalization? localization;

    /// <summary>Finds the template's controller of a record, to read its badge flag.</summary>
    public Func<Train_data_sm, TrainController?>? controllerOf;

    /// <summary>The picture of a record's flag name; given by the scene.</summary>
    public Func<string, UiSprite?>? flagOf;

    private CancellationTokenSource? x2TrainCorutine;

    /// <summary>
    /// Repeated calls are expected, one for each locomotive shown. A quick second call within the
    /// 1.1 seconds cancels the first wait, so the badge of a locomotive already left behind does
    /// not appear on this one.
    /// </summary>
    public void UpdateData(Train_data_sm data)
    {
        connectedData = data;
        WriteTexts();
        if (level_text != null)
            level_text.Color = data.level_text_color;
        if (iconTrain != null)
            iconTrain.Sprite = flagOf?.Invoke(data.flagIcon);
        x2Train?.GameObject.SetActive(false);
        x2TrainCorutine?.Cancel();
        x2TrainCorutine = null;
        // The pattern also fails when there is no lookup or no controller, so a record without a
        // controller simply gets no badge.
        if (controllerOf?.Invoke(data) is not { show2xIcon: true } || x2Train == null)
            return;
        // Linked to the component's destroy token, so the wait ends with the component as well as
        // with the next UpdateData.
        x2TrainCorutine = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        ShowBadge(x2Train, x2TrainCorutine.Token).Forget(Log);
    }

    protected override void OnEnable()
    {
        // The subscription is made only here, so localization has to be assigned before the
        // component is enabled.
        if (localization != null)
            localization.LanguageChanged += OnLanguageChange;
    }

    protected override void OnDisable()
    {
        if (localization != null)
            localization.LanguageChanged -= OnLanguageChange;
    }

    private void OnLanguageChange(string code) => WriteTexts();

    private void WriteTexts()
    {
        // A language change can arrive before the first UpdateData, when there is nothing to
        // write.
        if (connectedData == null)
            return;
        // Gives null for an unknown term or missing localization; GetName and GetLevelText receive
        // that null and choose the text.
        string? Translate(string term) => localization != null && localization.TryGetTranslation(term, out var text) ? text : null;
        if (nameTrain != null)
            nameTrain.Text = connectedData.GetName(Translate);
        if (level_text != null)
            level_text.Text = connectedData.GetLevelText(Translate);
    }

    private async Task ShowBadge(Image badge, CancellationToken token)
    {
        // Cancelling ends the method at this await, before the badge is touched.
        await MainLoop.Delay(BadgeDelay, DelayTime.Unscaled, token);
        badge.GameObject.SetActive(true);
        // Zeroed before the tween is made, so the badge grows from nothing to full size in 0.12
        // seconds.
        badge.Transform.LocalScale = System.Numerics.Vector2.Zero;
        Host.Tweens.To(badge.Transform, () => badge.Transform.LocalScale.X, s => badge.Transform.LocalScale = new System.Numerics.Vector2(s), 1, 0.12f);
    }
}
