/*
 * Makes a built map scene visible: Paint walks the scene's rails, stations, way stations and
 * timers once and hangs objects with renderers on them. The constructor has to run first, as it
 * registers the sorting layers those renderers name. Pins, income labels, timers and selectable
 * tracks also get a view component that receives the parts made here. While painting stations,
 * Paint gathers the points around their signs and sets up the camera's first view from them.
 * BurstPainter works apart from this, looking for new bursts each frame.
 */
using System.Numerics;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using Scenes;

namespace Art.Map;

/// <summary>
/// Gives the built map scene its look: the painted ground, tracks with sleepers and their highlight, cities as
/// clusters of buildings growing with their level and a name sign, special objects, way stations, building works,
/// and every marker with its text, bar and icon.
/// </summary>
public sealed class MapPainter
{
    public static readonly string[] SortingLayers = { "MapGround", "MapRails", "MapObjects", "MapMarkers" };

    private readonly GameHost _host;
    private readonly PictureCache _pictures;

    public MapPainter(GameHost host)
    {
        _host = host;
        _pictures = host.Renderer.Pictures;
        // Only missing names are added, so a second painter on one host repeats none. The loop
        // walks the static array, not the renderer's list that it is adding to.
        foreach (var layer in SortingLayers.Where(l => !host.Renderer.SortingLayers.Contains(l)))
            host.Renderer.SortingLayers.Add(layer);
    }

    /// <param name="localization">The tables the place names on the signs are translated from.</param>
    public void Paint(MapSceneObjects scene, MapLayoutData layout, IReadOnlyList<City> cities, ILocalization? localization)
    {
        var camera = new GameObject(_host, "Main Camera").AddComponent(new Camera2D { OrthographicSize = 15, BackgroundColor = MapLandArt.DeepSea });
        scene.Camera.GameObject.AddComponent(new MapCameraView { menuCamera = scene.Camera, camera = camera });

        // The picture covers Extent units around the origin, the same square that ToPixel maps
        // from, which keeps painted rivers and tunnel hills in place under the rails.
        Sprite(scene.Controller.GameObject, GroundName, MapLandArt.Land(_pictures, layout), Vector2.Zero, new Vector2(MapLandArt.Extent, MapLandArt.Extent), "MapGround", 0);
        foreach (var rail in scene.Controller.railRoad)
            PaintRail(rail);
        var signEnds = new List<Transform>();
        var otherSigns = new List<Transform[]>();
        // Starting cities put their bounding points, name and town together, into one list; every
        // other station adds only its plate, kept as an array of its own.
        var start = MapScene.StartCities(layout).Select(c => c.id).ToHashSet();
        foreach (var station in scene.Controller.stantions)
        {
            var (bounds, plate) = PaintStation(station, PlaceName.Of(cities.FirstOrDefault(c => c.id == station.cityId), station.Name, localization));
            if (start.Contains(station.cityId))
                signEnds.AddRange(bounds);
            else
                otherSigns.Add(plate);
        }

        // The first view shows the starting cities with their whole names, clear of the interface around the map,
        // and no other place's name plate cut by the screen's edges or the interface's.
        scene.Camera.firstView = scene.Camera.GameObject.AddComponent(new FitObjectsInCamera
        {
            camera = scene.Camera, objects = signEnds.ToArray(), neighbours = otherSigns, viewport = MapScene.FreeOfInterface,
        });
        foreach (var way in scene.Controller.wayStantion)
            PaintWayStation(way);
        foreach (var site in scene.Timers.timers)
            PaintSite(site);
        // BurstPainter looks among the children of its own object, so it has to sit on the
        // particle system's object.
        if (scene.Controller._particleSystem != null)
            scene.Controller._particleSystem.GameObject.AddComponent(new BurstPainter { pictures = _pictures });
    }

