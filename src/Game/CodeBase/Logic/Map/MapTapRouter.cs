using System.Numerics;
using CodeBase.Data.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Logic.Map;

/// <summary>
/// Decides what a tap on the map hit and hands it on: a marker button standing above the map is clicked;
/// otherwise the object under the point goes by its tag to the map controller (a city, a way station) or to its
/// own timer (a construction site). It never moves the camera; whoever it hands the object to frames it through
/// the camera's one focus operation.
/// </summary>
public sealed class MapTapRouter
{
    private readonly GameHost _host;
    private readonly MapController? _mapController;

    public MapTapRouter(GameHost host, MapController? mapController)
    {
        _host = host;
        _mapController = mapController;
    }

    /// <summary>A marker button at the ground point (x, z) is clicked, else the map object there is selected.</summary>
    public void Tap(Vector2 ground)
    {
        var button = MarkerButtonAt(ground);
        if (button != null)
            button.Click();
        else
            Select(ground);
    }

    /// <summary>Acts on the map object under the ground point by its collider's tag; nothing under it, nothing.</summary>
    public void Select(Vector2 ground)
    {
        var hit = Raycast(ground);
        if (hit == null)
            return;
        switch (hit.Tag)
        {
            case "Stantion":
                var stantion = hit.GetComponent<BaseStantion>() ?? hit.GetComponentInParent<BaseStantion>();
                if (stantion == null)
                {
                    _host.Log.Error("MenuCamera-> No hit object!");
                    return;
                }

                if (stantion is Stantion city)
                    _mapController?.ShowTimer(city);
                break;
            case "BuildShow":
                var timer = hit.GetComponent<ITimer>() ?? hit.GetComponentInParent<ITimer>();
                if (timer == null)
                    return;
                if (timer.GetTimerType() == MapTimerStatus.Available)
                    timer.TryStartTimer().Forget(_host.Log);
                else if (timer.GetTimerType() == MapTimerStatus.WaitingToComplete)
                    timer.TryFinishTimer().Forget(_host.Log);
                break;
            case "WayStantion":
                if (hit.GetComponent<WayStantion>() is { } way)
                    _mapController?.ShowWayStantion(way);
                break;
        }
    }

    private GameObject? Raycast(Vector2 ground)
    {
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in _host.Scenes.FindObjectsOfType<MapCollider>())
        {
            if (!collider.IsActiveAndEnabled || !collider.GameObject.ActiveInHierarchy)
                continue;
            var distance = Vector2.Distance(collider.Transform.Position, ground);
            if (distance <= collider.radius && distance < bestDistance)
            {
                best = collider.GameObject;
                bestDistance = distance;
            }
        }

        return best;
    }

    private MapButton? MarkerButtonAt(Vector2 ground)
    {
        MapButton? best = null;
        var bestDistance = float.MaxValue;
        foreach (var button in _host.Scenes.FindObjectsOfType<MapButton>())
        {
            if (!button.IsActiveAndEnabled || !button.GameObject.ActiveInHierarchy)
                continue;
            var scale = Math.Max(0.01f, button.Transform.LossyScale.X);
            var distance = Vector2.Distance(button.Transform.Position, ground);
            if (distance <= button.radius * scale && distance < bestDistance)
            {
                best = button;
                bestDistance = distance;
            }
        }

        return best;
    }
}
