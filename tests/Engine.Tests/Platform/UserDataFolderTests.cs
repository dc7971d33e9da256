/*
 * Checks the order in which the user data folder is chosen, with a dictionary in place of the
 * environment.
 */
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class UserDataFolderTests
{
    /// <summary>
    /// The override is used as it stands, while the other two bases get "RailHaul" added. An empty
    /// or relative XDG_DATA_HOME is ignored in favour of the home default.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/home/ann", "/custom/dir")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/RailHaul")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/RailHaul")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/RailHaul")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/RailHaul")]
    public void Resolves_override_then_xdg_data_home_then_the_home_default(string? overridePath, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        var folder = UserDataFolder.Resolve(overridePath, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder.Path);
        Assert.Equal(Path.Combine(expected, "RailHaul.log"), folder.LogFile);
    }
}