    private void PaintRail(RailRoad rail)
    {
        // Without a shape the strips are still made, but with no points. Only the first road type
        // is painted.
        var points = rail.shapeController?.Points ?? new List<Vector2>();
        var segment = rail.roadTypes.FirstOrDefault();
        if (segment?.normalRoad != null)
            Strip(segment.normalRoad, points, MapObjectArt.Track(_pictures), 1.3f, "MapRails", 2, Color.White);
        if (segment?.selectedRoad != null)
        {
            // The orders stack the strips within their layer: planned pegs 0, glow 1, plain track
            // 2, selected track 3. Glow and selected track sit on one object, so whatever switches
            // that object switches both, while the pegs have an object of their own.
            var glow = Strip(segment.selectedRoad, points, MapObjectArt.Glow(_pictures), 3.2f, "MapRails", 1, MapObjectArt.Highlight);
            Strip(segment.selectedRoad, points, MapObjectArt.Track(_pictures), 1.3f, "MapRails", 3, Color.White);
            var planned = new GameObject(_host, "Planned", rail.Transform);
            Strip(planned, points, MapObjectArt.PlannedTrack(_pictures), 1.1f, "MapRails", 0, Color.White);
            rail.GameObject.AddComponent(new RailView { rail = rail, material = segment.selectedMaterial, glow = glow, planned = planned });
        }
    }

    /// <summary>The map controller's child that carries the painted land.</summary>
    public const string GroundName = "Ground";

    /// <summary>Height of a place name on its sign, map units.</summary>
    public const float SignTextSize = 1.5f;

    /// <summary>Paints a city or special object with its sign; returns the points that bound it with its name, and those that bound its name plate.</summary>
    private (Transform[] bounds, Transform[] plate) PaintStation(Stantion station, string name)
    {
        // Buildings of every level are made up front, each under that level's own models.
        for (var level = 0; level < station.levels.Count; level++)
        {
            foreach (var model in station.levels[level].levelObjects)
            {
                if (station is SpecialStantion)
                    PaintSpecial(model, station.cityId, level);
                else
                    PaintCity(model, station.cityId, level);
            }
        }

        var sign = new GameObject(_host, "Sign", station.Transform);
        sign.Transform.Position = station.Transform.Position + new Vector2(0, -5.6f);
        // Sized so a name stays readable from the height that shows the starting cities whole.
        var plate = new Vector2(Math.Max(6.5f, name.Length * 1.0f), 2.4f);
        Sprite(sign, "Plate", MapObjectArt.Panel(_pictures), sign.Transform.Position, plate, "MapObjects", 20);
        // Text goes to the MapMarkers layer, which is added after the plate's MapObjects, so the
        // name lies over the plate by layer and not by its order.
        Text(sign, name, sign.Transform.Position, SignTextSize, MapObjectArt.Ink, 21);
        Transform Bound(Vector2 offset)
        {
            var point = new GameObject(_host, "Bound", sign.Transform);
            point.Transform.Position = sign.Transform.Position + offset;
            return point.Transform;
        }

        // Leaves half a unit of air at each side, and 1.2 above and below, since the plate's full
        // height is used and not half of it. A name of 10 letters has a plate 10 wide, so its
        // points lie 5.5 to each side and 2.4 up and down.
        var margin = new Vector2(plate.X / 2 + 0.5f, plate.Y);
        // The third point climbs 5.6 back to the station and 5.5 beyond it, so the bounds take in
        // the station and not only its sign.
        var bounds = new[] { Bound(new Vector2(-margin.X, -margin.Y)), Bound(new Vector2(margin.X, -margin.Y)), Bound(new Vector2(0, 5.6f + 5.5f)) };
        var plateBounds = new[] { bounds[0], bounds[1], Bound(new Vector2(-margin.X, margin.Y)), Bound(new Vector2(margin.X, margin.Y)) };

        if (station.availableMissionSigh is { } available)
        {
            var pin = Sprite(available.GameObject, "Pin", MapObjectArt.Pin(_pictures), available.Transform.Position, new Vector2(1.8f, 2.7f), "MapMarkers", 5);
            available.GameObject.AddComponent(new SignView { sign = available, pin = pin });
        }

        if (station.timer != null)
            PaintTimerMarker(station.timer);
        // Matches only a special station whose timer for collecting is set. The text starts empty
        // and goes to a LabelView together with the label it belongs to.
        if (station is SpecialStantion { collectableTimer: { } income })
        {
            Sprite(income.GameObject, "Icon", MapObjectArt.Coin(_pictures, income.consumableType == Consumables.Gold), income.Transform.Position, new Vector2(2.4f, 2.4f), "MapMarkers", 6);
            if (income.moneyText != null)
            {
                var text = Text(income.moneyText.GameObject, "", income.Transform.Position + new Vector2(0, 1.8f), 1.2f, MapObjectArt.Paper, 7);
                income.moneyText.GameObject.AddComponent(new LabelView { label = income.moneyText, text = text });
            }
        }

        return (bounds, plateBounds);
    }

