/*
 * Copies a window of a terrain's height samples once, then answers height and normal queries from
 * that copy alone, without going back to the TerrainData. Take picks the window from a world box
 * and returns null when there is nothing to copy. TrySample maps a world point into the window and
 * blends the four samples around it. Stored heights are relative to the terrain's corner, whose Y
 * is added on each read.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A copy of the heights of the part of a terrain that a bake covers.</summary>
internal sealed class TerrainSnapshot
{
    private readonly float[] heights;
    private readonly int x0;
    private readonly int z0;
    private readonly int columns;
    private readonly int rows;
    private readonly float cellX;
    private readonly float cellZ;
    private readonly Vector3 corner;

    private TerrainSnapshot(float[] heights, int x0, int z0, int columns, int rows, float cellX, float cellZ, Vector3 corner)
    {
        this.heights = heights;
        this.x0 = x0;
        this.z0 = z0;
        this.columns = columns;
        this.rows = rows;
        this.cellX = cellX;
        this.cellZ = cellZ;
        this.corner = corner;
    }

    /// <summary>Copies the samples under the box (plus one sample around it); null when the terrain is not under it.</summary>
    public static TerrainSnapshot? Take(TerrainData data, Vector3 corner, Bounds box)
    {
        int cells = data.HeightmapResolution - 1;
        if (cells < 1 || data.Size.X <= 0f || data.Size.Z <= 0f)
        {
            return null;
        }

        float cx = data.Size.X / cells;
        float cz = data.Size.Z / cells;
        // Widened by one sample per side, then clamped to the terrain. With 2-unit cells and the
        // corner at 0, a box from 5 to 9 takes samples 1 to 6.
        int minX = Math.Clamp((int)MathF.Floor((box.Min.X - corner.X) / cx) - 1, 0, cells);
        int maxX = Math.Clamp((int)MathF.Ceiling((box.Max.X - corner.X) / cx) + 1, 0, cells);
        int minZ = Math.Clamp((int)MathF.Floor((box.Min.Z - corner.Z) / cz) - 1, 0, cells);
        int maxZ = Math.Clamp((int)MathF.Ceiling((box.Max.Z - corner.Z) / cz) + 1, 0, cells);
        // A box well outside clamps both ends to the same edge. Passing this check also guarantees
        // the two columns and rows that TrySample interpolates between.
        if (maxX <= minX || maxZ <= minZ)
        {
            return null;
        }

        int columns = maxX - minX + 1;
        int rows = maxZ - minZ + 1;
        var heights = new float[columns * rows];
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                heights[(z * columns) + x] = data.GetHeight(minX + x, minZ + z);
            }
        }

        return new TerrainSnapshot(heights, minX, minZ, columns, rows, cx, cz, corner);
    }

    /// <summary>The world height under a point and whether the point lies over the copied part.</summary>
    public bool TrySample(float worldX, float worldZ, out float height, out Vector3 normal)
    {
        float u = ((worldX - corner.X) / cellX) - x0;
        float v = ((worldZ - corner.Z) / cellZ) - z0;
        height = 0f;
        normal = Vector3.UnitY;
        if (u < 0f || v < 0f || u > columns - 1 || v > rows - 1)
        {
            return false;
        }

        // On the far edge the last full cell is used, so the +1 neighbours stay in range: with 6
        // columns, u = 5 gives ix = 4 and fx = 1.
        int ix = Math.Min((int)u, columns - 2);
        int iz = Math.Min((int)v, rows - 2);
        float fx = u - ix;
        float fz = v - iz;
        float h00 = heights[(iz * columns) + ix];
        float h10 = heights[(iz * columns) + ix + 1];
        float h01 = heights[((iz + 1) * columns) + ix];
        float h11 = heights[((iz + 1) * columns) + ix + 1];
        float h0 = h00 + ((h10 - h00) * fx);
        float h1 = h01 + ((h11 - h01) * fx);
        height = corner.Y + h0 + ((h1 - h0) * fz);
        // Height change across the cell along each axis, blended along the other; dividing by the
        // cell size makes it a slope.
        float dx = ((h10 - h00) * (1f - fz)) + ((h11 - h01) * fz);
        float dz = ((h01 - h00) * (1f - fx)) + ((h11 - h10) * fx);
        normal = Vector3.Normalize(new Vector3(-dx / cellX, 1f, -dz / cellZ));
        return true;
    }
}
