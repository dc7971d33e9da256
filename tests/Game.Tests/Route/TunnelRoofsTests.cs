/*
 * Tests that rain stops on a tunnel's mountain and falls freely elsewhere. TunnelRoofs is built
 * from the placed tunnel pieces, and its At method is the surface lookup for two identical rain
 * curtains, one over the tunnel and one beside it.
 */
using System.Numerics;
using Art.Route;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;

namespace RailHaul.Game.Tests.Route;

public sealed class TunnelRoofsTests
{
    [Fact]
    public void Rain_over_a_tunnel_ends_on_its_mountain_and_falls_on_past_it()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        // A tunnel of three 12 m pieces centred at x 100, 112 and 124, its track at y 0 (5 m below the pieces' centres).
        Tonnel.type[] pieces = [Tonnel.type.Start, Tonnel.type.Block, Tonnel.type.End];
        // The pieces join without gaps and cover x from 94 to 130.
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = new GameObject(host, "Tonnel" + pieces[i]);
            piece.Transform.Position = new Vector2(100 + 12 * i, 5);
            piece.AddComponent(new Tonnel { Type_block = pieces[i], width = 12 });
        }
        var roofs = new TunnelRoofs(host);
        ParticleSystem Curtain(float x)
        {
            var curtain = new GameObject(host, "Rain");
            curtain.Transform.Position = new Vector2(x, 30);
            // With no steady rate, Emit alone sets the count at 300. Drops live for 10 seconds, so
            // any that vanish sooner have hit a surface.
            var drops = curtain.AddComponent(new ParticleSystem
            {
                RateOverTime = 0, StartLifetime = new MinMax(10, 10), StartSpeed = new MinMax(20, 20), Direction = 270, Spread = 0,
                EmitterSize = new Vector2(30, 0), LocalSpace = true, Seed = 3, SurfaceAt = roofs.At,
            });
            drops.Emit(300);
            return drops;
        }
        // The curtains are 30 wide: this one spans 97 to 127, inside the tunnel, and the other 45
        // to 75, clear of it.
        var overTunnel = Curtain(112);
        var beside = Curtain(60);

        // Two seconds at speed 20 is a fall of about 40, from 30 to roughly -10, which passes the
        // -5 checked below.
        headless.Frames(120, 1f / 60f);

        Assert.Equal(5 + RouteArt.TunnelRidgeAbove(1, 0.5f), roofs.At(112), 3);
        Assert.True(RouteArt.TunnelRidgeAbove(1, 0.5f) > 5, "the block's ridge is not above its track");
        // Where there is no tunnel the surface is infinitely low, so no drop can reach it.
        Assert.Equal(float.NegativeInfinity, roofs.At(80));
        Assert.Equal(0, overTunnel.ParticleCount);
        Assert.Equal(300, beside.ParticleCount);
        Assert.True(beside.Bounds.Min.Y < -5, "the drops beside the tunnel did not fall on");
    }
}
