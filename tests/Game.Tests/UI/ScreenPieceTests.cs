/*
 * Checks four separate screen pieces: the choice of splash canvas, the result panel's opening
 * animation, the city level change and the wrap-around list. The objects are built by hand on the
 * fixture's host, and each component is attached with its fields already filled, so they are in
 * place when it starts. Animations are advanced by a fixed number of frames of fixed length, so a
 * moment in an animation is the frame count times the step, and the assertions depend on those
 * products.
 */
using System.Numerics;
using CodeBase.UI.Logic;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.LoadingScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Animation;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class ScreenPieceTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a parent the rectangle goes straight under the fixture's canvas.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent = null) =>
        new GameObject(_f.Host, name, parent ?? _f.Canvas.Transform).AddComponent<RectTransform>();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_splash_without_the_consent_step_shows_only_once_consent_was_given(bool accepted, bool shown)
    {
        var with = new GameObject(_f.Host, "WithCMP").AddComponent<SplashCanvas>();
        var without = new GameObject(_f.Host, "WithoutCMP").AddComponent<SplashCanvas>();
        // Only the consent splash is switched off beforehand. In the row without consent,
        // Initialize itself must therefore hide the other one.
        with.GameObject.SetActive(false);
        var controller = new GameObject(_f.Host, "Start").AddComponent(new StartCanvasController { withCMP = with, withoutCMP = without });

        controller.Initialize(accepted);

        Assert.Equal(shown, without.GameObject.ActiveSelf);
        Assert.False(with.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_result_panel_opens_in_order_and_gives_its_buttons_their_default_scale()
    {
        var group = Rect("Result").GameObject.AddComponent<CanvasGroup>();
        var panel = Rect("Panel", group.Transform);
        var first = new[] { Rect("Star1", panel.Transform), Rect("Star2", panel.Transform) };
        var buttonRect = Rect("Next", panel.Transform);
        NButton button = null!;
        _f.Do(() => button = buttonRect.GameObject.AddComponent<NButton>());
        // The group is inactive while the animation component is attached, so the later activation
        // is what starts the sequence.
        group.GameObject.SetActive(false);
        var finish = group.GameObject.AddComponent(new AnimFinish
        {
            canvasGroup = group, panel = panel, m_scaleP = first, m_scaleB = new[] { buttonRect },
            timeAnim = new Vector3(0.2f, 0.2f, 0.2f), timeDelay = new Vector2(0.1f, 0.1f),
        });
        // With game time stopped, the panel can only finish if its animation runs on unscaled
        // time.
        _f.Host.Time.TimeScale = 0f;

        _f.Do(() => group.GameObject.SetActive(true));
        // Checked before any frame passes: activation must set the hidden start state at once, or
        // the finished panel would flash up first.
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable);
        Assert.Equal(Vector2.Zero, buttonRect.Transform.LocalScale);

        // 0.1 wait, 0.2 panel, stars from 0.3 (the second 0.1 later, to 0.6), 0.1 wait, then the buttons over 0.2.
        _f.Headless.Frames(27, 0.02f);
        Assert.Equal(1f, group.Alpha);
        // 27 frames of 0.02 s make 0.54 s. The first star finished growing at 0.5, while the
        // second, which started at 0.4, is still growing until 0.6.
        Assert.True(first[0].Transform.LocalScale.X > first[1].Transform.LocalScale.X);
        Assert.False(group.Interactable);
        _f.Headless.Frames(30, 0.02f);

        // 57 frames make 1.14 s, past the end of the sequence at 0.6 + 0.1 + 0.2 = 0.9 s. Input is
        // allowed only from the end on.
        Assert.True(group.Interactable);
        Assert.Equal(Vector2.One, buttonRect.Transform.LocalScale);
        Assert.True(finish.Sequence!.IsComplete);
        // The animation held the button at scale zero for a while. A press and release must bring
        // it back to one, which fails if the button took that zero as its default.
        _f.Do(() => button.OnPointerDown(new PointerEventData()));
        _f.Do(() => button.OnPointerUp(new PointerEventData()));
        _f.Headless.Frames(20, 0.02f);
        Assert.Equal(Vector2.One, buttonRect.Transform.LocalScale);
    }

    [Fact]
    public void The_city_level_change_swaps_the_pictures_half_way_and_ends_at_full_height()
    {
        var current = new GameObject(_f.Host, "Level1");
        var next = new GameObject(_f.Host, "Level2");
        next.SetActive(false);
        var city = new GameObject(_f.Host, "City").AddComponent(new AnimCity { timeAnim = 1f, scale = 0.2f, lvlCurr = current, lvlNext = next });

        _f.Do(city.AnimPlay);
        // The swap is due at half of timeAnim, 0.5 s: 20 frames reach 0.4 s and still show the old
        // picture, 30 reach 0.6 s and show the new one, and 60 reach 1.2 s, past the end.
        _f.Headless.Frames(20, 0.02f);
        Assert.True(current.ActiveSelf);
        _f.Headless.Frames(10, 0.02f);
        Assert.False(current.ActiveSelf);
        Assert.True(next.ActiveSelf);
        _f.Headless.Frames(30, 0.02f);

        Assert.Equal(Vector2.One, next.Transform.LocalScale);
        // The reset restores both the active states and the old picture's scale, which the first
        // half of the animation had changed.
        city.AnimReset();
        Assert.True(current.ActiveSelf);
        Assert.False(next.ActiveSelf);
        Assert.Equal(Vector2.One, current.Transform.LocalScale);
    }

    [Fact]
    public void The_wrap_around_list_jumps_by_the_whole_list_past_either_end()
    {
        var view = Rect("List");
        view.SizeDelta = new Vector2(200, 100);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = Rect("Content", view.Transform);
        content.SizeDelta = new Vector2(200, 400);
        scroll.Content = content;
        for (var i = 0; i < 4; i++)
            Rect("Item" + i, content.Transform);
        var item = Rect("Item", view.Transform).GameObject.AddComponent<Image>();
        item.RectTransform.SizeDelta = new Vector2(100, 100);
        var list = view.GameObject.AddComponent(new ScrollController { scrollRect = scroll, content = content, ImageElement = item });
        _f.Headless.Frame();
        // Four items are counted because only the content's children matter; the element that
        // supplies the height of 100 hangs under the view itself.
        Assert.Equal((4, 100, 100), (list.itemCount, list.itemHeight, list.scrollRectHeight));

        var before = content.AnchoredPosition.Y;
        list.OnScroll(new Vector2(0f, -1f));
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The first jump moved the content, so its starting position is put back and the second
        // jump is measured from the same place.
        content.AnchoredPosition = content.AnchoredPosition with { Y = before };
        list.OnScroll(new Vector2(0f, 2f));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        var settled = content.AnchoredPosition;
        // A position inside 0 to 1 is past neither end, so the content must not move at all.
        list.OnScroll(new Vector2(0f, 0.5f));
        Assert.Equal(settled, content.AnchoredPosition);
    }
}
