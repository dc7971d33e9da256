/*
 * Checks the meshes that images build for radial, linear and sliced drawing by measuring their
 * area, corners and texture coordinates. The tests read Mesh straight after setting properties,
 * with no frame in between, so a change must show in the next read. Boxes are centred on zero, so
 * a 200×100 image reaches from -100 to 100 and from -50 to 50.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class ImageTests
{
    private static Image Filled(UiFixture ui, FillMethod method, float amount, int origin, bool clockwise = true)
    {
        var image = ui.Box("image", Vector2.Zero, new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        return image;
    }

    // A 200×100 rectangle; origins 0 bottom, 1 right, 2 top, 3 left.
    [Theory]
    [InlineData(0f, 2, true, 0f)]
    [InlineData(0.125f, 2, true, 0.0625f)]  // the 45° ray meets the top edge halfway to the corner
    [InlineData(0.25f, 2, true, 0.25f)]     // exactly the upper-right quadrant
    [InlineData(0.5f, 0, false, 0.5f)]
    [InlineData(0.625f, 2, true, 0.5625f)]
    [InlineData(0.75f, 3, false, 0.75f)]
    [InlineData(1f, 1, true, 1f)]
    public void Radial_fill_covers_the_swept_part_of_the_rectangle(float amount, int origin, bool clockwise, float fraction)
    {
        var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Radial360, amount, origin, clockwise);
        // The amount is a share of the full angle, not of the area, so the two agree only at whole
        // quadrants. At 0.625 the sweep is half the rectangle plus a 45° piece of 50 × 50 / 2 =
        // 1250, or 0.0625 of 20000, which makes 0.5625.
        Assert.Equal(fraction * 20000f, image.Mesh.Area(), 1);
    }

    [Fact]
    public void Radial_fill_sweeps_in_its_sense_and_maps_texture_coordinates_from_positions()
    {
        var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Radial360, 0.25f, 2);
        image.Sprite = new UiSprite(new TextureHandle(5, 128, 128), new UiRect(0, 0, 64, 64));
        var vertices = image.Mesh.Vertices.ToArray();
        Assert.All(vertices, v => Assert.True(v.Position.X >= -0.001f && v.Position.Y >= -0.001f));
        var corner = vertices.First(v => Vector2.Distance(v.Position, new Vector2(100, 50)) < 0.01f);
        // The sprite covers 64 of the texture's 128 pixels, so its right edge is at u = 0.5. The
        // upper corner has v = 0, because v grows downwards.
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0f), corner.Uv) < 1e-5f);

        image.FillClockwise = false;
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.True(v.Position.X <= 0.001f));
    }

    [Fact]
    public void Linear_fill_cuts_from_its_origin_side()
    {
        var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Horizontal, 0.3f, 1);
        // Origin 1 is the right side here: 0.3 × 200 = 60 units are kept, from 40 to 100. Vertical
        // with origin 0 keeps 30 units from the bottom, so its top is at -20.
        Assert.Equal(40f, image.Mesh.Vertices.ToArray().Min(v => v.Position.X), 3);
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 0;
        Assert.Equal(-20f, image.Mesh.Vertices.ToArray().Max(v => v.Position.Y), 3);
        image.FillAmount = 5f;
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(20000f, image.Mesh.Area(), 1);
    }

    [Fact]
    public void A_sliced_panel_keeps_its_corners_and_shrinks_them_when_the_rectangle_is_smaller()
    {
        var ui = new UiFixture();
        var image = ui.Box("panel", Vector2.Zero, new Vector2(100, 60));
        image.Sprite = UiSprite.Whole(new TextureHandle(2, 64, 64), new Vector4(20, 20, 20, 20));
        image.Type = ImageType.Sliced;
        // Nine patches of two triangles each, without shared vertices, make 54. The first six
        // vertices are the lower-left patch, which the slice below relies on.
        Assert.Equal(54, image.Mesh.Count);
        Assert.Equal(6000f, image.Mesh.Area(), 1);
        var lowerLeft = image.Mesh.Vertices[..6].ToArray();
        Assert.Equal(new Vector2(-30, -10), new Vector2(lowerLeft.Max(v => v.Position.X), lowerLeft.Max(v => v.Position.Y)));
        Assert.Equal(new Vector2(20f / 64f, 1f - 20f / 64f), new Vector2(lowerLeft.Max(v => v.Uv.X), lowerLeft.Min(v => v.Uv.Y)));

        // Two borders of 20 do not fit into a width of 30, so they shrink until they meet and the
        // middle column disappears. Two columns by three rows make six patches, or 36 vertices,
        // and the area of 30 × 60 shows that they do not overlap.
        image.RectTransform.SizeDelta = new Vector2(30, 60);
        Assert.Equal(36, image.Mesh.Count);
        Assert.Equal(1800f, image.Mesh.Area(), 1);
    }
}
