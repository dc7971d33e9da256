/*
 * Drives the carousel through a real offers window built inside a shop harness. The nested
 * Carousel shows the wanted number of cards, refreshes the page dots and runs two frames of no
 * time before a test begins. Tests then act on the main loop through Do or DragTo, which also run
 * a second of frames so a snap can finish, or call Invoke themselves to look at the state in
 * between. Card i is centred when the content's X is -i * Step, which most position checks rely
 * on.
 */
using System.Numerics;
using CodeBase.UI.Windows.Offers;
using RailHaul.Engine.UI;
using Scenes.Shop;

namespace RailHaul.Game.Tests.Shop;

/// <summary>The offers window's snapping carousel: positions, fade and scale, snapping after drags and flicks, arrows and page dots.</summary>
[Collection("Statics")]
public sealed class CarouselTests
{
    private sealed class Carousel : IDisposable
    {
        public Carousel(int cards)
        {
            // The callback has to run while ShopHarness is being constructed, because Window is
            // read as soon as the constructor returns.
            Shop = new ShopHarness(more: (selector, kit) =>
            {
                var builder = new OffersWindowBuilder(kit);
                Window = builder.Build(selector, Vector2.Zero);
            });
            Snap = Window.m_ScrollSnapScript!;
            Shop.Host.Invoke(() =>
            {
                Window.GameObject.SetActive(true);
                // The builder creates the window's full set of cards; those past the wanted count
                // are hidden before UpdatePagination, which counts active cards.
                for (var i = 0; i < Window.m_Offers.Count; i++)
                    Window.m_Offers[i].UI!.GameObject.SetActive(i < cards);
                Snap.UpdatePagination();
            });
            Shop.Headless.Frames(2, 0f);
        }

        public ShopHarness Shop { get; }

        public OffersUI Window { get; private set; } = null!;

        public ScrollRectSnapTo Snap { get; }

        public RectTransform Content => Snap.m_Content!;

        public float X => Content.AnchoredPosition.X;

        /// <summary>
        /// Twenty frames of 0.05 seconds give the snap animation one second to settle.
        /// </summary>
        public void Do(Action action)
        {
            Shop.Host.Invoke(action);
            Shop.Headless.Frames(20, 0.05f);
        }

        /// <summary>
        /// Plays a whole drag within one main loop call, so no frame can move the strip in between.
        /// The velocity is set just before OnEndDrag, which uses it to tell a flick from a plain
        /// release.
        /// </summary>
        public void DragTo(float x, float velocity)
        {
            Shop.Host.Invoke(() =>
            {
                Snap.OnBeginDrag(null!);
                Content.AnchoredPosition = new Vector2(x, 0);
                Snap.OnDrag(null!);
                Snap.m_Scroll!.Velocity = new Vector2(velocity, 0);
                Snap.OnEndDrag(null!);
            });
            Shop.Headless.Frames(20, 0.05f);
        }

        public void Dispose() => Shop.Dispose();
    }

    /// <summary>
    /// Card width plus spacing, 680 units.
    /// </summary>
    private const float Step = 620 + 60;

    [Fact]
    public void Cards_sit_a_card_and_a_spacing_apart_and_the_first_and_last_can_be_centred()
    {
        using var carousel = new Carousel(3);
        Assert.Equal(new[] { 0f, Step, 2 * Step }, carousel.Snap.m_Items.Select((item, i) => carousel.Snap.ItemDistanceToCenter(item, i)));
        // Half the room left beside a card in the viewport, cut to an int because paddings are
        // whole numbers. This padding lets the outer cards reach the centre.
        var inset = (int)((carousel.Snap.m_Scroll!.Viewport.Size.X - 620) * 0.5f);
        Assert.Equal(inset, carousel.Snap.m_Group!.Padding.Left);
        Assert.Equal(inset, carousel.Snap.m_Group.Padding.Right);
        Assert.Equal(3, carousel.Snap.m_Toggles.Count);
    }

