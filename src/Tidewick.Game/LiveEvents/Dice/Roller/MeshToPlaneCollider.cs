/*
 * Gives each triangle of the mesh its own closed wedge, moved into the transform's space and
 * thickened by 0.1 along the normals. GenerateCollider replaces the whole list, and leaves it
 * empty when the mesh has no vertices or triangles.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Triangles as corner indices, three each. Normals may be left out.</summary>
public sealed record Mesh(Vector3[] Vertices, int[] Triangles, Vector3[]? Normals = null);

/// <summary>An authoring aid that turns a board's mesh into one thin convex collider for each triangle.</summary>
public sealed class MeshToPlaneCollider(Mesh mesh, Transform3D transform)
{
    private const float Thickness = 0.1f;

    public IReadOnlyList<(string Name, Mesh Shape)> Colliders { get; private set; } = [];

    public void GenerateCollider()
    {
        bool isEmpty = mesh.Vertices.Length == 0 || mesh.Triangles.Length == 0;
        if (isEmpty) Log.Error("Mesh does not contain any vertices or triangles.");
        Colliders = isEmpty ? [] : [.. mesh.Triangles.Chunk(3).Select((corners, i) => ($"Triangle_{i + 1}", Extrude(corners)))];
    }

    private Mesh Extrude(int[] corners)
    {
        Vector3[] face = [.. corners.Select(corner => transform.Point(mesh.Vertices[corner]))];
        var flat = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
        var normals = corners.Select(corner => mesh.Normals is { } given ? transform.Direction(given[corner]) : flat);

        // Points 0 to 2 are the face and 3 to 5 the same corners lifted. The lower face is wound
        // backwards, 0, 2, 1, so that it looks away from the lifted one, and each side is two
        // triangles.
        return new Mesh(
            [.. face, .. face.Zip(normals, (point, normal) => point + normal * Thickness)],
            [0, 2, 1, 3, 4, 5, .. Side(0, 1), .. Side(1, 2), .. Side(2, 0)]);

        static int[] Side(int from, int to) => [from, to, to + 3, from, to + 3, from + 3];
    }
}
