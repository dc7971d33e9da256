/*
 * Checks what a canvas sends to the renderer and what the pointer can hit. The fixture's recording
 * screen keeps the drawn triangles, clips and materials of a frame, so a test builds a small
 * hierarchy, runs a frame and reads the records. Draw order, group alpha, masks, materials and
 * nested canvases are covered this way. A second class repeats layout, drawing and hit testing on
 * an unchanged canvas to show that nothing is allocated, and checks opacity given per vertex.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class CanvasDrawTests
{
    [Fact]
    public void Graphics_draw_in_hierarchy_order_with_group_alpha_and_skip_what_is_hidden()
    {
        var ui = new UiFixture();
        var back = ui.Box("back", Vector2.Zero, new Vector2(100, 100));
        back.Color = new Color(255, 0, 0);
        var window = ui.Rect("window", size: new Vector2(100, 100));
        var group = window.GameObject.AddComponent<CanvasGroup>();
        // The group's alpha multiplies that of the graphics below it: 200 × 0.5 gives the 100
        // expected for the front box. The window itself has no graphic and adds nothing to the
        // count.
        group.Alpha = 0.5f;
        var front = ui.Box("front", Vector2.Zero, new Vector2(50, 50), window);
        front.Color = new Color(0, 0, 255, 200);
        var hidden = ui.Box("hidden", Vector2.Zero, new Vector2(50, 50), window);
        hidden.GameObject.SetActive(false);
        ui.Frame();

        Assert.Equal(2, ui.Screen.Triangles.Count);
        Assert.Equal(new Color(255, 0, 0), ui.Screen.Triangles[0][0].Color);
        Assert.Equal(new Color(0, 0, 255, 100), ui.Screen.Triangles[1][0].Color);
        var xs = ui.Screen.Triangles[1].Select(v => v.Position.X).ToArray();
        // A 50-unit box in the centre covers 935 to 985, so the screen's middle is at 960 and one
        // unit is one pixel.
        Assert.Equal(935f, xs.Min(), 3);
        Assert.Equal(985f, xs.Max(), 3);

        // At alpha 0 the window's content is left out of the drawing altogether, not sent with
        // transparent colours, so only the back box remains.
        group.Alpha = 0f;
        front.GameObject.Transform.SetAsFirstSibling();
        ui.Frame();
        Assert.Single(ui.Screen.Triangles);
    }

    [Fact]
    public void A_hidden_mask_graphic_still_clips_and_takes_the_pointer()
    {
        var ui = new UiFixture();
        var viewport = ui.Box("viewport", Vector2.Zero, new Vector2(200, 200));
        var mask = viewport.GameObject.AddComponent<Mask>();
        // Hiding the mask graphic takes away only its picture. The single triangle entry comes
        // from the inner box, while the viewport still gives the clip.
        mask.ShowMaskGraphic = false;
        ui.Box("inside", Vector2.Zero, new Vector2(400, 20), viewport.RectTransform);
        ui.Frame();
        Assert.Single(ui.Screen.Triangles);
        Assert.Single(ui.Screen.Clips);
        // At height 80 the pointer is outside the inner box, which reaches only 10 up, so the hit
        // must come from the hidden viewport. The next point lies within the inner box's 200 but
        // beyond the viewport's 100, so clipping removes it.
        Assert.True(ui.Host.Ui.IsPointerOverUi(ui.ScreenOf(new Vector2(0, 80))));
        Assert.False(ui.Host.Ui.IsPointerOverUi(ui.ScreenOf(new Vector2(150, 0))));
    }

    [Fact]
    public void Material_values_reach_a_backend_that_reads_them_and_copies_are_independent()
    {
        var ui = new UiFixture();
        var image = ui.Box("loader", Vector2.Zero, new Vector2(100, 100));
        var shared = new UiMaterial("Dissolve");
        shared.SetVector("_Dissolve", new Vector4(1, 1, 1, 0.25f));
        // The clone takes over the values set so far, which is why 0.25 reaches the screen. The
        // float set afterwards must stay out of the shared material, or other graphics using it
        // would change too.
        image.Material = shared.Clone();
        image.Material.SetFloat("_GrayscaleColorMult", 0.4f);
        ui.Frame();

        var drawn = Assert.Single(ui.Screen.Materials);
        Assert.Equal(0.4f, drawn.GetFloat("_GrayscaleColorMult"));
        Assert.Equal(0.25f, drawn.GetVector("_Dissolve").W);
        Assert.False(shared.HasProperty("_GrayscaleColorMult"));
    }

    [Fact]
    public void A_canvas_under_another_canvas_is_part_of_the_outer_one_and_a_disabled_canvas_is_gone()
    {
        var ui = new UiFixture();
        var inner = new GameObject(ui.Host, "Inner", ui.Canvas.Transform).AddComponent<Canvas>();
        ui.Box("in inner", Vector2.Zero, new Vector2(10, 10), inner.RectTransform);
        ui.Frame();
        Assert.False(inner.IsRootCanvas);
        Assert.Single(ui.Host.Ui.Canvases);
        Assert.Single(ui.Screen.Triangles);

        // Disabling the outer canvas takes the inner one with it; the inner canvas must not step
        // up as a root of its own and go on drawing.
        ui.Canvas.Enabled = false;
        ui.Frame();
        Assert.Empty(ui.Host.Ui.Canvases);
        Assert.Empty(ui.Screen.Triangles);
    }
}

public class CanvasSteadyStateTests
{
    [Fact]
    public void Laying_out_drawing_and_hit_testing_an_unchanged_canvas_allocates_nothing()
    {
        var ui = new UiFixture();
        // The tree brings together a mask, a layout group, a group alpha, filled images, buttons
        // and rich text, so an allocation in the per-frame work of one of them shows up.
        var list = ui.Box("list", Vector2.Zero, new Vector2(400, 600));
        list.GameObject.AddComponent<Mask>();
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        list.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        for (var i = 0; i < 10; i++)
        {
            var row = ui.Box("row" + i, Vector2.Zero, new Vector2(380, 40), list.RectTransform);
            row.Type = ImageType.Filled;
            row.FillAmount = 0.6f;
            row.GameObject.AddComponent<Button>();
            ui.Rect("text", row.RectTransform).GameObject.AddComponent(new Label { Text = "<b>row</b> " + i });
        }
        ui.Frame();
        // A backend that draws nothing keeps the recording screen's own lists out of the
        // measurement.
        var backend = new NullRenderBackend();
        var system = ui.Host.Ui;
        void Pass()
        {
            system.PrepareCanvases();
            backend.BeginFrame(Color.Black);
            ui.Canvas.DrawScreen(backend);
            backend.EndFrame();
            system.RaycastTop(new Vector2(960, 540));
        }
        // The first pass may still fill caches and grow buffers, so it runs before the measured
        // ones.
        Pass();
        Assert.Equal(0, Allocations.SteadyState(Pass, passes: 10));
    }

    [Theory]
    [InlineData(1f, 1f, 200)]
    [InlineData(0.5f, 1f, 100)]
    [InlineData(0f, 0.5f, 0)]
    [InlineData(1f, 0.5f, 100)]
    public void A_vertex_alpha_multiplies_the_colour_and_the_group_alpha_at_that_vertex(float vertexAlpha, float groupAlpha, int drawnAlpha)
    {
        var ui = new UiFixture();
        var rect = ui.Rect("soft", size: new Vector2(100, 100));
        rect.GameObject.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        rect.GameObject.AddComponent(new FadedCorner(vertexAlpha) { Color = new Color(10, 20, 30, 200) });
        ui.Frame();

        var triangle = Assert.Single(ui.Screen.Triangles);
        // The first corner takes all three factors: 200 × 0.5 × 1 gives 100. The second has no
        // opacity of its own, so only the group counts there. In the case with 0 the triangle must
        // still be drawn, because its other corners are visible.
        Assert.Equal((byte)drawnAlpha, triangle[0].Color.A);
        Assert.Equal((byte)(200 * groupAlpha), triangle[1].Color.A);
        Assert.Equal(new Color(10, 20, 30, triangle[0].Color.A), triangle[0].Color);
    }

    // One triangle whose first corner carries the given opacity.
    private sealed class FadedCorner(float alpha) : Graphic
    {
        /// <summary>
        /// The faded corner must come first, as the test reads it at index 0. The other two leave
        /// the opacity out and get full opacity.
        /// </summary>
        protected override void BuildMesh(UiMesh mesh, UiRect rect) =>
            mesh.AddTriangle(new UiMeshVertex(rect.Min, Vector2.Zero, alpha), new UiMeshVertex(rect.Max, Vector2.Zero), new UiMeshVertex(new Vector2(rect.Max.X, rect.Min.Y), Vector2.Zero));
    }
}
