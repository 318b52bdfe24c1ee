namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Makes a mesh coarser: all the vertices in each cell of a grid move to their common middle, and the triangles
/// that this leaves without area are dropped. The rest keep their own normals, colours and bones.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>Cells that a thin triangle must be long to be kept as it is. Rods and poles are made of those.</summary>
    private const float SliverLength = 5f;

    /// <param name="cell">Metres along a cell's side: about as far as any vertex moves.</param>
    public static MeshData Simplify(MeshData mesh, float cell)
    {
        var (clusterOf, middles) = Cluster(mesh, cell);
        Dictionary<(int Source, bool Moved), int> numbers = [];
        List<int> sources = [];
        List<Vertex> vertices = [];
        List<int> indices = [];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            bool hasArea =
                clusterOf[a] != clusterOf[b] && clusterOf[b] != clusterOf[c] && clusterOf[c] != clusterOf[a];
            if (hasArea || MathF.Max(Distance(a, b), Distance(b, c)) > cell * SliverLength)
                indices.AddRange([Keep(a, hasArea), Keep(b, hasArea), Keep(c, hasArea)]);
        }

        return new([.. vertices], [.. indices])
        {
            Skin = mesh.Skin is { } skin ? [.. sources.Select(source => skin[source])] : null,
            BlendShapes =
            [
                .. mesh.BlendShapes.Select(shape =>
                    shape with
                    {
                        Offsets = [.. sources.Select(source => shape.Offsets[source])],
                    }
                ),
            ],
        };

        float Distance(int from, int to) =>
            Vector3.Distance(mesh.Vertices[from].Position, mesh.Vertices[to].Position);

        int Keep(int source, bool moved)
        {
            if (numbers.TryAdd((source, moved), vertices.Count))
            {
                sources.Add(source);
                vertices.Add(
                    moved
                        ? mesh.Vertices[source] with
                        {
                            Position = middles[clusterOf[source]],
                        }
                        : mesh.Vertices[source]
                );
            }
            return numbers[(source, moved)];
        }
    }

    private static (int[] ClusterOf, Vector3[] Middles) Cluster(MeshData mesh, float cell)
    {
        Dictionary<Vector3, int> clusters = [];
        var clusterOf = new int[mesh.Vertices.Length];
        var sums = new Vector4[mesh.Vertices.Length];
        for (int i = 0; i < clusterOf.Length; i++)
        {
            var place = Vector3.Round(mesh.Vertices[i].Position / cell);
            clusters.TryAdd(place, clusters.Count);
            sums[clusterOf[i] = clusters[place]] += new Vector4(mesh.Vertices[i].Position, 1f);
        }
        return (clusterOf, [.. sums.Take(clusters.Count).Select(sum => sum.AsVector3() / sum.W)]);
    }
}
