/*
 * Builds the station templates for the start, the end and the stops between, all through one
 * private method that takes the look, level, zone type and whether it is an end station. The
 * public methods differ only in the arguments they pass and in how they order the results. In the
 * lists the position carries meaning, since it stands for a level or a kind of stop. Each call
 * builds its templates anew through the host and puts them under the holder.
 */
using System.Numerics;
using CodeBase.Logic.Gameplay;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;

namespace Art.Route;

/// <summary>
/// Station templates: a platform along the track, the building of the station's kind and level behind it, a
/// flag that shows from afar, and the zone; end stations add the red stop area past the platform's end.
/// </summary>
internal sealed class RouteStations
{
    /// <summary>Levels a city's station templates are drawn for.</summary>
    public const int Levels = 4;

    private readonly GameHost _host;
    private readonly Transform _holder;

    public RouteStations(GameHost host, Transform holder)
    {
        _host = host;
        _holder = holder;
    }

    private PictureCache Pictures => _host.Renderer.Pictures;

    /// <summary>
    /// ToList runs the query at once, so the templates exist when the call returns, and the index
    /// in the list equals the level. Levels 2 and 3 both come out three storeys high, because the
    /// building picture stops growing there.
    /// </summary>
    public List<GameObject> Starts() => Enumerable.Range(0, Levels).Select(l => Station($"Start{l}", StationLook.Start, l, StantionType.StartStantion, false)).ToList();

    public List<GameObject> Ends() => Enumerable.Range(0, Levels).Select(l => Station($"End{l}", StationLook.End, l, StantionType.EndStantion, true)).ToList();

    public GameObject SpecialStart() => Station("StartSpecial", StationLook.WayStation, 1, StantionType.StartStantion, false);

    public GameObject SpecialEnd() => Station("EndSpecial", StationLook.WayStation, 1, StantionType.EndStantion, true);

    /// <summary>Entry 0 for test routes, 1 for way stations above 20 and unknown cities, 2 for 11 to 20, then cities by level.</summary>
    public List<GameObject> MidWay()
    {
        // These three entries are picked by index, so their order must stay. The two way stations
        // look the same and differ in zone type alone.
        var list = new List<GameObject>
        {
            Station("MidTest", StationLook.Test, 0, StantionType.MidWithoutMissions, false),
            Station("MidWayStation", StationLook.WayStation, 0, StantionType.MidStantion, false),
            Station("MidWayStationSmall", StationLook.WayStation, 0, StantionType.MidWithoutMissions, false),
        };
        // Cities follow the three fixed entries, so level l sits at index 3 + l; a level 2 city is
        // entry 5.
        list.AddRange(Enumerable.Range(0, Levels).Select(l => Station($"MidCity{l}", StationLook.City, l, StantionType.MidWithoutMissions, false)));
        return list;
    }

    private GameObject Station(string name, StationLook look, int level, StantionType type, bool end) =>
        _host.Templates.Build(name, root =>
        {
            var host = root.Host;
            Stantion_gp_base station = end ? root.AddComponent<Stantion_gp_end>() : root.AddComponent<Stantion_gp_base>();
            station.PlacePosition = Vector2.Zero;
            // The platform is centred on the root, so it spans x -15 to 15 and y -0.3 to 1.2.
            // Building and flag start at 0.6 with lower sorting orders, which lets the platform
            // hide their feet.
            Sprite(root, "Platform", StationArt.Platform(Pictures), new Vector2(0, 0.45f), new Vector2(30, 1.5f), new Vector2(0.5f, 0.5f), -5);
            Sprite(root, "Building", StationArt.Building(Pictures, look, level), new Vector2(-3, 0.6f), new Vector2(12, 15), new Vector2(0.5f, 0), -10);
            Sprite(root, "Flag", StationArt.Flag(Pictures, look), new Vector2(9, 0.6f), new Vector2(1.5f, 8), new Vector2(0, 0), -9);
            var zoneObject = new GameObject(host, "Zone", root.Transform);
            zoneObject.Transform.LocalPosition = new Vector2(0, 2);
            // An end station's zone is 26 wide instead of 30, which leaves 2 m of platform
            // uncovered at each end.
            zoneObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(end ? 26 : 30, 6) });
            if (end)
            {
                var red = new GameObject(host, "RedEndZone", root.Transform);
                // The red area is 2 wide around x 24, so it begins at 23, 8 m past the platform's
                // end at 15.
                red.Transform.LocalPosition = new Vector2(24, 2);
                red.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(2, 6) });
                // The board is a child of the red area, which is raised by 2; the -2 brings its
                // foot back to the root's height.
                Sprite(red, "StopBoard", StationArt.StopBoard(Pictures), new Vector2(0, -2), new Vector2(1, 2.5f), new Vector2(0.5f, 0), -4);
                // The observer goes on the object that holds the red collider, and it is added
                // before the zone component, so the zone already has its reference when it is
                // attached.
                station.zone = zoneObject.AddComponent(new Stantion_zone_end { stantionType = type, redEndZone = red.AddComponent<TriggerObserver>() });
            }
            else
                station.zone = zoneObject.AddComponent(new Stantion_gp_zone { stantionType = type });
        }, _holder);

    private static void Sprite(GameObject parent, string name, Picture picture, Vector2 at, Vector2 size, Vector2 pivot, int order)
    {
        var go = new GameObject(parent.Host, name, parent.Transform);
        go.Transform.LocalPosition = at;
        // The track's sorting layer lies behind "Train", so the train passes in front of the
        // station whatever order is given here; the order only ranks sprites within that layer.
        go.AddComponent(new SpriteRenderer { Picture = picture, Size = size, Pivot = pivot, SortingLayerName = RouteChunks.Layer, SortingOrder = order });
    }
}
