using RailHaul.Engine.Core;
using Scripts.gameplay.Generator_random_location;

namespace Art.Route;

/// <summary>
/// Where the weather meets the mountains over the route's tunnels: the height of the ridge of the tunnel piece
/// at a world x, so rain and snow end on the mountain instead of falling into the bore.
/// </summary>
internal sealed class TunnelRoofs
{
    /// <summary>Seconds between looks for the tunnel pieces the route has placed.</summary>
    private const double RefreshSeconds = 1;

    private readonly GameHost _host;
    private (float From, float To, float CentreY, int Piece)[] _pieces = [];
    private double _lookedAt = double.NegativeInfinity;

    public TunnelRoofs(GameHost host) => _host = host;

    /// <summary>The ridge's height at world x, metres; −infinity where no tunnel stands.</summary>
    public float At(float x)
    {
        if (_host.Time.Time - _lookedAt > RefreshSeconds)
            Look();
        foreach (var (from, to, centreY, piece) in _pieces)
            if (x >= from && x <= to)
                return centreY + RouteArt.TunnelRidgeAbove(piece, (x - from) / (to - from));
        return float.NegativeInfinity;
    }

    private void Look()
    {
        _lookedAt = _host.Time.Time;
        _pieces = _host.Scenes.FindObjectsOfType<Tonnel>()
            .Select(t => (t.Transform.Position.X - t.width / 2, t.Transform.Position.X + t.width / 2, t.Transform.Position.Y, (int)t.Type_block))
            .ToArray();
    }
}