    /// <summary>A city: a hall in the middle from level 1, and a ring of houses that grows with the level.</summary>
    private void PaintCity(GameObject model, int cityId, int level)
    {
        var centre = model.Transform.Position;
        // Seeded from the city and the level, so a city looks the same each time it is painted,
        // while each of its levels has its own mix of houses.
        var random = new Random(cityId * 31 + level);
        var houses = 3 + 3 * level;
        for (var i = 0; i < houses; i++)
        {
            // Houses stand at even angles, turned by the city's id in radians. Odd ones stand 1.8
            // further out, and each level widens the ring by 0.6: at level 1, six houses alternate
            // between 3.2 and 5 units.
            var angle = i * MathF.Tau / houses + cityId;
            var distance = 2.6f + (i % 2) * 1.8f + level * 0.6f;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            var size = 2f + random.NextSingle() * 0.8f;
            // The bound of 5 matches the number of roofs in MapObjectArt. The orders run from 2 to
            // 4, below the hall's 6.
            Sprite(model, "House", MapObjectArt.House(_pictures, random.Next(5)), at, new Vector2(size, size), "MapObjects", 2 + i % 3);
        }

        if (level >= 1)
            Sprite(model, "Hall", MapObjectArt.Hall(_pictures), centre, new Vector2(2.4f + 0.4f * level, 2.4f + 0.4f * level), "MapObjects", 6);
    }

    private void PaintSpecial(GameObject model, int id, int level)
    {
        // Id 32 gets the elevator and any other id the mine, but only from level 2 on; levels 0
        // and 1 show building works. The size then grows by 0.8 a level: 4 at level 2, 4.8 at
        // level 3.
        var picture = id == 32 ? MapObjectArt.Elevator(_pictures) : MapObjectArt.Mine(_pictures);
        var size = level <= 1 ? 3.2f : 3.2f + 0.8f * (level - 1);
        if (level <= 1)
            Sprite(model, "Works", MapObjectArt.Works(_pictures), model.Transform.Position, new Vector2(3.2f, 3.2f), "MapObjects", 2);
        else
            Sprite(model, "Object", picture, model.Transform.Position, new Vector2(size, size), "MapObjects", 2);
    }

    private void PaintWayStation(WayStantion way)
    {
        if (way.stantionObj != null)
            Sprite(way.stantionObj, "Station", MapObjectArt.WayStation(_pictures), way.stantionObj.Transform.Position + new Vector2(1.8f, 0), new Vector2(3f, 2f), "MapObjects", 4);
        if (way.collectableMarker != null)
            Sprite(way.collectableMarker.GameObject, "Chest", MapObjectArt.Chest(_pictures), way.collectableMarker.Transform.Position, new Vector2(2.2f, 2.2f), "MapMarkers", 6);
    }

