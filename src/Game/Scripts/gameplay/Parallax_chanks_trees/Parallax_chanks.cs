using System.Numerics;
using RailHaul.Engine.Core;
using Scripts.gameplay.UI;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>
/// One scrolling parallax layer: a row of tiles that follows a share of the camera's movement and moves its
/// outermost tile to the other end when the camera passes more than one tile from the middle one.
/// </summary>
public class Parallax_chanks : Component
{
    /// <summary>Share of the camera's horizontal movement the layer follows: 0 stays with the world, 1 with the camera.</summary>
    public float paralaxSpeed = 0.5f;

    /// <summary>Share of <see cref="paralaxSpeed"/> applied to the camera's vertical movement.</summary>
    public float VerticalRatio;

    /// <summary>Trees get a random depth from 0 to this, metres.</summary>
    public float max_depth_tree;

    public List<Rnd_trees> Chunks = new();

    /// <summary>Width of one tile, metres.</summary>
    public float backgroundSize;

    /// <summary>Width of the area to cover, metres.</summary>
    public float viewZone;

    public Transform? middleChunk;
    public Vector2 DeltaPos;
    public Transform? cameraTransform;
    public float lastCameraX;
    public float lastCameraY;
    public int countReqursion = 100;
    public bool isActive;
    public float PixelPerUnit = 100;

    /// <summary>The material of the first tile's picture, or null.</summary>
    public RailHaul.Engine.Rendering.Material? GetMaterial() => Chunks.Count > 0 ? Chunks[0].GetMaterial() : null;

    /// <summary>Starts the layer: finds its camera, lays its tiles out in a row and finds the middle one.</summary>
    public void init()
    {
        var camera = Host.Renderer.MainCamera;
        cameraTransform = Host.Scenes.FindObjectsOfType<TargetCam>().FirstOrDefault()?.Transform ?? camera?.Transform;
        viewZone = camera != null ? 4 * camera.OrthographicSize * camera.Aspect : 0;
        lastCameraX = lastCameraY = 0;
        RePosition();
        Sort();
        DeltaPos = new Vector2(backgroundSize, 0);
        isActive = true;
    }

    private void RePosition()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<Rnd_trees>() is { } tile)
                Chunks.Add(tile);
        var first = Chunks[0];
        if (first.spriteRenderer != null)
        {
            PixelPerUnit = first.spriteRenderer.Picture?.PixelsPerUnit ?? PixelPerUnit;
            backgroundSize = first.SpriteWidth * 0.99f;
        }
        else
            backgroundSize = first.width_block;

        var found = Chunks.Count;
        var n = (int)(viewZone * 4 / backgroundSize) - found;
        for (var idx = 0; idx < n; idx++)
        {
            var clone = Host.Instantiate(Chunks[idx % found].GameObject, Transform, Transform.Position);
            Chunks.Add(clone.GetComponent<Rnd_trees>()!);
        }
        // Every tile goes into the row, so the wrap-around always works on contiguous tiles.
        for (var idx = 0; idx < Chunks.Count; idx++)
        {
            var tile = Chunks[idx];
            tile.Transform.LocalPosition = new Vector2(backgroundSize * (idx - found / 2), tile.Transform.LocalPosition.Y);
            tile.Places_trees(max_depth_tree);
        }
    }

    /// <summary>Called every frame by the layer set: wraps the tiles, then follows the camera.</summary>
    public void UpdateChunck()
    {
        if (!isActive || cameraTransform == null)
            return;
        checkForOffset();
        var camera = cameraTransform.Position;
        var dx = camera.X - lastCameraX;
        var dy = camera.Y - lastCameraY;
        Transform.Position += new Vector2(dx * paralaxSpeed, 0);
        lastCameraX = camera.X;
        lastCameraY = camera.Y;
        Transform.Position += new Vector2(0, dy * paralaxSpeed * VerticalRatio);
    }

    /// <summary>
    /// Moves tiles until the camera is within one tile of the middle one: ten tile steps at a time for big jumps,
    /// else one outermost tile to the other end. At most about 100 moves per frame.
    /// </summary>
    public void checkForOffset()
    {
        countReqursion--;
        if (!MoveOnce())
            return;
        while (countReqursion > 0)
        {
            countReqursion--;
            if (!MoveOnce())
                break;
        }
        countReqursion = 100;
    }

    private bool MoveOnce()
    {
        var c = cameraTransform!.Position.X;
        var m = middleChunk!.Position.X;
        var b = backgroundSize;
        if (c > m + 10 * b)
            ShiftAll(10 * DeltaPos);
        else if (c < m - 10 * b)
            ShiftAll(-10 * DeltaPos);
        else if (c > m + b)
            ScrollRight();
        else if (c < m - b)
            ScrollLeft();
        else
            return false;
        return true;
    }

    private void ShiftAll(Vector2 step)
    {
        foreach (var tile in Chunks)
            tile.Transform.Position += step;
    }

    private void ScrollRight()
    {
        var tile = Chunks[0];
        var last = Chunks[^1].Transform.Position;
        Chunks.RemoveAt(0);
        tile.Transform.Position = last + DeltaPos;
        Chunks.Add(tile);
        tile.Places_trees(max_depth_tree);
        Sort();
    }

    private void ScrollLeft()
    {
        var tile = Chunks[^1];
        var first = Chunks[0].Transform.Position;
        Chunks.RemoveAt(Chunks.Count - 1);
        tile.Transform.Position = first - DeltaPos;
        Chunks.Insert(0, tile);
        tile.Places_trees(max_depth_tree);
        Sort();
    }

    /// <summary>The middle tile: the one nearest the mean x of all tiles (the first on a tie).</summary>
    public void Sort()
    {
        if (Chunks.Count == 0)
        {
            Log.Warning("Chunks is empty.", this);
            return;
        }
        try
        {
            var mean = Chunks.Average(t => t.Transform.Position.X);
            var best = Chunks[0];
            foreach (var tile in Chunks)
                if (MathF.Abs(tile.Transform.Position.X - mean) < MathF.Abs(best.Transform.Position.X - mean))
                    best = tile;
            middleChunk = best.Transform;
            Log.Info(string.Format("Middle chunk found at position: {0}", middleChunk.Position), this);
        }
        catch (Exception e)
        {
            Log.Error("Ошибка 177 строки, паралакс чанка: " + e.Message, this);
        }
    }
}

/// <summary>A background layer: a parallax layer whose vertical ratio the layer set gives.</summary>
public class Parallax_bg : Parallax_chanks
{
}
