/*
 * Starts the game three times on one temporary folder to check that consent holds back start-up
 * and is remembered. The first start has no stored answer, so the map stays away until the
 * scripted player taps accept. The second finds the saved answer and goes to the map without
 * asking. That start then deletes the key, and the third shows the pop-up again. The folder
 * carries the preferences from one start to the next, so the order of the three matters.
 */
using ConsentManager.Scripts;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Game.Tests.EndToEnd;

[Collection("Statics")]
public sealed class ConsentFlowTests : IDisposable
{
    public void Dispose() => ProcessStatics.Clear();

    /// <summary>
    /// Searches the scenes anew on each call, so the same lookup serves to wait for the pop-up and,
    /// by returning null, to prove it has gone after accept.
    /// </summary>
    private static GdprPopup? Popup(GameProcess game) => game.Host.Scenes.FindObjectOfType<GdprPopup>();

    [Fact]
    public void A_fresh_folder_waits_on_the_pop_up_until_accept_and_later_starts_skip_it_until_the_consent_is_deleted()
    {
        using var folder = new TempFolder();
        var first = new GameProcess(folder.Path, consentGiven: false).Start();
        var player = new ScriptedPlayer(first);
        player.WaitFor("pop-up", () => Popup(first) != null, GameProcess.BootBudget, () => "no consent pop-up");
        var logs = first.Driver.Logs;
        Assert.True(logs.Contains("[User Consent Manager] Save current version of UCM: 5.4.3!"));
        Assert.True(logs.Contains("[User Consent Manager] GDPR window is shown! Wait for confirmation"));
        Assert.Equal("5.4.3", first.Platform.Preferences.GetString(UserConsentManager.VersionKey));

        // Without an answer start-up stays before the progress: no map however long the player waits.
        Assert.False(first.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "the map loaded without consent");
        // Waiting must not count as an answer: the key has to be absent, not merely stored as 0.
        Assert.False(first.Platform.Preferences.HasKey(UserConsentManager.ConsentKey));
        var popup = Popup(first)!;
        Assert.Empty(popup.GetComponentsInChildren<RailHaul.Engine.UI.BackButton>(includeInactive: true));
        Assert.Contains("RailHaul", popup.description!.Text);
        Assert.Equal("ACCEPT", Art.Ui.UiKit.Caption(popup.acceptButton!)!.Text);
        Assert.Equal(1f, popup.GetComponentInChildren<RailHaul.Engine.UI.CanvasGroup>()!.Alpha);

        player.Tap("terms", popup.termsButton!.GameObject);
        player.Tap("privacy", popup.privacyButton!.GameObject);
        // Compares the whole list, so a link opened twice or in the wrong order fails too.
        Assert.Equal(new[] { "https://railhaul.example/terms", "https://railhaul.example/privacy" }, first.Urls.Opened);

        player.Tap("accept", popup.acceptButton!.GameObject);
        player.WaitForScene("map after accept", GameContent.Map, GameProcess.BootBudget);
        Assert.Equal(1, first.Platform.Preferences.GetInt(UserConsentManager.ConsentKey));
        Assert.True(logs.Contains("[User Consent Manager] GDPR consent received!"));
        Assert.True(logs.Contains("CMPmodule: hasConsentTrue"));
        Assert.Null(Popup(first));
        first.AssertNoErrors("first start with the consent pop-up");
        first.Quit();

        var second = new GameProcess(folder.Path, consentGiven: false).Start();
        new ScriptedPlayer(second).WaitForScene("map on the second start", GameContent.Map, GameProcess.BootBudget);
        Assert.True(second.Driver.Logs.Contains("[User Consent Manager] Found GDPR consent, skip the step."));
        Assert.False(second.Driver.Logs.Contains("GDPR window is shown!"));
        // The key is deleted and saved before quitting, so that the third start reads preferences
        // without it from the folder.
        second.Platform.Preferences.DeleteKey(UserConsentManager.ConsentKey);
        second.Platform.Preferences.Save();
        second.Quit();

        var third = new GameProcess(folder.Path, consentGiven: false).Start();
        new ScriptedPlayer(third).WaitFor("pop-up again", () => Popup(third) != null, GameProcess.BootBudget, () => "no pop-up after the consent was deleted");
    }
}
