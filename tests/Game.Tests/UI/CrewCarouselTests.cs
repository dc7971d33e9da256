/*
 * Tests the looping crew carousel together with its two-handled scroll bar, first by direct calls
 * and then through scripted pointer input. The constructor builds a small scene with round sizes,
 * so that expected positions can be worked out by hand. Content offset and bar position drive each
 * other: scrolling moves the handle, dragging the handle scrolls the content, and a release snaps
 * the content to a cell, which the bar then follows.
 */
using System.Numerics;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class CrewCarouselTests : IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly WindowFixture _f;
    private readonly ScrollRectController _carousel;
    /// <summary>
    /// Selections raised by the carousel, in order. The handler is attached after Initialize, so
    /// nothing raised during set-up is recorded.
    /// </summary>
    private readonly List<CrewChangerElement> _selected = new();
    private readonly InfiniteScrollBar _bar;
    private readonly RectTransform _track;

    public CrewCarouselTests()
    {
        // The scripted input has to be handed over when the fixture is created; the pointer tests
        // then queue their moves on the same object.
        _f = new WindowFixture(_input);
        var view = new GameObject(_f.Host, "Carousel", _f.Canvas.Transform);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 300);
        var scroll = view.AddComponent<ScrollView>();
        var content = new GameObject(_f.Host, "Content", view.Transform).AddComponent<RectTransform>();
        scroll.Content = content;
        var track = new GameObject(_f.Host, "Bar", _f.Canvas.Transform);
        _track = track.AddComponent<RectTransform>();
        track.AddComponent<Image>().RaycastTarget = true;
        // The track is 440 high and a handle 80, so a handle centre can travel (440 - 80) / 2 =
        // 180 either way from the middle.
        _track.SizeDelta = new Vector2(30, 440);
        _track.AnchoredPosition = new Vector2(300, 0);
        _bar = track.AddComponent(new InfiniteScrollBar { container = _track });
        for (var i = 0; i < 2; i++)
        {
            var handle = new GameObject(_f.Host, "Handle" + i, track.Transform).AddComponent<RectTransform>();
            handle.SizeDelta = new Vector2(30, 80);
            // The handles are 520 apart, track height plus handle height, so one enters at an end
            // just as the other has fully left at the opposite end.
            handle.AnchoredPosition = new Vector2(0, -520 * i);
            _bar.handles.Add(handle);
        }
        _carousel = view.AddComponent(new ScrollRectController { scrollbar = _bar });
        for (var i = 0; i < 4; i++)
        {
            var cell = new GameObject(_f.Host, "Crew" + i, content.Transform).AddComponent(new CrewChangerElement { crewMemberId = i });
            cell.Rect.SizeDelta = new Vector2(100, 80);
            // Cells sit at 100, 0, -100 and -200. This step of 100 is the unit behind the snap
            // targets and selection limits in the tests.
            cell.Rect.AnchoredPosition = new Vector2(0, 100 - 100 * i);
            _carousel.items.Add(cell);
        }
        // Initialize comes after the bar, both handles and all four cells are in place, since it
        // works on the finished scene.
        _f.Do(_carousel.Initialize);
        _carousel.OnNewSelect += _selected.Add;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With a cell of 100 the limits are 25 and 80 in either direction. 25 itself already selects
    /// while 24 does not, and -85 is past the far limit. The sign alone does not pick the cell: 30
    /// gives Crew0 but 60 gives Crew1, and the negative offsets mirror this.
    /// </summary>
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

        // SingleOrDefault throws on a second entry, so this also proves that at most one selection
        // was raised.
        Assert.Equal(selected, _selected.SingleOrDefault()?.Name);
    }

    /// <summary>
    /// The exact half, 250, goes down to 200, and only beyond it does the offset go up, as 260 does
    /// to 300. A negative offset of -170 goes toward zero, to -100.
    /// </summary>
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
        _f.Do(() => _bar.OnBeginDrag(new PointerEventData()));
        _f.Do(_carousel.MagnitazeObjects);
        _f.Headless.Frames(40);
        Assert.Equal(230f, _carousel.ContentY);

        // ScrollCrewmates is obeyed only during a bar drag: here it sets 240, while the same call
        // after the release leaves the content at 200.
        _carousel.ScrollCrewmates(240f);
        Assert.Equal(240f, _carousel.ContentY);
        _f.Do(() => _bar.OnEndDrag(new PointerEventData()));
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
        // Wait(0) returns at once whether or not the task is done. A blocking wait would hold up
        // the loop that has to finish the first move.
        _f.Do(() => _carousel.SelectCrew(_carousel.items[0], false).Wait(0));
        _f.Headless.Await(first!);
        _f.Headless.Frames(40);

        Assert.Same(third, _carousel.selectedItem);
        Assert.Same(third, _selected.Last());
        // The chosen cell lies at -200, so a content offset of 200 brings it to the middle.
        Assert.Equal(200f, _carousel.ContentY);
    }

    [Fact]
    public void Cells_past_the_top_recycle_below_the_last_and_an_unknown_id_is_logged()
    {
        _carousel.ContentY = 300f;
        // At offset 300, Crew0 and Crew1 appear at 400 and 300 and are moved below the last cell
        // at -200, to -300 and -400. Crew2 appears at 200 and stays. The list order and sibling
        // order change along with the positions.
        _carousel.ChangeUntilNoNeeded();

        Assert.Equal(new[] { "Crew2", "Crew3", "Crew0", "Crew1" }, _carousel.items.Select(i => i.Name));
        Assert.Equal(-300f, _carousel.items[2].Rect.AnchoredPosition.Y);
        Assert.Equal(-400f, _carousel.items[3].Rect.AnchoredPosition.Y);
        Assert.Equal(3, _carousel.items[3].Transform.SiblingIndex);

        _f.Do(() => _carousel.UnlockCrewmate(99));
        Assert.True(_f.Headless.Logs.Contains("ScrollRect => Невозможно выбрать текущий ID 99"));
    }

    private float HandleY(int i) => _bar.handles[i].AnchoredPosition.Y;

    /// <summary>
    /// Turns a height on the track into the screen point that the scripted pointer needs.
    /// </summary>
    private Vector2 OnBar(float y) => _track.LocalToScreenPoint(new Vector2(0, y));

    [Fact]
    public void The_bar_runs_end_to_end_over_three_cells_and_maps_back()
    {
        // Offsets 0 to 300 map onto 180 down to -180, so y = 180 - 1.2 * offset; 150, for
        // instance, lands on 0.
        Assert.Equal(180f, _bar.endPosition);
        Assert.Equal(180f, _bar.ConvertYToLocal(0));
        Assert.Equal(-180f, _bar.ConvertYToLocal(300));
        foreach (var scroll in new[] { 0f, 70f, 150f, 299f })
            Assert.Equal(scroll, _bar.ConvertToScroll(_bar.ConvertYToLocal(scroll)), 3);
    }

    [Fact]
    public void Handles_wrap_and_the_hidden_one_jumps_to_the_far_side_of_the_visible_one()
    {
        _bar.UpdatePositionsByCrew(530f);
        // 530 is beyond the end of the track, so one handle step of 520 is taken off, leaving 10.
        Assert.Equal(10f, HandleY(0));

        _bar.handles[0].AnchoredPosition = new Vector2(0, 190);
        _bar.handles[1].AnchoredPosition = new Vector2(0, 230);
        _bar.isFirstVisible = true;
        Assert.True(_bar.CheckNeedToMove(0));
        // The hidden handle goes one step below the visible one: 190 - 520 = -330.
        Assert.Equal(-330f, HandleY(1));

        _bar.handles[1].AnchoredPosition = new Vector2(0, 150);
        Assert.False(_bar.CheckNeedToMove(0));
        Assert.Equal(150f, HandleY(1));
    }

    [Fact]
    public void Scrolling_the_carousel_moves_the_bar_except_while_the_bar_is_dragged()
    {
        _f.Do(() => _carousel.OnScroll(Vector2.Zero));
        Assert.Equal(180f, HandleY(0));
        _carousel.ContentY = 150f;
        _f.Do(() => _carousel.OnScroll(Vector2.Zero));
        Assert.Equal(_bar.ConvertYToLocal(150f), HandleY(0), 3);

        _f.Do(() => _bar.OnBeginDrag(new PointerEventData()));
        _carousel.ContentY = 50f;
        _f.Do(() => _carousel.OnScroll(Vector2.Zero));
        // The content went to 50, yet the handle keeps its place for 150, because during a drag
        // the pointer owns the handle.
        Assert.Equal(_bar.ConvertYToLocal(150f), HandleY(0), 3);
    }

    [Fact]
    public void Dragging_the_bar_scrolls_the_carousel_and_the_release_snaps_it_to_a_cell()
    {
        _input.PointerDown(OnBar(170)).Wait(2).MoveTo(OnBar(40), 12).Wait(2);
        _f.Headless.Frames(_input.PendingFrames);
        Assert.True(_bar.IsDrag);
        Assert.Equal(_bar.ConvertToScroll(HandleY(0)), _carousel.ContentY, 0);
        // The handle is at 40, and (180 - 40) / 1.2 = 116.667. The release then snaps this down to
        // 100.
        Assert.Equal(116.667f, _carousel.ContentY, 2);

        _input.PointerUp().Wait(40);
        _f.Headless.Frames(_input.PendingFrames);
        Assert.False(_bar.IsDrag);
        Assert.Equal(100f, _carousel.ContentY);
    }

    [Fact]
    public void A_tap_on_the_bar_slides_the_handle_there_in_a_fifth_of_a_second_then_snaps()
    {
        _f.Do(() => _carousel.OnScroll(Vector2.Zero));
        _input.PointerDown(OnBar(-100)).Wait(3);
        _f.Headless.Frames(_input.PendingFrames);
        Assert.True(_bar.IsTapped);
        // Only a few frames have passed, so the handle must have left 180 but may still be on its
        // way to -100.
        Assert.InRange(HandleY(0), -100f, 179f);

        _input.PointerUp().Wait(60);
        _f.Headless.Frames(_input.PendingFrames);
        Assert.False(_bar.IsTapped);
        // The tap at -100 stands for a content y of 233; the snap takes it to 200 and the bar follows the snap.
        Assert.Equal(200f, _carousel.ContentY);
        Assert.Equal(_bar.ConvertYToLocal(200f), HandleY(0), 1);
    }
}
