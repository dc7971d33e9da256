using CodeBase.Data.Map;
using CodeBase.Infostructure.Utils;

namespace CodeBase.Logic.Map;

/// <summary>
/// Shortest route over open rails between two stations of the map. A rail costs its length truncated to a whole
/// number; a route of total cost 0 counts as none. The result is a list of rail copies turned in the direction
/// of travel; the station sequence of the last search is kept in <see cref="GetPath"/>.
/// </summary>
public class MapPathFinder
{
    public int newCost;
    public List<BaseStantion>? path;
    public List<RailRoad> pathList = new();
    public Graph graph;

    public MapPathFinder(IEnumerable<BaseStantion> stantions) => graph = new Graph(stantions);

    /// <summary>The rail copies of the shortest open route, start to goal; empty when there is none.</summary>
    public List<RailRoad> FindPath(BaseStantion from, BaseStantion to)
    {
        path = new List<BaseStantion>();
        pathList = new List<RailRoad>();
        graph.RefreshRoads();
        AAlgorithm(from, to);
        return pathList;
    }

    /// <summary>The stations of the last route found, start to goal; null after a search that found none.</summary>
    public List<BaseStantion>? GetPath() => path;

    /// <summary>Dijkstra's search with a lazy queue: stations may be dequeued again and equal costs never replace.</summary>
    public void AAlgorithm(BaseStantion startVertex, BaseStantion to)
    {
        var dist = graph.GetVertexList();
        newCost = 0;
        dist[startVertex] = 0;
        var queue = new PriorityQueue<BaseStantion>();
        queue.Enqueue(startVertex, 0);
        while (queue.Count > 0)
        {
            var vert = queue.Dequeue();
            if (vert == to)
                break;
            foreach (var n in graph.adjList[vert])
            {
                newCost = dist[vert] + (int)GetCostForPath(vert, n);
                if (dist[n] == -1 || newCost < dist[n])
                {
                    dist[n] = newCost;
                    queue.Enqueue(n, newCost);
                    n.previous = vert;
                }
            }
        }

        if (!dist.TryGetValue(to, out var cost) || cost <= 0)
        {
            path = null;
            return;
        }

        FindAWayHome(startVertex, to);
    }

    /// <summary>The length of the first rail joining the two stations, open or not.</summary>
    public float GetCostForPath(BaseStantion vert, BaseStantion v) =>
        vert.stantionRoads.First(entry => entry.connectedStantion == v).road.GetLength();

    /// <summary>Walks the back-links from the goal, collecting the station sequence and a copy of each rail.</summary>
    public void FindAWayHome(BaseStantion from, BaseStantion to)
    {
        path = new List<BaseStantion> { to };
        var current = to;
        var steps = new List<StantionBool>();
        while (current != from)
        {
            var previous = current.previous!;
            path.Add(previous);
            var entry = current.stantionRoads.First(e => e.connectedStantion == previous);
            steps.Add(new StantionBool(new RailRoad(entry.road), entry.isReverceRoad));
            current = previous;
        }

        path.Reverse();
        AdjustPathToList(steps);
    }

    /// <summary>Turns each copy whose points run against the travel and orders the copies start to goal.</summary>
    public void AdjustPathToList(List<StantionBool> steps)
    {
        foreach (var step in steps)
        {
            if (!step.isReverse)
                step.rail.ReverseRoad();
            pathList.Add(step.rail);
        }

        pathList.Reverse();
    }

    /// <summary>The station graph: every vertex with the stations its open rails join it to.</summary>
    public class Graph
    {
        public Dictionary<BaseStantion, List<BaseStantion>> adjList = new();
        public Dictionary<BaseStantion, int> vertexes = new();

        public Graph(IEnumerable<BaseStantion> stantions)
        {
            foreach (var stantion in stantions)
            {
                vertexes[stantion] = -1;
                adjList[stantion] = GetStantionList(stantion);
            }
        }

        /// <summary>Rebuilds the adjacency from the rails' current open states.</summary>
        public void RefreshRoads()
        {
            var fresh = new Dictionary<BaseStantion, List<BaseStantion>>();
            foreach (var stantion in vertexes.Keys)
                fresh[stantion] = GetStantionList(stantion);
            adjList = fresh;
        }

        public Dictionary<BaseStantion, int> GetVertexList() => new(vertexes);

        public List<BaseStantion> GetStantionList(BaseStantion stantion) =>
            stantion.stantionRoads.Where(entry => entry.road.isOpen).Select(entry => entry.connectedStantion).ToList();
    }

    /// <summary>A rail copy and the direction flag of the station entry it was made from.</summary>
    public readonly record struct StantionBool(RailRoad rail, bool isReverse);
}
