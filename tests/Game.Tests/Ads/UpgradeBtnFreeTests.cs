/*
 * Checks which upgrade row gets the free mark. Rows builds the rows and an initialised
 * UpgradeBtnFree over them, where an active Button_off means that the row cannot be bought. The
 * tests then call selectButtonFree many times, because the chosen row varies from call to call and
 * one pick would prove little.
 */
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using Scripts.ADS;

namespace RailHaul.Game.Tests.Ads;

[Collection("Statics")]
public class UpgradeBtnFreeTests
{
    private readonly HeadlessHost _headless = new(3);

    private (UpgradeBtnFree marks, item_detail_upgrade[] rows) Rows(params bool[] cannotBuy)
    {
        var host = _headless.Host;
        var rows = cannotBuy.Select((off, i) =>
        {
            var go = new GameObject(host, "Row" + i);
            var row = go.AddComponent<item_detail_upgrade>();
            row.Button_free = new GameObject(host, "Free", go.Transform);
            row.Button_off = new GameObject(host, "Off", go.Transform);
            row.Button_off.SetActive(off);
            // Each row starts out marked, so a pick that fails to clear the other marks is caught
            // on the first round.
            row.setFree(true);
            return row;
        }).ToArray();
        var marks = new GameObject(host, "Marks").AddComponent(new UpgradeBtnFree { buttons = rows });
        marks.Initialize();
        return (marks, rows);
    }

    /// <summary>
    /// In the first case rows 0 and 2 can be bought and exactly one of them is marked; in the
    /// second none can, so the count is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, false, true }, 1)]
    [InlineData(new[] { true, true, true }, 0)]
    [InlineData(new[] { true, false }, 1)]
    public void One_buyable_row_is_marked_free_and_every_other_mark_is_cleared(bool[] cannotBuy, int marked)
    {
        var (marks, rows) = Rows(cannotBuy);
        for (var pick = 0; pick < 20; pick++)
        {
            marks.selectButtonFree();
            Assert.Equal(marked, rows.Count(r => r.freeAvailable && r.Button_free!.ActiveSelf));
            Assert.All(rows.Where(r => r.freeAvailable), r => Assert.False(r.Button_off!.ActiveSelf));
        }
        Assert.Same(marks, UpgradeBtnFree.Instance);
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "SelectTrain: free button");
    }

    [Fact]
    public void Every_buyable_row_gets_picked_sometimes_and_a_set_free_component_never_picks()
    {
        var (marks, rows) = Rows(false, false, false);
        var picked = new HashSet<int>();
        for (var pick = 0; pick < 60; pick++)
        {
            marks.selectButtonFree();
            // FindIndex gives -1 when no row is marked, which would put -1 in the set and fail the
            // comparison below.
            picked.Add(Array.FindIndex(rows, r => r.freeAvailable));
        }
        Assert.Equal([0, 1, 2], picked.Order());

        // Clears the mark left by the last loop pass; otherwise it would still be there after a
        // call that picks nothing.
        marks.setFreeAll(false);
        marks.isSetFree = true;
        marks.selectButtonFree();
        Assert.DoesNotContain(rows, r => r.freeAvailable);
    }
}
