using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>
/// The loading scene's top window: the cargo info panel, the wagon and locomotive icons, and the swap of its
/// base button for a back button through the application's exit-button hook.
/// </summary>
public class CargoUI : WindowBase, IChangeButton
{
    private const float FadeSeconds = 1f;

    /// <summary>Shown while the window has a selector.</summary>
    public GameObject? cargoButtons;

    /// <summary>The full-screen image of the fade.</summary>
    public Image? blockingImage;

    /// <summary>The target rectangle of flying rewards.</summary>
    public Transform? pauseRect;

    public GameObject? baseButton;
    public INButton? backButton;
    public CargoInfo? cargoInfo;
    public CargoWagonSelector? cargoWagonSelector;
    public TrainSpriteSelector? trainSpriteSelector;

    /// <summary>Registers the exit-button hook and the flights' target, and follows the selector's daily gate.</summary>
    public override async Task Initialize(WindowSelect windowSelector)
    {
        Util.SetIChangeButton(this);
        if (pauseRect != null)
            Util.SetCurrentRect(pauseRect);
        await base.Initialize(windowSelector);
        windowSelector.OnDailyAcceptChange += CheckIsDailyAccept;
    }

    /// <summary>The scene's buttons show while the window has a selector.</summary>
    public void CheckIsDailyAccept() => cargoButtons?.SetActive(windowSelector != null);

    public void SelectWagon(WagonType type) => cargoWagonSelector?.SelectIcon(type);

    public void SelectTrainIcon(int id) => trainSpriteSelector?.ChangeTrainSprite(id);

    /// <summary>The base button gives way to a back button whose only action restores it and then runs <paramref name="action"/>.</summary>
    public void ChangeToExit(Action action)
    {
        if (IsDestroyed)
            return;
        baseButton?.SetActive(false);
        if (backButton == null)
            return;
        backButton.GameObject.SetActive(true);
        backButton.AddAndRemoveOthersListeners(() =>
        {
            ChangeBack();
            action();
        });
    }

    public void ChangeBack()
    {
        baseButton?.SetActive(true);
        if (backButton == null)
            return;
        backButton.GameObject.SetActive(false);
        backButton.OnClick.RemoveAllListeners();
    }

    /// <summary>Shows the blocking image and fades it in over 1 s; completes when the fade ends.</summary>
    public async Task StartFading()
    {
        if (blockingImage == null)
            return;
        var image = blockingImage;
        image.GameObject.SetActive(true);
        await Host.Tweens.FadeTo(image, () => image.Color, c => image.Color = c, 1f, FadeSeconds).AwaitCompletion(DestroyCancellationToken);
    }
}
