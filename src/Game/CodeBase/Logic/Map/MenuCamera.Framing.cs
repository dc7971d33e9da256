using System.Numerics;
using CodeBase.Logic.Map.MapTimer;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

public partial class MenuCamera
{
    /// <summary>The radius a framed object without a drawn size counts with, in map units.</summary>
    public const float DefaultRadius = 15;

    /// <summary>Frames a route's stations and, when given, the extent of its rails; optionally hides the other markers.</summary>
    public async Task SelectSharedPoint(List<BaseStantion> stantions, List<RailRoad>? roads, Transform? marker, bool hideOthers)
    {
        if (marker == null && stantions.Count > 0 && stantions[0] is Stantion first)
            marker = first.GetActiveMarker();
        isMoving = true;
        positions = stantions.Select(s => s.GetCurrentStantionLevel()).Where(o => o != null).Select(o => o!.Transform).ToList();
        foreach (var old in virtualObjects)
            Host.Destroy(old);
        virtualObjects.Clear();
        if (roads != null)
            AddRouteCorners(roads);
        if (hideOthers && marker != null)
            HideAllOtherMarkers(marker);
        try
        {
            await FitCameraToObjects();
        }
        finally
        {
            isMoving = false;
        }
    }

    public async Task SelectSharedPoint(List<SpecialStantion> objects)
    {
        isMoving = true;
        positions = objects.Select(s => s.GetCurrentStantionLevel()).Where(o => o != null).Select(o => o!.Transform).ToList();
        if (objects.Count > 0 && objects[0].GetActiveMarker() is { } marker)
            HideAllOtherMarkers(marker);
        await FitCameraToObjects();
        isMoving = false;
    }

    public async Task SelectSharedPoint(List<TimerToUpdate> objects)
    {
        isMoving = true;
        positions = objects.Where(o => o.timer != null).Select(o => o.timer!.Transform).ToList();
        if (objects.Count > 0 && objects[0].timer != null)
            HideAllOtherMarkers(objects[0].timer!.Transform);
        await FitCameraToObjects();
        isMoving = false;
    }

    /// <summary>Gives the framed objects to the group and switches to the group view.</summary>
    public Task FitCameraToObjects()
    {
        if (positions.Count == 0)
            return Task.CompletedTask;
        targetGroup.Clear();
        foreach (var position in positions)
            targetGroup.Add((position.Position, position.GameObject.GetComponent<MapCollider>()?.radius * 2 ?? DefaultRadius));
        if (targetGroup.Count == 1)
        {
            targetGroup[0] = (targetGroup[0].position, DefaultRadius);
            groupDistance = 20;
        }
        else
        {
            CalculateCameraHeight();
        }

        ChangeCamerasOnMap(true);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The group camera's distance that fits the entries, each with its radius around it, into the part of the
    /// screen left of the side panel; doubled for wide groups.
    /// </summary>
    public void CalculateCameraHeight()
    {
        if (targetGroup.Count == 0)
            return;
        var (min, max) = GroupBounds();
        var w = max.X - min.X;
        var depth = max.Y - min.Y;
        var a = GroupAspect;
        var distance = Math.Max(w / a, depth) * 0.5f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        if (w / a > depth)
            distance *= 2;
        groupDistance = distance;
    }

    /// <summary>The width of the group view as a screen fraction: the screen less the side panel (846 reference units).</summary>
    public float GroupViewportWidth => 1 - 846 * Math.Min(ScreenSize.X / canvasReference.X, ScreenSize.Y / canvasReference.Y) / ScreenSize.X;

    /// <summary>The aspect ratio of the group view, where the framed group has to fit.</summary>
    public float GroupAspect => ScreenSize.Y > 0 ? Math.Max(0.01f, GroupViewportWidth) * ScreenSize.X / ScreenSize.Y : 16f / 9f;

    /// <summary>The ground box (x, z) holding every entry's circle; the group view is centred on it.</summary>
    private (Vector2 min, Vector2 max) GroupBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (position, radius) in targetGroup)
        {
            min = Vector2.Min(min, position - new Vector2(radius));
            max = Vector2.Max(max, position + new Vector2(radius));
        }

        return (min, max);
    }

    /// <summary>The corners of the route's extent, added only when a rail has a point.</summary>
    private void AddRouteCorners(List<RailRoad> roads)
    {
        var low = new Vector2(float.MaxValue, float.MinValue);
        var high = new Vector2(float.MinValue, float.MaxValue);
        var any = false;
        foreach (var road in roads)
        {
            if (road.shapeController == null)
                continue;
            foreach (var p in road.shapeController.Points)
            {
                low = new Vector2(Math.Min(low.X, p.X), Math.Max(low.Y, p.Y));
                high = new Vector2(Math.Max(high.X, p.X), Math.Min(high.Y, p.Y));
                any = true;
            }
        }

        if (!any)
            return;
        foreach (var corner in new[] { low, high })
        {
            var point = new GameObject(Host, "mission_point", Transform);
            point.Transform.Position = corner;
            virtualObjects.Add(point);
        }

        positions.AddRange(virtualObjects.Select(v => v.Transform));
    }
}