    /// <summary>
    /// Card 0 is measured. Up to 350 units from the centre it is unchanged; over the next 750 alpha
    /// falls by 0.6 and scale by 0.25, then both stay put. One step away, 680, gives 0.736 and
    /// 0.89; three steps, 2040, is past the end of the curves.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-340f, 1f, 1f)]
    [InlineData(-Step, 1f - 0.6f * (Step - 350) / 750, 1f - 0.25f * (Step - 350) / 750)]
    [InlineData(-3 * Step, 0.4f, 0.75f)]
    public void Cards_away_from_the_centre_fade_and_shrink_by_the_curves(float x, float alpha, float scale)
    {
        using var carousel = new Carousel(3);
        carousel.Shop.Host.Invoke(() =>
        {
            carousel.Content.AnchoredPosition = new Vector2(x, 0);
            carousel.Snap.FadeItems();
        });
        Assert.Equal(alpha, carousel.Snap.m_ItemsCG[0].Alpha, 4);
        Assert.Equal(scale, carousel.Snap.m_Items[0].Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// At rest the nearest card wins, and an exact half, 0.5, stays on card 0. A flick adds one
    /// card to the nearest: from 1.2, velocity -400 leads to card 2 and +400 to card 0. The last
    /// two rows would lead to -1 and 3 and are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-0.6f * Step, 0f, 1)]
    [InlineData(-0.4f * Step, 0f, 0)]
    [InlineData(-0.5f * Step, 0f, 0)]
    [InlineData(-1.2f * Step, -400f, 2)]
    [InlineData(-1.2f * Step, 400f, 0)]
    [InlineData(-0.1f * Step, 400f, 0)]
    [InlineData(-2.1f * Step, -400f, 2)]
    public void A_drag_snaps_to_the_nearest_card_and_a_flick_one_card_further_in_its_direction(float releasedAt, float velocity, int card)
    {
        using var carousel = new Carousel(3);
        carousel.DragTo(releasedAt, velocity);
        Assert.Equal(card, carousel.Snap.m_CurrentItemIndex);
        Assert.Equal(-card * Step, carousel.X, 2);
        Assert.True(carousel.Snap.m_Toggles[card].IsOn);
    }

    [Fact]
    public void The_arrows_show_only_where_there_is_a_card_and_stop_at_the_ends()
    {
        using var carousel = new Carousel(3);
        carousel.Do(() => carousel.Snap.OpenByIndex(0));
        Assert.False(carousel.Snap.m_PreviewButton!.ActiveSelf);
        Assert.True(carousel.Snap.m_NextButton!.ActiveSelf);
        carousel.Do(carousel.Snap.Preview);
        Assert.Equal(0, carousel.Snap.m_CurrentItemIndex);

        carousel.Do(carousel.Snap.Next);
        carousel.Do(carousel.Snap.Next);
        // From card 0 this third step has nowhere to go, so the index stays at 2.
        carousel.Do(carousel.Snap.Next);
        Assert.Equal(2, carousel.Snap.m_CurrentItemIndex);
        Assert.Equal(-2 * Step, carousel.X, 2);
        Assert.True(carousel.Snap.m_PreviewButton.ActiveSelf);
        Assert.False(carousel.Snap.m_NextButton.ActiveSelf);
    }

    [Fact]
    public void A_jump_places_the_strip_at_once_and_the_next_snap_animates()
    {
        using var carousel = new Carousel(3);
        // Uses Invoke and not Do, since no frame may pass before the position is checked;
        // otherwise an animated move could look like a jump.
        carousel.Shop.Host.Invoke(() => carousel.Snap.OpenByIndex(2));
        Assert.Equal(-2 * Step, carousel.X, 2);
        Assert.True(carousel.Snap.m_IsAnimateSnap);

        carousel.Shop.Host.Invoke(carousel.Snap.Preview);
        carousel.Shop.Headless.Frames(1, 0.05f);
        // After a single 0.05 second frame the strip must lie strictly between cards 2 and 1, a
        // unit clear of both.
        Assert.True(carousel.X < -Step - 1 && carousel.X > -2 * Step + 1, "the snap jumped instead of moving");
    }

    [Fact]
    public void One_card_shows_no_page_dots_no_arrows_and_does_not_scroll()
    {
        using var carousel = new Carousel(1);
        carousel.Do(() => carousel.Snap.OpenByIndex(0));
        Assert.False(carousel.Snap.m_PaginationContainer!.ActiveSelf);
        Assert.False(carousel.Snap.m_Scroll!.Horizontal);
        Assert.False(carousel.Snap.m_PreviewButton!.ActiveSelf);
        Assert.False(carousel.Snap.m_NextButton!.ActiveSelf);
    }

    [Fact]
    public void No_cards_leave_an_empty_page_row()
    {
        // Building with no active card must get through UpdatePagination without an item to centre
        // on.
        using var carousel = new Carousel(0);
        Assert.Empty(carousel.Snap.m_Toggles);
        Assert.Empty(carousel.Snap.m_Items);
    }
}
