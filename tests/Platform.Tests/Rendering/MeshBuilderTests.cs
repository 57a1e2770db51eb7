/*
 * Checks the geometry that MeshBuilder, MeshDescription and Mesh produce: whole triangles, normals
 * that agree with the winding, and faces that point outwards. One test projects a box through a
 * CameraView to tie the winding to what the screen shows, clockwise for faces towards the camera.
 * The last two cover Mesh itself, its averaged normals and its refusal of bad indices.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "plane", "quad", "tree", "pine", "palm", "rock" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_whole_triangles_with_flat_unit_normals(string shape)
    {
        Mesh mesh = new MeshDescription { Shape = shape, Seed = 3 }.Build();

        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            int a = mesh.Triangles[i];
            Vector3 face = Mesh.FaceNormal(v[a], v[mesh.Triangles[i + 1]], v[mesh.Triangles[i + 2]]);
            for (int k = 0; k < 3; k++)
            {
                Vector3 n = mesh.Normals[mesh.Triangles[i + k]];
                Assert.Equal(1f, n.Length(), 3);
                // All three corners carry their own face's normal, to within about 2.6°, so faces
                // that meet at an angle cannot share vertices.
                Assert.True(Vector3.Dot(n, face) > 0.999f, shape + ": normal follows the winding");
            }
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    public void Closed_shapes_face_outwards(string shape)
    {
        Mesh mesh = new MeshDescription { Shape = shape }.Build();
        Vector3 centre = mesh.Bounds.Center;

        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 middle = (mesh.Vertices[mesh.Triangles[i]] + mesh.Vertices[mesh.Triangles[i + 1]] + mesh.Vertices[mesh.Triangles[i + 2]]) / 3f;
            // Works because these shapes are convex: the centre of the bounds lies inside, and an
            // outward normal points away from it. The test would not hold for shapes with hollows.
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Triangles[i]], middle - centre) > 0f, shape + " triangle " + (i / 3) + " faces in");
        }
    }

    /// <summary>Camera Euler angles looking at a box 6 m ahead.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 40)]
    [InlineData(-30, 200)]
    public void Faces_towards_the_camera_are_clockwise_on_screen(float pitch, float yaw)
    {
        Quaternion rotation = MathUtil.FromEuler(pitch, yaw, 0);
        // Steps back 6 m against the viewing direction, so the box at the origin stays in the
        // middle of the view at any angle.
        Vector3 eye = -Vector3.Transform(Vector3.UnitZ, rotation) * 6f;
        var view = new CameraView(eye, rotation, 60f, 0.3f, 100f, new Vector2(800, 600));
        Mesh box = MeshBuilder.Box(new Vector3(1, 2, 1.5f), Color.White);

        for (int i = 0; i < box.Triangles.Length; i += 3)
        {
            Vector3 a = box.Vertices[box.Triangles[i]];
            Vector3 b = box.Vertices[box.Triangles[i + 1]];
            Vector3 c = box.Vertices[box.Triangles[i + 2]];
            float facing = Vector3.Dot(box.Normals[box.Triangles[i]], eye - a);
            // A face seen edge-on has almost no area on screen, so the sign of its winding would
            // be down to rounding.
            if (MathF.Abs(facing) < 1e-3f)
            {
                continue;
            }

            Vector3 sa = view.WorldToScreenPoint(a);
            Vector3 sb = view.WorldToScreenPoint(b);
            Vector3 sc = view.WorldToScreenPoint(c);
            // Twice the signed area of the triangle. As Y grows upwards, clockwise is negative:
            // (0, 0), (0, 1), (1, 0) gives 0 × 0 - 1 × 1 = -1.
            float signedArea = ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sc.X - sa.X) * (sb.Y - sa.Y));
            Assert.Equal(facing > 0f, signedArea < 0f);
        }
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_a_camera_looking_along_plus_z()
    {
        Assert.All(MeshBuilder.Plane(4, 4, 3, Color.White).Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(MeshBuilder.Quad(2, 1, Color.White).Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Recalculated_normals_average_the_faces_around_a_shared_vertex()
    {
        // Two faces of a roof meeting at the ridge; the ridge vertices point straight up.
        var mesh = new Mesh { Vertices = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(1, 0, 0), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) } };
        // The first two triangles form the left slope and the last two the right one. Vertex 1
        // belongs to one triangle of each slope, so the sideways parts cancel out; vertex 0
        // touches only the left slope and keeps its normal.
        mesh.Triangles = new[] { 0, 2, 1, 0, 4, 2, 1, 2, 3, 2, 5, 3 };

        mesh.RecalculateNormals();

        Assert.True(Vector3.Distance(Vector3.UnitY, mesh.Normals[1]) < 1e-5f, "ridge normal " + mesh.Normals[1]);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-1, 1, 0)), mesh.Normals[0]) < 1e-5f, "eave normal " + mesh.Normals[0]);
    }

    [Fact]
    public void Triangle_indices_must_name_vertices()
    {
        // The vertices come first, as the indices are checked against them on assignment. With
        // three vertices index 3 is one too many, and two indices make no whole triangle.
        var mesh = new Mesh { Vertices = new Vector3[3] };

        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1, 3 });
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1 });
    }
}
