/*
 * Tests pictures from the cache down to single pixels: when they are drawn and uploaded, which
 * texture they land on, and what the canvas's fills, gradients, noise and copying leave behind.
 * The cache tests go through a RenderScene, whose backend counts the textures created. The drawing
 * tests need just a PictureCanvas and read it back with GetPixel or ToRgba. Expected values follow
 * from pixel centres, which lie at half coordinates, so pixel 20 is sampled at 20.5.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class PictureTests
{
    [Fact]
    public void The_cache_draws_and_uploads_a_picture_once_per_key_and_again_after_release()
    {
        var scene = new RenderScene();
        var pictures = scene.Host.Renderer.Pictures;
        // Setting up the scene may create textures of its own, so the test counts from here
        // instead of from zero.
        var before = scene.Backend.TexturesCreated;
        var draws = 0;
        void Draw(PictureCanvas c) { draws++; c.FillCircle(c.Center, 10, Color.White); }

        var first = pictures.Get("Loco/Wheel", 32, 16, Draw, pixelsPerUnit: 16);
        var second = pictures.Get("Loco/Wheel", 32, 16, Draw, pixelsPerUnit: 16);
        Assert.Same(first, second);
        Assert.Equal(1, draws);
        Assert.Equal(before + 1, scene.Backend.TexturesCreated);
        // 32 × 16 pixels at 16 pixels per unit.
        Assert.Equal(new Vector2(2f, 1f), first.Size);

        pictures.Release("Loco/Wheel");
        Assert.NotSame(first, pictures.Get("Loco/Wheel", 32, 16, Draw));
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Small_smooth_pictures_share_an_atlas_page_while_repeating_large_or_sharp_ones_get_their_own_texture()
    {
        var scene = new RenderScene();
        var pictures = scene.Host.Renderer.Pictures;
        var a = pictures.Get("A", 100, 50, c => c.Clear(Color.White));
        var b = pictures.Get("B", 60, 60, c => c.Clear(Color.White));
        Assert.Equal(a.Texture, b.Texture);
        Assert.False(a.OwnsTexture);
        Assert.Equal(100, a.Width);
        Assert.Equal(50, a.Height);
        // Their rectangles on the page do not overlap.
        Assert.True(a.UvMax.X <= b.UvMin.X || b.UvMax.X <= a.UvMin.X || a.UvMax.Y <= b.UvMin.Y || b.UvMax.Y <= a.UvMin.Y);
        // The UV range spans the picture's own 100 pixels without the edge copies around it;
        // otherwise drawing it would show them as a border.
        Assert.Equal(100f / PictureAtlas.PageSize, a.UvMax.X - a.UvMin.X, 5);

        var tiled = pictures.Get("Rail", 64, 32, c => c.Clear(Color.White), repeat: true);
        var sharp = pictures.Get("Pixel", 16, 16, c => c.Clear(Color.White), smooth: false);
        // Its width alone makes this picture large, though it is just 8 pixels high.
        var large = pictures.Get("Sky", 1024, 8, c => c.Clear(Color.White));
        Assert.All(new[] { tiled, sharp, large }, p => Assert.True(p.OwnsTexture));
        Assert.Equal(new Vector2(0f, 0f), tiled.UvMin);
        Assert.Equal(new Vector2(1f, 1f), tiled.UvMax);

        // A strip repeats its picture along its length, and texture wrapping works over a whole
        // texture, so a picture that shares an atlas page is refused. The message must name the
        // picture's key.
        var strip = new SplineStripRenderer();
        strip.Picture = tiled;
        var error = Assert.Throws<ArgumentException>(() => strip.Picture = a);
        Assert.Contains("\"A\"", error.Message);
    }

    [Fact]
    public void A_full_atlas_page_is_followed_by_a_new_one()
    {
        var scene = new RenderScene();
        var pictures = scene.Host.Renderer.Pictures;
        // With their edge copies four fit across a page and four rows down it, so the seventeenth opens a page.
        var side = PictureAtlas.PageSize / 4 - 4;
        var placed = Enumerable.Range(0, 17).Select(i => pictures.Get("Big" + i, side, side, c => c.Clear(Color.White))).ToArray();
        // Side plus 4 pixels of edge copies is exactly a quarter of the page, so sixteen pictures
        // leave no room over. Wider edge copies would push some of them onto a second page and
        // fail this line.
        Assert.Single(placed[..16].Select(p => p.Texture).Distinct());
        Assert.NotEqual(placed[0].Texture, placed[16].Texture);
    }

    [Fact]
    public void Filled_shapes_cover_their_inside_leave_their_outside_and_soften_the_edge()
    {
        var c = new PictureCanvas(40, 40);
        c.FillCircle(new Vector2(20, 20), 10, Color.FromHex("#FF0000"));
        Assert.Equal(Color.FromHex("#FF0000"), c.GetPixel(20, 20));
        Assert.Equal(0, c.GetPixel(2, 2).A);
        Assert.Equal(0, c.GetPixel(20, 31).A);
        // The centre is also half a pixel off in y, so its distance is 9.513 and not 9.5. That
        // gives a coverage of about 0.987 and an alpha near 252, just short of solid.
        var edge = c.GetPixel(29, 20).A; // pixel centre 29.5 lies half a pixel inside the radius
        Assert.InRange(edge, 1, 254);

        var r = new PictureCanvas(40, 40);
        r.FillRoundedRect(0, 0, 40, 40, 12, Color.White);
        Assert.Equal(0, r.GetPixel(0, 0).A); // the rounded corner is cut away
        // On the straight sides the outermost pixel centres lie half a pixel inside, which is
        // enough for full cover.
        Assert.Equal(255, r.GetPixel(20, 0).A);
        Assert.Equal(255, r.GetPixel(0, 20).A);
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_empty_and_a_stroke_draws_only_the_outline()
    {
        var c = new PictureCanvas(30, 30);
        // A U shape: the notch between x 10 and 20 above y 20 stays empty.
        c.FillPolygon(new Vector2[] { new(0, 0), new(10, 0), new(10, 20), new(20, 20), new(20, 0), new(30, 0), new(30, 30), new(0, 30) }, Color.White);
        Assert.Equal(255, c.GetPixel(5, 5).A);
        Assert.Equal(0, c.GetPixel(15, 5).A);
        Assert.Equal(255, c.GetPixel(15, 25).A);

        var s = new PictureCanvas(30, 30);
        s.StrokeRect(5, 5, 20, 20, 2, Color.White);
        // Pixel 5 is solid whether the 2 pixel line is centred on the rectangle's edge (4 to 6) or
        // lies inside it (5 to 7), so this does not settle which.
        Assert.Equal(255, s.GetPixel(5, 15).A);
        Assert.Equal(0, s.GetPixel(15, 15).A);
    }

    [Fact]
    public void Gradients_run_between_their_colours_and_hold_the_end_colours_beyond_them()
    {
        var c = new PictureCanvas(101, 3);
        c.FillRect(0, 0, 101, 3, Paint.Linear(new Vector2(10, 0), new Vector2(90, 0), Color.Black, Color.White));
        Assert.Equal(Color.Black, c.GetPixel(2, 1));
        Assert.Equal(Color.White, c.GetPixel(98, 1));
        // The centre 50.5 is (50.5 - 10) / 80 = 0.506 of the way, about 129 when the byte values
        // are mixed directly. Mixing in linear light would come out far brighter and fail.
        Assert.InRange(c.GetPixel(50, 1).R, 120, 135);

        var radial = new PictureCanvas(41, 41);
        radial.FillRect(0, 0, 41, 41, Paint.Radial(new Vector2(20.5f, 20.5f), 20, new GradientStop(0f, Color.White), new GradientStop(1f, Color.Black)));
        Assert.Equal(Color.White, radial.GetPixel(20, 20));
        // The corner lies about 28 pixels from the centre, beyond the radius of 20, so it holds
        // the last stop.
        Assert.Equal(Color.Black, radial.GetPixel(0, 0));
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_differs_between_seeds_and_tiles_across_the_edges()
    {
        PictureCanvas Noise(int seed)
        {
            var c = new PictureCanvas(64, 64);
            c.FillNoise(Color.Black, Color.White, 16, octaves: 3, seed: seed);
            return c;
        }
        var a = Noise(3);
        Assert.Equal(a.ToRgba(), Noise(3).ToRgba());
        Assert.NotEqual(a.ToRgba(), Noise(4).ToRgba());
        // The loop variable serves as the row for the left and right seam and as the column for
        // the top and bottom one. Red is enough to compare, as noise between black and white is
        // grey.
        for (var y = 0; y < 64; y += 7)
        {
            // Across the seam the step is as small as between neighbours inside.
            Assert.InRange(Math.Abs(a.GetPixel(0, y).R - a.GetPixel(63, y).R), 0, 24);
            Assert.InRange(Math.Abs(a.GetPixel(y, 0).R - a.GetPixel(y, 63).R), 0, 24);
        }
    }

    [Fact]
    public void Noise_over_row_spans_covers_just_those_columns_with_the_full_noise()
    {
        var full = new PictureCanvas(64, 64);
        full.FillNoise(Color.Black, Color.White, 16, octaves: 3, seed: 3);
        // Spans reaching past either side are clamped; an empty or reversed span covers nothing.
        var rows = Enumerable.Range(0, 64).Select(y => y % 3 == 0 ? (-5, 70) : y % 3 == 1 ? (10, 20) : (30, 30)).ToArray();
        var part = new PictureCanvas(64, 64);
        part.FillNoise(Color.Black, Color.White, 16, octaves: 3, seed: 3, rows: rows);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // The end of a span is exclusive: (10, 20) covers columns 10 to 19, and (-5, 70)
                // becomes the whole row.
                var covered = y % 3 == 0 || (y % 3 == 1 && x is >= 10 and < 20);
                Assert.True((covered ? full.GetPixel(x, y) : Color.Clear) == part.GetPixel(x, y), $"pixel ({x}, {y})");
            }

        // The canvas needs one span per row, so ten spans for 64 rows are refused.
        Assert.Throws<ArgumentException>(() => part.FillNoise(Color.Black, Color.White, 16, rows: rows[..10]));
    }

    [Fact]
    public void Transparent_pixels_take_the_colour_of_their_drawn_neighbours_so_filtering_keeps_edges_bright()
    {
        var c = new PictureCanvas(8, 8);
        c.FillRect(0, 0, 4, 8, Color.FromHex("#FFFF00"));
        var rgba = c.ToRgba();
        // Row 2, column 4, at four bytes a pixel: byte 80 is red and 83 alpha. Blue would prove
        // nothing, since it is 0 in yellow and in an empty pixel alike.
        var next = (2 * 8 + 4) * 4; // x 4: just outside the rectangle, next to its edge
        Assert.Equal(0, rgba[next + 3]);
        Assert.Equal(255, rgba[next]);
        Assert.Equal(255, rgba[next + 1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_drawn_into_another_lands_scaled_or_mirrored_and_its_edge_takes_no_colour_from_the_empty_pixels(bool flipX)
    {
        // Red on the left half of a 4x2 canvas, the right half empty (transparent black), drawn twice as large over blue.
        var source = new PictureCanvas(4, 2);
        source.FillRect(0, 0, 2, 2, new Color(255, 0, 0));
        var canvas = new PictureCanvas(8, 4);
        canvas.Clear(new Color(0, 0, 255));
        canvas.DrawCanvas(source, 0, 0, 8, 4, flipX);

        // Sampled between source pixels: 1 and 2 are wholly red; 0 (at the canvas's edge) and 3 three quarters red
        // over blue, 4 a quarter (red mixed with the empty pixels' black would darken them); 5 to 7 untouched.
        var expectedRed = new[] { 191, 255, 255, 191, 64, 0, 0, 0 };
        // At twice the size, pixel x samples the source at (x + 0.5) / 2 - 0.5, counted between
        // source pixel centres. Pixel 0 gives -0.25, a quarter beyond the edge, so 0.75 × 255 =
        // 191; pixel 4 gives 1.75, a quarter of the last red column, so 64.
        for (var x = 0; x < 8; x++)
        {
            // Row 1 samples between the two source rows and keeps full cover, while rows 0 and 3
            // would fade at the canvas's edge as column 0 does. Mirroring just reverses the
            // columns, so one table serves both cases.
            var pixel = canvas.GetPixel(flipX ? 7 - x : x, 1);
            Assert.True(Math.Abs(pixel.R - expectedRed[x]) <= 1 && Math.Abs(pixel.B - (255 - expectedRed[x])) <= 1 && pixel.G == 0 && pixel.A == 255,
                $"pixel {x} from the red side: {pixel}");
        }
    }
}
