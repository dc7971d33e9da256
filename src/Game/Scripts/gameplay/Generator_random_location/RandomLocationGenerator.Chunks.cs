using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.StaticData;

namespace Scripts.gameplay.Generator_random_location;

public partial class RandomLocationGenerator
{
    private RoadBarrier type;
    private bool isBorder;
    private (int index, float angle) lastID = (-1, -1);

    /// <summary>The last placed chunk, or null before the first.</summary>
    public Chunk_sprite? GetLastSpriteBlock() => _lastsChunksSprits.Count > 0 ? _lastsChunksSprits[^1] : null;

    private Chunk_sprite[] Chunks => Regions_bloks[selectedRegionBlocks].chunks;

    /// <summary>
    /// Weighted choice: the first candidate whose running sum of weights reaches a draw from [0, total]; -1 when
    /// there are none.
    /// </summary>
    private int Choose(List<int> candidates, Func<int, float> weight)
    {
        if (candidates.Count == 0)
            return -1;
        var total = 0f;
        foreach (var c in candidates)
            total += weight(c);
        var draw = Host.Random.Range(0f, total);
        var sum = 0f;
        foreach (var c in candidates)
        {
            sum += weight(c);
            if (sum >= draw)
                return c;
        }
        return candidates[^1];
    }

    private int ChooseChunk(Func<Chunk_sprite, bool> fits)
    {
        var chunks = Chunks;
        var candidates = new List<int>();
        for (var i = 0; i < chunks.Length; i++)
            if (fits(chunks[i]))
                candidates.Add(i);
        return Choose(candidates, i => chunks[i].chance);
    }

    /// <summary>A plain or hill chunk within half a degree of the slope, by weight; -1 when none fits.</summary>
    private int FindChunkWithNeedAngle(float angle)
    {
        try
        {
            return ChooseChunk(c => (c.GetType() == typeof(Chunk_sprite) || c.GetType() == typeof(Chunk_shape))
                                    && c.ascentAngle > angle - 0.5f && c.ascentAngle < angle + 0.5f);
        }
        catch (Exception e)
        {
            Log.Error("block: " + angle + " selectedRegionBlock: " + selectedRegionBlocks + " Count: " + Regions_bloks.Length, this);
            Log.Error(e.ToString(), this);
            return -1;
        }
    }

    /// <summary>Places the chunk of that index of the set in use so that its input meets the last output.</summary>
    private Chunk_sprite PlaceNextBlock(int index, bool unused = false)
    {
        if (index < 0)
            throw new InvalidOperationException($"No chunk fits in region set {selectedRegionBlocks}.");
        var template = Chunks[index];
        var position = new Vector2(offsetX + AllBlockDeltaSpawn - template.inputPoint.X, offsetY - template.inputPoint.Y);
        var placed = Host.Instantiate(template.GameObject, Location_object, position);
        var chunk = placed.GetComponent<Chunk_sprite>()!;
        var output = placed.Transform.Position + template.outputPoint;
        offsetX = output.X;
        offsetY = output.Y;
        CurrentDistance += template.width;
        LastsChunks.Add(placed.Transform);
        _lastsChunksSprits.Add(chunk);
        return chunk;
    }

    /// <summary>Level chunks until the distance (metres) is covered; the last may overshoot by up to its width.</summary>
    private void PlaceFlatChunksDistance(float distance)
    {
        var start = CurrentDistance;
        while (CurrentDistance < start + distance)
            PlaceNextBlock(FindChunkWithNeedAngle(0));
    }

    private void TrySetStartBorder(RoadBarrier direction, RegionsAngles angles)
    {
        if (angles.allowedIds == null || angles.allowedIds.Count == 0)
        {
            isBorder = false;
            return;
        }
        isBorder = PlaceHill(direction == RoadBarrier.Hill ? BarrierType.UpHill : BarrierType.DownHill, angles);
    }

    /// <summary>The opening slope and its plateau, or the closing slope when one is open; false when nothing was placed.</summary>
    private bool PlaceHill(BarrierType kind, RegionsAngles angles)
    {
        if (isBorder && lastID.index != -1)
        {
            PlaceAntiHillBlock();
            return true;
        }
        var shapeId = GetAngle(angles.allowedIds);
        if (shapeId == -1)
            return false;
        var chunks = Chunks;
        var index = Array.FindIndex(chunks, c => c is Chunk_shape shape && shape.id == shapeId
                                                 && (kind == BarrierType.UpHill ? c.ascentAngle >= 0 : c.ascentAngle <= 0));
        if (index == -1)
            return false;
        PlaceNextBlock(index);
        lastID = (index, chunks[index].ascentAngle);
        PlaceFlatOnHill();
        return true;
    }

    private void PlaceFlatOnHill()
    {
        var half = (int)(Host.Random.Range(minMaxFlatDistance.X, minMaxFlatDistance.Y) * CoefficientForMapDistance) / 2;
        PlaceFlatChunksDistance(half);
        PlaceFlatChunksDistance(half);
    }

    /// <summary>A hill shape id drawn by weight; -1 for an empty list or weights summing to 0.</summary>
    private int GetAngle(List<ChanceTuple> tuples)
    {
        var sum = 0;
        foreach (var t in tuples)
            sum += t.chance;
        if (tuples.Count == 0 || sum == 0)
            return -1;
        var index = Choose(Enumerable.Range(0, tuples.Count).ToList(), i => tuples[i].chance);
        return tuples[index].id;
    }

    private void PlaceAntiHillBlock()
    {
        var angle = lastID.angle;
        lastID.index = -1;
        var index = FindChunkWithNeedAngle(-angle);
        if (index == -1)
            Log.Info("Не удалось найти блок на угол " + -angle, this);
        PlaceNextBlock(index);
    }

    private void SetStartRegion(int index)
    {
        selectedRegionId = index;
        SelectRegionBlocks();
    }

    private void ChangeToNextRegion()
    {
        selectedRegionId++;
        selectedRoadRegion++;
        if (selectedRegionId >= regionsForMission.Count)
            throw new InvalidOperationException($"The route names more region changes than its {regionsForMission.Count} regions.");
        SelectRegionBlocks();
    }

    private void SelectRegionBlocks()
    {
        var wanted = regionsForMission[selectedRegionId].type;
        var index = Array.FindIndex(Regions_bloks, b => b.type == wanted);
        if (index != -1)
            selectedRegionBlocks = index;
    }
}
