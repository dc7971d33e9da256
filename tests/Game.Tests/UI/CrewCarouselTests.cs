using System.Numerics;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class CrewCarouselTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly ScrollRectController _carousel;
    private readonly List<CrewChangerElement> _selected = new();

    private sealed class Bar : InfiniteScrollBar
    {
        public void SetDragging(bool dragging) => IsDrag = dragging;

        public void EndDrag()
        {
            IsDrag = false;
            RaiseDragChange();
        }
    }

    private readonly Bar _bar;

    public CrewCarouselTests()
    {
        var view = new GameObject(_f.Host, "Carousel", _f.Canvas.Transform);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 300);
        var scroll = view.AddComponent<ScrollView>();
        var content = new GameObject(_f.Host, "Content", view.Transform).AddComponent<RectTransform>();
        scroll.Content = content;
        _bar = new GameObject(_f.Host, "Bar", _f.Canvas.Transform).AddComponent<Bar>();
        _carousel = view.AddComponent(new ScrollRectController { scrollbar = _bar });
        for (var i = 0; i < 4; i++)
        {
            var cell = new GameObject(_f.Host, "Crew" + i, content.Transform).AddComponent(new CrewChangerElement { crewMemberId = i });
            cell.Rect.SizeDelta = new Vector2(100, 80);
            cell.Rect.AnchoredPosition = new Vector2(0, 100 - 100 * i);
            _carousel.items.Add(cell);
        }
        _f.Do(_carousel.Initialize);
        _carousel.OnNewSelect += _selected.Add;
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(60f, "Crew1")]
    [InlineData(30f, "Crew0")]
    [InlineData(-30f, "Crew1")]
    [InlineData(-60f, "Crew0")]
    [InlineData(20f, null)]
    [InlineData(-85f, null)]
    [InlineData(24f, null)]
    [InlineData(25f, "Crew0")]
    public void The_selection_changes_only_between_a_quarter_and_0_8_of_a_cell(float y, string? selected)
    {
        Assert.Equal(100, _carousel.verticalValue);
        _selected.Clear();
        _carousel.ContentY = y;

        _carousel.CheckToChange();

        Assert.Equal(selected, _selected.SingleOrDefault()?.Name);
    }

    [Theory]
    [InlineData(230f, 200f)]
    [InlineData(260f, 300f)]
    [InlineData(-170f, -100f)]
    [InlineData(250f, 200f)]
    public void Snapping_goes_to_the_nearest_cell_boundary(float y, float target)
    {
        _carousel.ContentY = y;
        Assert.Equal(target, _carousel.GetAnchoredPositionForPivot(0));

        _f.Do(_carousel.MagnitazeObjects);
        _f.Headless.Frames(40);

        Assert.Equal(target, _carousel.ContentY);
    }

    [Fact]
    public void No_snap_while_the_bar_is_dragged_and_the_snap_follows_the_end_of_its_drag()
    {
        _carousel.ContentY = 230f;
        _bar.SetDragging(true);
        _f.Do(_carousel.MagnitazeObjects);
        _f.Headless.Frames(40);
        Assert.Equal(230f, _carousel.ContentY);

        _carousel.ScrollCrewmates(240f);
        Assert.Equal(240f, _carousel.ContentY);
        _f.Do(_bar.EndDrag);
        _f.Headless.Frames(40);
        Assert.Equal(200f, _carousel.ContentY);
        _carousel.ScrollCrewmates(10f);
        Assert.Equal(200f, _carousel.ContentY);
    }

    [Fact]
    public void A_tap_on_a_cell_while_a_move_plays_does_nothing_and_a_finished_move_selects_it()
    {
        var third = _carousel.items[3];
        Task? first = null;
        _f.Do(() => first = _carousel.SelectCrew(third, false));
        _f.Do(() => _carousel.SelectCrew(_carousel.items[0], false).Wait(0));
        _f.Headless.Await(first!);
        _f.Headless.Frames(40);

        Assert.Same(third, _carousel.selectedItem);
        Assert.Same(third, _selected.Last());
        Assert.Equal(200f, _carousel.ContentY);
    }

    [Fact]
    public void Cells_past_the_top_recycle_below_the_last_and_an_unknown_id_is_logged()
    {
        _carousel.ContentY = 300f;
        _carousel.ChangeUntilNoNeeded();

        Assert.Equal(new[] { "Crew2", "Crew3", "Crew0", "Crew1" }, _carousel.items.Select(i => i.Name));
        Assert.Equal(-300f, _carousel.items[2].Rect.AnchoredPosition.Y);
        Assert.Equal(-400f, _carousel.items[3].Rect.AnchoredPosition.Y);
        Assert.Equal(3, _carousel.items[3].Transform.SiblingIndex);

        _f.Do(() => _carousel.UnlockCrewmate(99));
        Assert.True(_f.Headless.Logs.Contains("ScrollRect => Невозможно выбрать текущий ID 99"));
    }
}
