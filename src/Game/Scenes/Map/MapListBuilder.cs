/*
 * Fills a hidden window with a scrolling row for each station, way station and construction site
 * of a map controller, in that order. Build lays out the scroll view and its bar first, then walks
 * the controller's collections and passes each entry's id, name and glyph to Element, which makes
 * the row's objects and ties them together in a MapShowElement. The collections are read once, so
 * the controller must be filled before Build runs. Names are looked up in the city records, with
 * the kit's localization for the translated parts.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the map's list of cities, special objects, way stations and construction sites at the left edge: a
/// scroll view of one element per place (its picture and name, a mission badge, the construction, upgrade and
/// reward marks) with a thin scroll bar beside it.
/// </summary>
public sealed class MapListBuilder
{
    public const float ElementHeight = 112;
    /// <summary>
    /// Five rows and the four gaps between them take 5 × 112 + 4 × 10 = 600 units, exactly the
    /// height of the list; a change to either number leaves a row cut at the lower edge.
    /// </summary>
    public const float ElementSpacing = 10;
    public const string WayStationTerm = "MapListWayStation";

    private static readonly Vector2 ListSize = new(430, 600);
    private static readonly Vector2 ElementSize = new(400, ElementHeight);

    private readonly UiKit _kit;
    private readonly IReadOnlyList<City> _cities;

    /// <param name="cities">The city records, for the places' names.</param>
    public MapListBuilder(UiKit kit, IReadOnlyList<City> cities)
    {
        _kit = kit;
        _cities = cities;
    }

    public AvailableCityUI Build(Transform selector, MapController map)
    {
        // The window is the scroll view itself, so the end of a drag on the list reaches the list's snap.
        var root = _kit.Rect(nameof(AvailableCityUI), selector, new Vector2(0, 0.5f), new Vector2(0, 0.5f), ListSize + new Vector2(30, 0), new Vector2(250, -30));
        // Only the elements take the pointer (a drag on one scrolls the list): the map between them stays live.
        _kit.Image(root, UiPictures.Flat(_kit.Host), Color.Clear);
        root.GameObject.AddComponent<Mask>();
        var scroll = root.GameObject.AddComponent(new ScrollView { Horizontal = false, MovementType = ScrollMovement.Clamped, Inertia = false });
        // Stretched over the window's full height, so its size sets just the width; the x of 430 /
        // 2 = 215 puts its left side on the window's.
        var view = _kit.Rect("Viewport", root.Transform, Vector2.Zero, new Vector2(0, 1), new Vector2(ListSize.X, 0), new Vector2(ListSize.X / 2, 0));
        scroll.Viewport = view;
        var content = _kit.Rect("Content", view.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0, 0));
        // With the pivot on the top edge the content grows downwards as the layout group fits its
        // height to the rows, which keeps the first row at the top.
        content.Pivot = new Vector2(0.5f, 1);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ElementSpacing;
        layout.FitHeightToContent = true;
        layout.ChildAlignment = TextAlignment.UpperCenter;
        scroll.Content = content;

        // The window is 460 wide against the list's 430, and the bar uses the strip left over: 14
        // wide and centred 8 in from the right edge, it spans 445 to 459, clear of the rows.
        var bar = _kit.Rect("ScrollBar", root.Transform, new Vector2(1, 0), Vector2.One, new Vector2(14, -40), new Vector2(-8, 0));
        var track = _kit.Image(bar, UiPictures.BarTrack(_kit.Host), sliced: true);
        var thumb = _kit.Rect("Thumb", bar.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0, 120));
        thumb.Pivot = new Vector2(0.5f, 1);
        var thumbImage = _kit.Image(thumb, UiPictures.BarFill(_kit.Host), sliced: true);
        bar.GameObject.AddComponent(new ListScrollBar { scroll = scroll, bar = bar, thumb = thumb, track = track, thumbImage = thumbImage });

        var list = root.GameObject.AddComponent(new AvailableCityUI { scrollRect = scroll, scrollBar = bar, menuCamera = map.Camera, _mapController = map });
        foreach (var station in map.stantions)
        {
            // With no city record for the id, null goes to PlaceName.Of along with the station's
            // own name.
            var name = PlaceName.Of(_cities.FirstOrDefault(c => c.id == station.cityId), station.Name, _kit.Localization);
            list.cityElements.Add(Element(content, station.cityId, name, station is SpecialStantion ? Glyph.Piston : Glyph.Star));
        }

        foreach (var way in map.wayStantion)
            list.cityElements.Add(Element(content, way.id, Translate(WayStationTerm), Glyph.Hook));
        // A controller without a timer controller, or one without a timer list, simply adds no
        // site rows. The stations and way stations have no such fallback and must be set.
        foreach (var site in map.timerController?.timers ?? new List<TimerToUpdate>())
            list.cityElements.Add(Element(content, site.id, Between(site), Glyph.Wrench));
        root.GameObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// Makes one row: the outer slot is what the content's layout group places, and the container
    /// inside it carries the button, picture, name and marks. The id ends up in connectedId, the
    /// row's link back to its place.
    /// </summary>
    private MapShowElement Element(RectTransform content, int id, string name, Glyph glyph)
    {
        var host = _kit.Host;
        var slot = _kit.Centered("Element_" + id, content.Transform, ElementSize);
        var container = _kit.Fill("Container", slot.Transform);
        var button = _kit.Button(container, null);
        var picture = _kit.Image(_kit.Rect("Picture", container.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(72), new Vector2(56, 0)), UiPictures.Icon(host, glyph));
        // The name fits between the picture and the marks: in a row 400 wide the picture spans 20
        // to 92, the name 97 to 287 and the marks 308 to 388.
        var label = _kit.Text(_kit.Rect("Name", container.Transform, Vector2.Zero, Vector2.One, new Vector2(-210, -16), new Vector2(-8, 0)), null, TypeScale.Body, Palette.TextLight, TextAlignment.MiddleLeft, name);
        DialogFrame.Fit(label, TypeScale.Small, TypeScale.Body);
        var marks = _kit.Rect("Marks", container.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-52, 0));
        // The circle, the wrench and the mission badge share one centre, so they lie over each
        // other; the arrow sits at the upper right corner.
        var circle = _kit.Image(_kit.Centered("SmallCircle", marks.Transform, new Vector2(70)), UiPictures.Knob(host), Palette.Paper);
        var build = _kit.Image(_kit.Centered("Build", marks.Transform, new Vector2(62)), UiPictures.Icon(host, Glyph.Wrench), Palette.Gold);
        var up = _kit.Image(_kit.Rect("Up", marks.Transform, Vector2.One, Vector2.One, new Vector2(40), new Vector2(-6, -6)), UiPictures.Icon(host, Glyph.ArrowUp), Palette.ActionLight);
        var badge = _kit.Centered("Missions", marks.Transform, new Vector2(70));
        var number = _kit.Text(_kit.Fill("Level", badge.Transform), null, TypeScale.Heading, Palette.Ink);
        var missions = badge.GameObject.AddComponent(new CrewLevelCtrl { levelObj = number.GameObject, levelText = number });
        build.GameObject.SetActive(false);
        up.GameObject.SetActive(false);
        // The boxPicture function ignores its argument and gives the same gift icon for any box.
        return slot.GameObject.AddComponent(new MapShowElement
        {
            connectedId = id,
            elementContainer = container.Transform,
            smallCircle = circle.GameObject,
            cityImage = picture,
            buildImage = build.GameObject,
            upImage = up.GameObject,
            missionsCount = missions,
            btn = button,
            boxPicture = _ => UiPictures.Icon(host, Glyph.Gift),
        });
    }

    /// <summary>A site's name: the two places its works join, or the first when it serves one.</summary>
    private string Between(TimerToUpdate site)
    {
        var from = CityName(site.city1Id);
        var to = CityName(site.city2Id);
        // Sites between two different named cities read "A – B"; equal ids, or a second id with no
        // record, leave the first name alone.
        return to.Length == 0 || site.city2Id == site.city1Id ? from : from + " – " + to;
    }

    private string CityName(int id)
    {
        var city = _cities.FirstOrDefault(c => c.id == id);
        // An unknown id gives an empty string, which Between detects by its length.
        return city == null ? "" : PlaceName.Of(city, "", _kit.Localization);
    }

    /// <summary>
    /// Falls back to the term itself, so without a localization a way station's row reads
    /// "MapListWayStation".
    /// </summary>
    private string Translate(string term) => _kit.Localization != null && _kit.Localization.TryGetTranslation(term, out var text) ? text : term;
}
