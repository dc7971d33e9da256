using System.Reflection;
using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace Scenes;

/// <summary>
/// Starts the game on a host: gathers the platform facilities (preferences and logs in the user's data folder,
/// localisation, device facts, URL opener, HTTP), registers the content and loads the start scene.
/// </summary>
public static class GameLauncher
{
    public const string AppIdentifier = "RailHaul";

    /// <summary>The platform of a desktop run, with its files in <paramref name="dataFolder"/>.</summary>
    /// <param name="dataRead">The data files' read, when the process started it before making its host.</param>
    public static GamePlatform DesktopPlatform(GameHost host, string dataFolder, Func<RefreshRate>? refreshRate = null, DataReadAhead? dataRead = null) =>
        new(host,
            new FilePreferenceStore(dataFolder, host.Log, host.UtcClock),
            dataFolder,
            DataReadAhead.LocalizationOf(host.Assets, dataRead),
            new DesktopDeviceFacts(AppIdentifier, refreshRate),
            new XdgUrlOpener(host.Log),
            new HttpClient { DefaultRequestHeaders = { { "User-Agent", AppIdentifier + "/" + Version } } })
        {
            SystemLanguage = LanguageChoice.SystemLanguage(Environment.GetEnvironmentVariable),
            Notifications = new DesktopNotifications(dataFolder, host.Log, DesktopNotifications.FindNotifier()),
        };

    /// <summary>Registers the game's scenes and templates and asks for the start scene, the splash.</summary>
    /// <remarks>The language is the one last chosen, or on the first start the system's when the game has it.</remarks>
    /// <param name="dataRead">The data files' read, when the process started it before making its host.</param>
    public static void Start(GamePlatform platform, string startScene = GameContent.Splash, DataReadAhead? dataRead = null)
    {
        platform.ReadStaticDataAhead(dataRead);
        LanguageChoice.Apply(platform.Localization, platform.Preferences, platform.SystemLanguage);
        new GameContent(platform).Install();
        var host = platform.Host;
        host.Invoke(() => LoadInTheFirstFrame(host, startScene).Forget(host.Log));
    }

    // The start scene is built in the first frame, so the window never presents an empty one: asked for before any
    // frame, a next-frame wait ends in the first frame's task phase, where the load it asks for is applied. The
    // splash's pictures, drawn on workers since the content was registered, are mostly done by then; the splash
    // waits for the rest.
    private static async Task LoadInTheFirstFrame(GameHost host, string startScene)
    {
        await host.MainLoop.NextFrame();
        _ = host.Scenes.LoadSceneAsync(startScene);
    }

    private static string Version => typeof(GameLauncher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0";
}
