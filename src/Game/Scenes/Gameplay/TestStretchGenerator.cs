using System.Numerics;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Train;

namespace Scenes;

/// <summary>
/// The run's track until the route generator lands (it replaces this class): a stretch of hills and flats laid
/// on from the end of the spawn platform, with two way stations on the progress bar and drawn rails and ground.
/// </summary>
public class TestStretchGenerator : Component
{
    /// <summary>Metres between track points.</summary>
    public const float Spacing = 4;

    /// <summary>The pieces: a length along x in metres and a slope in degrees (positive rises).</summary>
    public static readonly (float Length, float SlopeDegrees)[] Pieces =
    [
        (120, 0), (160, 6), (80, 0), (200, -5), (160, 0), (220, 8), (60, 0), (180, -7), (400, 0),
    ];

    /// <summary>Where the stretch starts: the end of the spawn platform.</summary>
    public Vector2 StartPoint;

    public MapTrackSlider? mapTrackSlider;

    /// <summary>Called once the track is laid, with its points; the scene draws it.</summary>
    public Action<IReadOnlyList<Vector2>>? onLaid;

    /// <summary>The laid track's points, world metres.</summary>
    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    /// <summary>Lays the stretch and the progress bar; the locomotive is not needed for it.</summary>
    public void Initialize(TrainController? controller)
    {
        var points = TrackStretch.Pieces(StartPoint.X, Spacing, Pieces);
        for (var i = 0; i < points.Count; i++)
            points[i] += new Vector2(0, StartPoint.Y);
        TrackStretch.Lay(Host, points, name: "Test stretch");
        Points = points;
        var end = points[^1].X;
        var stations = new List<float> { StartPoint.X, StartPoint.X + 360, StartPoint.X + 920, end };
        mapTrackSlider?.SetSlider(end, stations, stations.Select((x, i) => new Stantion_data { id_data = i, dist = x }).ToList());
        onLaid?.Invoke(points);
    }

    /// <summary>The start of the first flat piece at or beyond <paramref name="minPosX"/>, or the origin when there is none.</summary>
    public Vector2 GetPositionFlat(float minPosX)
    {
        var x = StartPoint.X;
        foreach (var (length, slope) in Pieces)
        {
            if (slope == 0 && x >= minPosX)
                return new Vector2(x, HeightAt(x));
            x += length;
        }
        return Vector2.Zero;
    }

    /// <summary>The track's height at <paramref name="x"/>, metres.</summary>
    public float HeightAt(float x)
    {
        for (var i = 1; i < Points.Count; i++)
            if (Points[i].X >= x)
            {
                var a = Points[i - 1];
                var b = Points[i];
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            }
        return Points.Count > 0 ? Points[^1].Y : StartPoint.Y;
    }
}
