using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using Scenes;

namespace RailHaul;

/// <summary>The executable: reads the command line, builds the host with its backends and runs the frames.</summary>
public static class Program
{
    /// <summary>The exit code of a start-up that could not go on (broken data files, a start-up that threw).</summary>
    public const int StartFailedExitCode = 3;

    public static int Main(string[] args)
    {
        var command = CommandLine.Parse(args, out var error);
        if (command == null)
        {
            Console.Error.WriteLine("RailHaul: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        var dataFolder = UserDataFolder.Resolve(command.DataDir).Create();
        StartupCompileProfile.Start(dataFolder.Path);
        using var logFile = new FileLogSink(dataFolder.LogFile);
        var sinks = new ILogSink[] { new ConsoleLogSink(), logFile };
        using var quitSignals = new QuitSignals();
        return command.Headless ? RunHeadless(command, sinks, dataFolder.Path, quitSignals) : RunWindowed(command, sinks, dataFolder.Path, quitSignals);
    }

    private static int RunHeadless(CommandLine command, ILogSink[] sinks, string dataFolder, QuitSignals quitSignals)
    {
        // Headless frames are 1/60 s each on a manual clock, so N frames are N/60 s of game time however fast they run.
        // A server needs real seconds to answer, so network waits count on the machine's clock.
        var clock = new ManualClock(new SystemUtcClock().UtcNow);
        var host = new GameHost(new HostOptions { LogSinks = sinks, RealClock = clock, UtcClock = clock, NetworkClock = new SystemRealClock() });
        var platform = Platform(command, GameLauncher.DesktopPlatform(host, dataFolder));
        GameLauncher.Start(platform);
        for (var frame = 0; frame < command.Frames && !host.QuitRequested && platform.StartFailure == null && !quitSignals.Token.IsCancellationRequested; frame++)
        {
            clock.Advance(1.0 / 60.0);
            host.Loop.RunFrame();
        }
        Quit(host, quitSignals);
        return platform.StartFailure == null ? 0 : StartFailedExitCode;
    }

    private static int RunWindowed(CommandLine command, ILogSink[] sinks, string dataFolder, QuitSignals quitSignals)
    {
        // The data files the start needs first are read, and the font's glyphs rasterised, while the window opens.
        var dataRead = DataReadAhead.Start(new DataAssets(HostOptions.ShippedResources));
        var log = new Log(sinks);
        var windowOptions = new WindowOptions();
        using var fontBake = FontBake.Start(windowOptions);
        using var window = DesktopWindow.TryOpen(windowOptions, out var failure);
        if (window == null)
        {
            log.Error($"RailHaul: no window ({failure}); --headless --frames N runs without one.");
            return 1;
        }
        using var renderer = new RaylibRenderBackend(windowOptions, log, fontBake);
        using var audio = new RaylibAudioBackend();
        var host = new GameHost(new HostOptions
        {
            LogSinks = sinks, RenderBackend = renderer, AudioBackend = audio, InputBackend = new RaylibInputBackend(log),
        });
        host.Ui.TextInput = new RaylibTextInput();
        var platform = Platform(command, GameLauncher.DesktopPlatform(host, dataFolder, window.RefreshRate, dataRead));
        GameLauncher.Start(platform, dataRead: dataRead);
        var driver = new DesktopFrameDriver(host, window);
        var exitCode = 0;
        if (command.ScreenshotPath == null)
            driver.Run(command.Frames, quitSignals.Token);
        else
        {
            driver.Run(command.Frames - 1, quitSignals.Token);
            renderer.RequestCapture();
            driver.RunFrame();
            if (renderer.LastCapture?.SavePng(command.ScreenshotPath) != true)
            {
                log.Error($"RailHaul: the screenshot could not be written to \"{command.ScreenshotPath}\".");
                exitCode = 1;
            }
        }
        Quit(host, quitSignals);
        // A failed start stays on screen until the window is closed (or the frames asked for have run).
        return platform.StartFailure == null ? exitCode : StartFailedExitCode;
    }

    private static void Quit(GameHost host, QuitSignals quitSignals)
    {
        if (quitSignals.Received is { } signal)
            host.Log.Info($"RailHaul: {signal} received; quitting as when the window closes.");
        host.Quit();
    }

    private static CodeBase.Infostructure.GamePlatform Platform(CommandLine command, CodeBase.Infostructure.GamePlatform platform)
    {
        platform.DevelopmentTools = command.Development;
        platform.TimePage = command.TimePage;
        return platform;
    }
}