    private void PaintSite(TimerToUpdate site)
    {
        foreach (var works in site.workingRoads)
            Sprite(works, "Works", MapObjectArt.Works(_pictures), works.Transform.Position + new Vector2(0, -2.5f), new Vector2(2.6f, 2.6f), "MapObjects", 3);
        if (site.timer != null)
            PaintTimerMarker(site.timer);
    }

    private void PaintTimerMarker(TimerObject marker)
    {
        var at = marker.Transform.Position;
        Sprite(marker.GameObject, "Panel", MapObjectArt.Panel(_pictures), at, new Vector2(4.2f, 1.7f), "MapMarkers", 10);
        var text = Text(marker.GameObject, "", at + new Vector2(0, 0.25f), 0.75f, MapObjectArt.Ink, 12);
        Sprite(marker.GameObject, "BarBack", MapObjectArt.Bar(_pictures), at + new Vector2(0, -0.45f), new Vector2(3.4f, 0.35f), "MapMarkers", 11, MapObjectArt.Ink.WithAlpha(0.25f));
        // The fill has the place and size of the back and a higher order, so at full size it hides
        // the back. The view gets its transform, not its renderer.
        var fill = new GameObject(_host, "BarFill", marker.Transform);
        fill.Transform.Position = at + new Vector2(0, -0.45f);
        fill.AddComponent(new SpriteRenderer { Picture = MapObjectArt.Bar(_pictures), Size = new Vector2(3.4f, 0.35f), SortingLayerName = "MapMarkers", SortingOrder = 12, Color = Color.FromHex("#5BA65B") });
        marker.GameObject.AddComponent(new TimerMarkerView { marker = marker, text = text, fill = fill.Transform });
    }

    private SplineStripRenderer Strip(GameObject owner, IReadOnlyList<Vector2> points, Picture picture, float width, string layer, int order, Color color)
    {
        var strip = owner.AddComponent(new SplineStripRenderer { Picture = picture, Width = width, SortingLayerName = layer, SortingOrder = order, Color = color, Smoothness = 4 });
        strip.SetPoints(points);
        return strip;
    }

    private SpriteRenderer Sprite(GameObject parent, string name, Picture picture, Vector2 at, Vector2 size, string layer, int order, Color? color = null)
    {
        // The position is a world one, not an offset from the parent: it is assigned to Position
        // once the object hangs under its parent.
        var go = new GameObject(_host, name, parent.Transform);
        go.Transform.Position = at;
        return go.AddComponent(new SpriteRenderer { Picture = picture, Size = size, SortingLayerName = layer, SortingOrder = order, Color = color ?? Color.White });
    }

    private TextRenderer Text(GameObject parent, string text, Vector2 at, float size, Color color, int order)
    {
        var go = new GameObject(_host, "Text", parent.Transform);
        go.Transform.Position = at;
        return go.AddComponent(new TextRenderer { Text = text, FontSize = size, Color = color, SortingLayerName = "MapMarkers", SortingOrder = order });
    }
}

/// <summary>Gives every burst of the map's effect its ring as it starts.</summary>
public sealed class BurstPainter : Component, ILateUpdatable
{
    public PictureCache? pictures;

    public void LateUpdate()
    {
        if (pictures == null)
            return;
        // A burst without a BurstView has no ring yet; adding the view marks it as done, so later
        // frames pass it over. Order 30 puts the ring above the painter's other markers, whose
        // orders end at 21 with the signs' names.
        foreach (var burst in Transform.Children.Select(c => c.GameObject).Where(g => g.GetComponent<BurstView>() == null && g.GetComponent<MapBurst>() != null))
        {
            var ring = burst.AddComponent(new SpriteRenderer { Picture = MapObjectArt.Ring(pictures), Size = new Vector2(2, 2), SortingLayerName = "MapMarkers", SortingOrder = 30 });
            burst.AddComponent(new BurstView { ring = ring });
        }
    }
}
