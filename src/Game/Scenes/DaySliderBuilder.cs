using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.Offers;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scenes.Map;

namespace Scenes;

/// <summary>
/// The day's progress towards the streak chests, shared by the run's side-quest window and the map's way-station
/// windows: a bar counting the side quests done today with a mark at every streak, and the streak chests over it.
/// </summary>
internal static class DaySliderBuilder
{
    /// <summary>The streaks of the side-quest chests, in rising order.</summary>
    public static List<int> Streaks() =>
        TableService.InfoTable?.missionEventBonuses.Select(b => b.requireStreak).Where(d => d > 1).Distinct().Order().ToList() ?? [];

    /// <summary>The bar, bottom-anchored in the parent at <paramref name="position"/>, with its day text at its right end.</summary>
    public static SliderMover Build(UiKit kit, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = kit.Rect("DaySlider", parent, new Vector2(0.5f, 0), new Vector2(0.5f, 0), size, position);
        var mover = rect.GameObject.AddComponent<SliderMover>();
        mover.Slider = kit.Bar(rect);
        var streaks = Streaks();
        // Marks on their own day make the bar read the count of quests done, up to the last streak.
        foreach (var day in streaks)
            mover.eventPoints.Add(new EventPoint { dayPoint = day, connectedPoints = new Points { valueBefore = day - 1, valueOnDay = day, valueAfterDay = day + 1 } });
        mover.Slider.MaxValue = Math.Max(1, streaks.LastOrDefault());
        mover.DayText = new LabelText(kit.Text(kit.Rect("Day", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(140, 50), new Vector2(90, 0)), null, TypeScale.Body, Palette.Ink));
        return mover;
    }

    /// <summary>One chest marker per side-quest chest of the table, each standing over its streak's place on the bar.</summary>
    public static List<ExtraBonus> Chests(UiKit kit, SliderMover bar, float markerSide)
    {
        var table = TableService.InfoTable?.missionEventBonuses ?? new List<EventBonus>();
        var max = bar.Slider!.MaxValue;
        var width = bar.GetComponent<RectTransform>()!.SizeDelta.X;
        var chests = new ExtraBonus[table.Count];
        var builder = new ChestWindowBuilder(kit);
        for (var i = 0; i < table.Count; i++)
        {
            var x = (Math.Clamp(table[i].requireStreak / max, 0f, 1f) - 0.5f) * width;
            chests[i] = builder.Marker(bar.Transform, "Chest_" + table[i].id, new Vector2(markerSide), new Vector2(x, markerSide * 0.5f + 30));
        }

        return chests.ToList();
    }
}
