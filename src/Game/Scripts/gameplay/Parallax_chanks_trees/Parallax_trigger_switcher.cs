/*
 * Changes the scenery when a train body touches the trigger; entering and leaving run the same
 * routine. The direction of travel picks a region, then the matching parallax set is activated,
 * the others are switched off, and fog and weather follow.
 */
using CodeBase.Logic.Gameplay;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;
using Scripts.VFX;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>
/// The region border inside a tunnel: a train passing it gets the next region's scenery, fog and weather, or
/// the previous region's when it passes reversing.
/// </summary>
public class Parallax_trigger_switcher : Component, ITriggerHandler2D
{
    public RegionData? next_region;
    public RegionData? prev_region;
    public Prlx_layer_gen[] paralaxs = [];

    private WeatherManager? _weather;
    private Fog_stantion? _fog;

    protected override void Start()
    {
        _weather = Host.Scenes.FindObjectsOfType<WeatherManager>().FirstOrDefault();
        _fog = Host.Scenes.FindObjectsOfType<Fog_stantion>().FirstOrDefault();
    }

    public void OnTriggerEntered(Collider2D other) => Switch(other);

    /// <summary>
    /// Choosing again on the way out means a train that enters at x velocity 5 and backs out at -1
    /// ends in prev_region.
    /// </summary>
    public void OnTriggerExited(Collider2D other) => Switch(other);

    private void Switch(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Train_body"))
            return;
        var train = other.GameObject.GetComponentInParent<TrainController>();
        if (train == null || train.isTow)
            return;
        // Standing still, or having no rigidbody, counts as forward.
        var reversing = other.AttachedRigidbody is { } body && body.Velocity.X < 0;
        var region = reversing ? prev_region : next_region;
        if (region == null)
            return;
        foreach (var set in paralaxs)
        {
            var active = set.region_Type == region.type;
            set.GameObject.SetActive(active);
            // A set without tree layers yields no material, so the fog keeps its previous one.
            if (active && set.GetMaterial() is { } material)
                _fog?.setFog(material);
        }
        _weather?.SetAvailableWeather(region);
    }
}
