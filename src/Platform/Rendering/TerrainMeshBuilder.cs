using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Turns a heightmap into a flat-shaded mesh in terrain space, each face coloured by its height and slope.</summary>
public static class TerrainMeshBuilder
{
    public static Mesh Build(TerrainData data)
    {
        var w = new FlatMeshWriter();
        int n = data.HeightmapResolution;
        float cellX = data.Size.X / (n - 1);
        float cellZ = data.Size.Z / (n - 1);
        Vector3 At(int x, int z) => new(x * cellX, data.GetHeight(x, z), z * cellZ);
        for (int z = 0; z < n - 1; z++)
        {
            for (int x = 0; x < n - 1; x++)
            {
                Vector3 a = At(x, z);
                Vector3 b = At(x + 1, z);
                Vector3 c = At(x + 1, z + 1);
                Vector3 d = At(x, z + 1);

                // Alternating diagonals avoid the combed look of a regular grid.
                if (((x + z) & 1) == 0)
                {
                    Face(w, data, a, b, c, (x * 2) + (z * n * 2));
                    Face(w, data, a, c, d, (x * 2) + (z * n * 2) + 1);
                }
                else
                {
                    Face(w, data, a, b, d, (x * 2) + (z * n * 2));
                    Face(w, data, b, c, d, (x * 2) + (z * n * 2) + 1);
                }
            }
        }

        return w.ToMesh("Terrain");
    }

    private static void Face(FlatMeshWriter w, TerrainData data, Vector3 a, Vector3 b, Vector3 c, int index)
    {
        Vector3 normal = Mesh.FaceNormal(a, b, c);
        if (normal.Y < 0f)
        {
            normal = -normal;
        }

        float steepness = MathF.Acos(Math.Clamp(normal.Y, -1f, 1f)) * MathUtil.Rad2Deg;

        // A little height noise per face makes band edges ragged instead of contour lines.
        float height = ((a.Y + b.Y + c.Y) / 3f) + (MeshBuilder.Vary(new Color(0.5f, 0.5f, 0.5f), 3, index, 1f).R - 0.5f);
        Color color = MeshBuilder.Vary(data.ColorAt(height, steepness), 11, index, 0.05f);
        w.TriangleFacing(a, b, c, Vector3.UnitY, color);
    }
}
