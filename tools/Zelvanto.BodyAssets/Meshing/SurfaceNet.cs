using Node = (int X, int Y, int Z);

namespace Zelvanto.BodyAssets;

/// <summary>Meshes a solid on a grid: a vertex in each cell that the skin crosses, a quad across each edge it cuts.</summary>
/// <param name="place">Where a point of the grid lies in space. It must be symmetrical about x = 0.</param>
internal sealed class SurfaceNet(Clay clay, Func<Vector3, Vector3> place)
{
    private static readonly Node[] Axes = [(1, 0, 0), (0, 1, 0), (0, 0, 1)];
    private readonly Dictionary<Node, bool> solid = [];

    /// <param name="inside">A grid point within the solid.</param>
    public QuadMesh Build(Node inside)
    {
        while (IsSolid(Move(inside, 2, 1)))
            inside = Move(inside, 2, 1);
        while (true)
        {
            var (cells, quads) = FollowSkin(inside);
            if (!FillPinches(cells))
                return Number(cells, quads);
        }
    }

    // Going from cell to cell spares sampling the whole volume.
    private (HashSet<Node> Cells, List<Node[]> Quads) FollowSkin(Node first)
    {
        var cells = new HashSet<Node> { first };
        var waiting = new Queue<Node>(cells);
        var quads = new List<Node[]>();
        while (waiting.TryDequeue(out var cell))
        {
            for (var axis = 0; axis < 3; axis++)
            {
                foreach (var start in Side(cell, axis))
                {
                    if (IsSolid(start) == IsSolid(Move(start, axis, 1)))
                        continue;
                    var quad = Side(start, axis, -1);
                    foreach (var corner in quad.Where(cells.Add))
                        waiting.Enqueue(corner);
                    if (start == cell)
                        quads.Add(IsSolid(start) ? quad : [.. quad.Reverse()]);
                }
            }
        }
        return (cells, quads);
    }

    // Where the side of a cell is solid at two opposite corners only, four quads would share an edge.
    private bool FillPinches(HashSet<Node> cells)
    {
        var filled = false;
        foreach (var cell in cells.Where(cell => cell.X >= 0))
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var side = Side(cell, axis);
                if (Array.ConvertAll(side, IsSolid) is [true, false, true, false] or [false, true, false, true])
                {
                    Array.ForEach(side, corner => solid[corner] = true);
                    filled = true;
                }
            }
        }
        return filled;
    }

    private QuadMesh Number(HashSet<Node> cells, List<Node[]> quads)
    {
        var half = cells.Where(cell => cell.X >= 0).OrderBy(cell => (cell.Y, cell.X, cell.Z)).ToArray();
        var numbers = half.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        int NumberOf(Node cell) => cell.X >= 0 ? numbers[cell] : numbers[cell with { X = -1 - cell.X }] + half.Length;
        return new QuadMesh(
            Array.ConvertAll(half, cell => place(new Vector3(cell.X, cell.Y, cell.Z) + new Vector3(0.5f))),
            [.. quads.Select(quad => Array.ConvertAll(quad, NumberOf)).OrderBy(quad => quad[0])]);
    }

    private bool IsSolid(Node node)
    {
        node.X = Math.Abs(node.X);
        if (!solid.TryGetValue(node, out var isSolid))
            solid[node] = isSolid = clay.Distance(place(new Vector3(node.X, node.Y, node.Z))) < 0;
        return isSolid;
    }

    // The square at right angles to an axis, anticlockwise from one corner.
    private static Node[] Side(Node corner, int axis, int step = 1)
    {
        var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
        return [corner, Move(corner, u, step), Move(Move(corner, u, step), v, step), Move(corner, v, step)];
    }

    private static Node Move(Node node, int axis, int steps) =>
        (node.X + Axes[axis].X * steps, node.Y + Axes[axis].Y * steps, node.Z + Axes[axis].Z * steps);
}
