using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Bench;

/// <summary>
/// The render benchmarks' scene, fixed by its seed: sprites of eight 64-pixel pictures at 0.5 m, each turned
/// its own way and on one of seven sorting orders, and 200 world labels at 0.25 m, seen by a camera 10 m high.
/// Our engine builds it as objects; the raw Raylib baseline draws the same list.
/// </summary>
internal sealed class RenderScene
{
    public const int PictureCount = 8;
    public const int PictureSize = 64;
    public const float SpriteMetres = 0.5f;
    public const float LabelMetres = 0.25f;
    public const float OrthographicSize = 5f;
    public const int Labels = 200;

    private RenderScene(Sprite[] sprites, Label[] labels)
    {
        Sprites = sprites;
        LabelList = labels;
    }

    public readonly record struct Sprite(Vector2 Position, float Rotation, int Picture, int SortingOrder);

    public readonly record struct Label(Vector2 Position, string Text);

    public IReadOnlyList<Sprite> Sprites { get; }

    public IReadOnlyList<Label> LabelList { get; }

    public static RenderScene Make(int sprites)
    {
        var random = new Rng(5);
        var list = new Sprite[sprites];
        for (var i = 0; i < sprites; i++)
            list[i] = new Sprite(new Vector2(random.Range(-8.5f, 8.5f), random.Range(-4.7f, 4.7f)), random.Range(0f, 360f), i % PictureCount, i % 7);
        var labels = new Label[Labels];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = new Label(new Vector2(random.Range(-8f, 8f), random.Range(-4.5f, 4.5f)), "Label " + i + " Станция");
        return new RenderScene(list, labels);
    }

    /// <summary>Draws picture <paramref name="index"/>: a rounded tile in its own colour with a dark rim.</summary>
    public static void DrawPicture(PictureCanvas canvas, int index)
    {
        canvas.FillRoundedRect(2, 2, 60, 60, 12, Color.FromFloats(0.3f + index * 0.08f, 0.5f, 0.9f - index * 0.08f));
        canvas.StrokeRoundedRect(2, 2, 60, 60, 12, 4, Color.Black);
    }

    /// <summary>Registers and loads the scene as objects in our engine.</summary>
    public void Load(GameHost host)
    {
        host.Scenes.Register("Bench", _ => Build(host));
        host.Scenes.LoadSceneAsync("Bench");
    }

    private void Build(GameHost host)
    {
        new GameObject(host, "Camera").AddComponent(new Camera2D { OrthographicSize = OrthographicSize });
        var pictures = Enumerable.Range(0, PictureCount)
            .Select(i => host.Renderer.Pictures.Get("Bench/" + i, PictureSize, PictureSize, c => DrawPicture(c, i))).ToArray();
        foreach (var sprite in Sprites)
        {
            var go = new GameObject(host, "Sprite");
            go.Transform.LocalPosition = sprite.Position;
            go.Transform.LocalRotation = sprite.Rotation;
            go.AddComponent(new SpriteRenderer { Picture = pictures[sprite.Picture], Size = new Vector2(SpriteMetres, SpriteMetres), SortingOrder = sprite.SortingOrder });
        }
        foreach (var label in LabelList)
        {
            var go = new GameObject(host, "Label");
            go.Transform.LocalPosition = label.Position;
            go.AddComponent(new TextRenderer { Text = label.Text, FontSize = LabelMetres, SortingOrder = 10 });
        }
    }
}
