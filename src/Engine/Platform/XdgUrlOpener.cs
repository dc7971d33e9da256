using System.Diagnostics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Opens links with xdg-open. The link goes to it as one argument, never through a shell, and only links of
/// the schemes http, https and mailto are passed on, so a link can name neither a local file nor a program.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="log">Where refused links and failed starts are reported.</param>
    /// <param name="start">Starts the process; tests record the request instead.</param>
    public XdgUrlOpener(Log log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartProcess;
    }

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            _log.Warning($"UrlOpener: refused \"{url}\": only http, https and mailto links are opened.");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            return _start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"UrlOpener: could not start xdg-open: {e.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
