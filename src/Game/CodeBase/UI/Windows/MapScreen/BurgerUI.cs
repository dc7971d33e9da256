using System.Numerics;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The burger menu: a panel sliding in from the screen's right edge with the entries to the daily missions,
/// boosters, daily reward and settings windows, the team's pages and the invitation. Opening any window through
/// the selector slides it away at once.
/// </summary>
public class BurgerUI : WindowBase
{
    public const string DailyMissionWindowName = nameof(DailyMissionUI);

    public NButton.NButton? boosters;
    public NButton.NButton? achiements;
    public NButton.NButton? dailyReward;
    public NButton.NButton? discordShare;
    public NButton.NButton? facebookShare;
    public NButton.NButton? invite;
    public NButton.NButton? settings;

    /// <summary>The team's pages behind the two link entries; an empty link opens nothing.</summary>
    public string DiscordURL = "";
    public string FacebookURL = "";

    public IUrlOpener? urlOpener;

    /// <summary>Slide duration in seconds.</summary>
    public float animationDuration = 0.25f;

    public bool isBurgerMenuOpen;
    public Vector2 burgerMenuTargetPosition;
    public RectTransform? burgerUI;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        achiements?.OnClick.AddListener(() => windowSelector.ShowWindow(DailyMissionWindowName));
        discordShare?.OnClick.AddListener(() => OpenPage(DiscordURL));
        facebookShare?.OnClick.AddListener(() => OpenPage(FacebookURL));
        // The invitation has nowhere to go on this platform.
        invite?.OnClick.AddListener(() => { });
        windowSelector.OnWindowOpened += Close;
    }

    /// <summary>Slides the panel in, or out again when it is in.</summary>
    public override async Task Open()
    {
        if (burgerUI != null)
        {
            var half = HalfWidth;
            var target = new Vector2(isBurgerMenuOpen ? half : -half, burgerUI.AnchoredPosition.Y);
            burgerMenuTargetPosition = target;
            var panel = burgerUI;
            Host.Tweens.To(panel, () => panel.AnchoredPosition, v => panel.AnchoredPosition = new Vector2(MathF.Round(v.X), MathF.Round(v.Y)), target, animationDuration);
        }
        isBurgerMenuOpen = !isBurgerMenuOpen;
        await base.Open();
    }

    /// <summary>Puts the panel out of view at once and hides the window.</summary>
    public override async Task Close()
    {
        if (burgerUI != null)
        {
            Host.Tweens.Kill(burgerUI);
            burgerMenuTargetPosition = new Vector2(HalfWidth, burgerUI.AnchoredPosition.Y);
            burgerUI.AnchoredPosition = burgerMenuTargetPosition;
        }
        isBurgerMenuOpen = false;
        await base.Close();
    }

    public override void CleanUp()
    {
        if (windowSelector != null)
            windowSelector.OnWindowOpened -= Close;
        base.CleanUp();
    }

    /// <summary>The window-opened handler: any window opened through the selector closes the menu.</summary>
    public void Close(WindowBase opened) => Close().Forget(Log);

    private float HalfWidth => MathF.Floor(burgerUI!.Size.X / 2);

    private void OpenPage(string url)
    {
        if (url.Length > 0)
            SettingsLinks.OpenWebPage(urlOpener, url, Log, nameof(BurgerUI));
    }
}
