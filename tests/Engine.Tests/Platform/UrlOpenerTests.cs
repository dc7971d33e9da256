/*
 * Checks that web and mail links are handed to xdg-open unchanged and that other links are
 * refused. A callback takes the place of the process start, so no program is run.
 */
using System.Diagnostics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/app?id=1&x=$(rm -rf ~)")]
    [InlineData("mailto:support@example.org?subject=Hi there&body=a;b|c")]
    public void Passes_the_link_as_one_argument_without_a_shell(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new XdgUrlOpener(new Log(), info =>
        {
            started.Add(info);
            return true;
        });

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // As an entry of ArgumentList the whole link stays one argument, so its spaces, ";" and
        // "$(" are plain text.
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    public void Refuses_links_that_could_open_files_or_programs(string url)
    {
        var logs = new MemoryLogSink();
        var started = 0;
        // The callback would report success, so a false from Open can only come from the refusal.
        var opener = new XdgUrlOpener(new Log(logs), _ => ++started > 0);

        Assert.False(opener.Open(url));
        Assert.Equal(0, started);
        Assert.True(logs.Contains("refused"));
    }
}
