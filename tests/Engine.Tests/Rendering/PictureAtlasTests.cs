using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class PictureAtlasTests
{
    private const int Padding = 2;

    /// <summary>Reserves room for each size in turn and returns the pictures.</summary>
    private static List<Picture> Reserve(IEnumerable<(int Width, int Height)> sizes)
    {
        var atlas = new PictureAtlas(new NullRenderBackend());
        return sizes.Select((s, i) => atlas.Reserve("P" + i, s.Width, s.Height, 100f)).ToList();
    }

    /// <summary>A picture's room on its page with the edge copies around it, in pixels.</summary>
    private static (int X, int Y, int Right, int Bottom) Room(Picture p)
    {
        var x = (int)MathF.Round(p.UvMin.X * PictureAtlas.PageSize) - Padding;
        var y = (int)MathF.Round(p.UvMin.Y * PictureAtlas.PageSize) - Padding;
        return (x, y, x + p.Width + 2 * Padding, y + p.Height + 2 * Padding);
    }

    // A tall picture and then a run of short ones, over and over: in rows of the tall one's height the short
    // ones would leave most of each row empty and take several pages where eight groups fill four fifths of one.
    private static IEnumerable<(int, int)> TallAndShort(int groups) =>
        Enumerable.Range(0, groups).SelectMany(_ => new[] { (40, 500) }.Concat(Enumerable.Repeat((200, 40), 9)));

    public static TheoryData<string, int, int> Sets => new()
    {
        { "tall and short mixed", 8, 1 },
        { "tall and short mixed, past one page", 16, 2 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Short_pictures_fill_the_room_beside_tall_ones(string set, int groups, int pages)
    {
        var pictures = Reserve(TallAndShort(groups));

        Assert.True(pictures.Select(p => p.Texture.Id).Distinct().Count() == pages, $"{set}: {pictures.Select(p => p.Texture.Id).Distinct().Count()} pages, not {pages}");
    }

    [Fact]
    public void Pictures_of_any_size_stay_inside_their_page_and_never_overlap()
    {
        var random = new Random(25);
        var sizes = Enumerable.Range(0, 400).Select(_ => (random.Next(1, PictureAtlas.MaxPictureSize + 1), random.Next(1, random.Next(2) == 0 ? 64 : PictureAtlas.MaxPictureSize + 1))).ToList();

        var pictures = Reserve(sizes);

        foreach (var page in pictures.GroupBy(p => p.Texture.Id))
        {
            var rooms = page.Select(Room).ToList();
            Assert.All(rooms, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= PictureAtlas.PageSize && r.Bottom <= PictureAtlas.PageSize, $"room {r} leaves the page"));
            for (var i = 0; i < rooms.Count; i++)
                for (var j = i + 1; j < rooms.Count; j++)
                {
                    var (a, b) = (rooms[i], rooms[j]);
                    Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"rooms {a} and {b} overlap");
                }
        }
        // Each picture keeps its own size whatever its place.
        Assert.Equal(sizes, pictures.Select(p => (p.Width, p.Height)));
    }
}
