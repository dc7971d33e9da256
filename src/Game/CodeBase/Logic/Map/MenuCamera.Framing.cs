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

    /// <summary>The group camera's distance that fits the entries' extent into its view, doubled for wide groups.</summary>
    public void CalculateCameraHeight()
    {
        if (targetGroup.Count == 0)
            return;
        var minX = targetGroup.Min(e => e.position.X);
        var maxX = targetGroup.Max(e => e.position.X);
        var minZ = targetGroup.Min(e => e.position.Y);
        var maxZ = targetGroup.Max(e => e.position.Y);
        var w = maxX - minX;
        var depth = maxZ - minZ;
        var a = Aspect;
        var distance = Math.Max(w / a, depth) * 0.5f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        if (w / a > depth)
            distance *= 2;
        groupDistance = distance;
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
