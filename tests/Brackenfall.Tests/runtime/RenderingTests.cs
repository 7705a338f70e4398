/*
 * Tests meshes and their builder, the camera's projections and culling, fog and light direction.
 * The winding tests take solids from BuildShape and read triangles through Corners, once against
 * the stored normals and once as seen by a camera. Camera, fog and light tests spawn their
 * components in the `world` field, which xUnit renews for each case. Where pixels matter, the
 * screen size is set first, because projection depends on it.
 */
using System.Drawing;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Color = Brackenfall.Runtime.Core.Color;

namespace Brackenfall.Tests.Runtime;

public sealed class RenderingTests : IDisposable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private readonly TestWorld world = new();

    /// <summary>
    /// Each name is passed to BuildShape, which picks the solid by it.
    /// </summary>
    public static TheoryData<string> ClosedShapes => ["box", "cylinder", "cone", "tapered", "sphere", "turned box", "mirrored box"];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_unit_face_normals_pointing_outward(string shape)
    {
        var (mesh, centre) = BuildShape(shape);

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            // Takes the normal of the first corner to speak for the whole face.
            var normal = mesh.Normals[mesh.Indices[t * 3]];
            var faceCentre = (a + b + c) / 3f;
            Assert.Equal(1f, normal.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f, $"{shape}: triangle {t} winds against its normal.");
            // Works because the shapes are convex and `centre` lies inside them: the way from
            // there to a face then runs along its outward normal.
            Assert.True(Vector3.Dot(faceCentre - centre, normal) > 0f, $"{shape}: triangle {t} faces inward.");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_face_winds_clockwise_on_screen_when_seen_from_its_front(string shape)
    {
        var (mesh, _) = BuildShape(shape);
        var camera = world.Spawn<Camera>("Eye");

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var faceCentre = (a + b + c) / 3f;
            camera.Transform.Position = faceCentre + (mesh.Normals[mesh.Indices[t * 3]] * 5f);
            // Looking straight along the up vector leaves the camera's roll undefined, so faces
            // pointing nearly up or down use Z as up.
            camera.Transform.LookAt(faceCentre, MathF.Abs(mesh.Normals[mesh.Indices[t * 3]].Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);

            // Pixels run y-down, where a clockwise outline has a positive shoelace area.
            var pa = camera.WorldToScreenPoint(a);
            var pb = camera.WorldToScreenPoint(b);
            var pc = camera.WorldToScreenPoint(c);
            // Twice the signed area. Pixels (0,0), (1,0), (1,1) go right and then down, which is
            // clockwise, and give 1 · 1 − 1 · 0 = 1.
            var area = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
            Assert.True(area > 0f, $"{shape}: triangle {t} winds anticlockwise seen from its front.");
        }
    }

    [Fact]
    public void A_quad_given_clockwise_faces_the_viewer_and_the_grid_faces_up()
    {
        var builder = new MeshBuilder("quad");
        builder.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), Grey);
        builder.AddPlaneGrid(Vector3.Zero, new Vector2(4f, 4f), 2, 2, static (x, z) => x * 0.1f, static (_, _) => Grey);
        var mesh = builder.Build();

        // Seen from -Z (in front, looking +Z) the quad's corners run up, right, down: clockwise.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        // The quad shares its corners and adds 4 vertices; the grid's 2 × 2 cells have two
        // triangles of three unshared vertices each, 24 in all, so its vertices start at index 4.
        Assert.Equal(4 + (2 * 2 * 2 * 3), mesh.VertexCount);
        for (var v = 4; v < mesh.VertexCount; v++)
        {
            // A rise of 0.1 per metre tilts the normal to Y = 1 / √1.01 ≈ 0.995, just over the
            // limit.
            Assert.True(mesh.Normals[v].Y > 0.99f, $"Grid vertex {v} faces {mesh.Normals[v]}.");
        }
    }

    [Fact]
    public void Brightness_jitter_stays_within_its_share_and_repeats_for_a_seed()
    {
        Mesh Build(int seed)
        {
            var builder = new MeshBuilder("jittered", brightnessJitter: 0.04f, seed: seed);
            builder.AddPlaneGrid(Vector3.Zero, new Vector2(10f, 10f), 10, 10, Grey);
            return builder.Build();
        }

        var first = Build(3);
        var second = Build(3);
        var distinct = new HashSet<float>();
        for (var v = 0; v < first.VertexCount; v++)
        {
            // A share of 0.04 around 0.5 allows 0.48 to 0.52.
            Assert.InRange(first.Colors[v].R, 0.5f * 0.96f, 0.5f * 1.04f);
            Assert.Equal(first.Colors[v], second.Colors[v]);
            distinct.Add(first.Colors[v].R);
        }

        // The grid has 100 cells and 200 triangles. One brightness per cell could give no more
        // than 100 values, so this asks for variation between triangles.
        Assert.True(distinct.Count > 100, "Faces should differ in brightness.");
    }

    [Theory]
    [InlineData(Mesh.MaxVertices, true)]
    [InlineData(Mesh.MaxVertices + 1, false)]
    public void A_mesh_holds_at_most_65535_vertices(int vertices, bool fits)
    {
        ushort[] triangle = [0, 1, 2];
        // Held in a delegate so that the row over the limit can hand the construction to
        // Assert.Throws.
        var create = () => new Mesh("big", new Vector3[vertices], new Vector3[vertices], new Color[vertices], triangle);

        if (fits)
        {
            Assert.Equal(vertices, create().VertexCount);
        }
        else
        {
            var error = Assert.Throws<ArgumentException>(create);
            Assert.Contains("65,535", error.Message, StringComparison.Ordinal);
            Assert.Contains("big", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_builder_past_the_vertex_limit_refuses_to_build()
    {
        // 110 × 100 cells of six vertices each is 66,000 vertices.
        var builder = new MeshBuilder("terrain");
        builder.AddPlaneGrid(Vector3.Zero, new Vector2(110f, 100f), 110, 100, Grey);

        // Adding the cells is accepted; the limit is enforced on Build, whose message names the
        // mesh and its vertex count.
        var error = Assert.Throws<ArgumentException>(builder.Build);
        Assert.Contains("terrain", error.Message, StringComparison.Ordinal);
        Assert.Contains("66,000", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new ushort[] { 0, 1 }, "whole triangles")]
    [InlineData(new ushort[] { 0, 1, 3 }, "index 3")]
    public void A_mesh_rejects_broken_indices(ushort[] indices, string complaint)
    {
        // Three vertices allow indices 0 to 2, so 3 is one past the end; two indices don't make a
        // triangle.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], new Vector3[3], new Color[3], indices));
        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Replacing_the_data_moves_the_version_and_the_bounds()
    {
        var builder = new MeshBuilder("box");
        builder.AddBox(Vector3.Zero, Vector3.One, Grey);
        var mesh = builder.Build();
        var before = mesh.Version;

        // Data is replaced in the same Mesh object, so the version is how a holder can tell that
        // it changed. The bounds are the minimum and maximum corners of the three new points.
        mesh.SetData([new(0, 0, 0), new(4, 0, 0), new(0, 2, 0)], new Vector3[3], new Color[3], [0, 1, 2]);

        Assert.NotEqual(before, mesh.Version);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(4, 2, 0)), mesh.LocalBounds);
    }

    [Theory]
    [InlineData(640f, 360f, 10f, 0f, 0f, 1f, 1f, 60f)]
    [InlineData(0f, 0f, 3f, 0f, 0f, 1f, 1f, 60f)]
    [InlineData(1279f, 719f, 250f, 0f, 0f, 1f, 1f, 30f)]
    [InlineData(900f, 200f, 0.5f, 0.5f, 0f, 0.5f, 0.5f, 75f)]
    public void A_point_on_a_pixels_ray_projects_back_onto_that_pixel(
        float x, float y, float distance, float vx, float vy, float vw, float vh, float fov)
    {
        world.Engine.App.ScreenWidth = 1280;
        world.Engine.App.ScreenHeight = 720;
        var camera = world.Spawn<Camera>("Eye");
        camera.FieldOfView = fov;
        // Given as fractions of the screen: the last row's viewport starts at x = 640 and is 640
        // pixels wide, so pixel 900 lies inside it.
        camera.Viewport = new RectangleF(vx, vy, vw, vh);
        camera.Transform.Position = new Vector3(3f, 1.75f, -8f);
        camera.Transform.Rotation = GameMath.FromEulerDegrees(12f, 40f, 0f);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var point = ray.GetPoint(distance);
        var screen = camera.WorldToScreenPoint(point);

        Assert.Equal(camera.Transform.Position, ray.Origin);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        // Screen Z is depth along the camera's forward, not distance along the ray. For the corner
        // pixel at 250 m along its ray, the depth is therefore less than 250.
        Assert.Equal(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
        var back = camera.ScreenToWorldPoint(screen);
        // The allowed error grows with distance, 0.25 m at 250 m, and never drops below 1 mm.
        Assert.True(Vector3.Distance(point, back) < 1e-3f * MathF.Max(1f, distance), $"{back} is not {point}.");
    }

    [Fact]
    public void The_screen_shows_right_as_right_and_up_as_up()
    {
        world.Engine.App.ScreenWidth = 1280;
        world.Engine.App.ScreenHeight = 720;
        var camera = world.Spawn<Camera>("Eye");

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));

        // A fresh camera stands at the origin looking along +Z, so a point straight ahead lands
        // mid-screen, with its depth as Z.
        Assert.Equal(new Vector3(640f, 360f, 10f), centre);
        Assert.True(right.X > centre.X);
        // Pixel y grows downward, so higher in the world means a smaller y.
        Assert.True(up.Y < centre.Y);
    }

    [Theory]
    [InlineData(Camera.AllLayers, 0, true)]
    [InlineData(Camera.AllLayers, 31, true)]
    [InlineData(1 << 8, 8, true)]
    [InlineData(1 << 8, 0, false)]
    [InlineData(~(1 << 8), 8, false)]
    [InlineData(Camera.AllLayers, 32, false)]
    [InlineData(Camera.AllLayers, -1, false)]
    public void A_camera_sees_the_layers_of_its_culling_mask(int mask, int layer, bool seen)
    {
        var camera = world.Spawn<Camera>("Eye");
        camera.CullingMask = mask;

        // C# uses just the low five bits of a shift count, so 1 << 32 equals 1 << 0 and 1 << −1
        // equals 1 << 31. Layers 32 and −1 would therefore seem visible to a full mask unless
        // their range is checked.
        Assert.Equal(seen, camera.Sees(layer));
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -1.5f, 2f, true)]
    [InlineData(0f, 0f, 130f, 1f, false)]
    [InlineData(0f, 0f, 120.5f, 1f, true)]
    [InlineData(-40f, 0f, 20f, 1f, false)]
    [InlineData(0f, 30f, 20f, 1f, false)]
    [InlineData(20f, 0f, 20f, 1f, true)]
    public void The_view_frustum_keeps_what_the_camera_can_see(float x, float y, float z, float radius, bool kept)
    {
        world.Engine.App.ScreenWidth = 1280;
        world.Engine.App.ScreenHeight = 720;
        var camera = world.Spawn<Camera>("Eye");

        var frustum = camera.ViewFrustum(far: 120f);

        // A sphere is kept if any part reaches inside. Against the far plane at 120, a 1 m sphere
        // at 120.5 reaches back to 119.5 and stays, while one at 130 goes; a 2 m sphere centred
        // 1.5 m behind the camera still reaches in front.
        Assert.Equal(kept, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Fog_dense_at_a_distance_hides_it_and_cameras_stop_where_it_is_total()
    {
        var environment = world.Spawn<SceneEnvironment>("Sky");
        var camera = world.Spawn<Camera>("Eye");
        environment.SetFogDenseAt(120f);

        Assert.Equal(0.05f, environment.Visibility(120f), 4);
        // Total fog means 1/255 visibility, one step of an 8-bit colour channel.
        Assert.Equal(1f / 255f, environment.Visibility(environment.FogTotalDistance), 5);
        // Tells the falloff curve apart. Visibility falling with the square of distance goes from
        // 5% at 120 m to 1/255 at about 163 m; a plain exponential would need about 222 m.
        Assert.InRange(environment.FogTotalDistance, 150f, 175f);
        Assert.Equal(environment.FogTotalDistance, camera.DrawDistance(environment));

        // Without fog no distance is hidden, so the camera falls back to its own far plane.
        environment.FogDensity = 0f;
        Assert.Equal(camera.Far, camera.DrawDistance(environment));
    }

    [Theory]
    [InlineData(90f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, -1f, 0f, 0f)]
    [InlineData(40f, -90f, 0.766f, -0.643f, 0f)]
    public void A_light_set_to_come_from_a_bearing_shines_away_from_it(float elevation, float azimuth, float x, float y, float z)
    {
        var sun = world.Spawn<Light>("Sun");

        // The light shines opposite to where it comes from. Azimuth 0 is +Z and 90 is +X, so at
        // elevation 40 and azimuth −90 it comes from −X and above: x = cos 40° ≈ 0.766, y = −sin
        // 40° ≈ −0.643.
        sun.ComeFrom(elevation, azimuth);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), sun.Direction) < 1e-3f, $"It shines along {sun.Direction}.");
    }

    /// <summary>
    /// Triangle t owns three consecutive indices from 3t on, so triangle 2 uses indices 6, 7 and 8.
    /// </summary>
    private static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int triangle) =>
        (mesh.Positions[mesh.Indices[triangle * 3]], mesh.Positions[mesh.Indices[(triangle * 3) + 1]], mesh.Positions[mesh.Indices[(triangle * 3) + 2]]);

    /// <summary>
    /// Builds the named solid away from the origin and returns a point inside it, which the outward
    /// test measures from. Cylinders and cones stand on `at`, so their inner point is moved up;
    /// boxes and the sphere are centred on it.
    /// </summary>
    private static (Mesh Mesh, Vector3 Centre) BuildShape(string shape)
    {
        var builder = new MeshBuilder(shape, brightnessJitter: 0.04f);
        var at = new Vector3(2f, -1f, 3f);
        switch (shape)
        {
            case "box":
                builder.AddBox(at, new Vector3(1f, 2f, 3f), Grey);
                return (builder.Build(), at);
            case "cylinder":
                builder.AddCylinder(at, 0.5f, 2f, 6, Grey);
                return (builder.Build(), at + Vector3.UnitY);
            case "cone":
                builder.AddCone(at, 1f, 2f, 5, Grey);
                return (builder.Build(), at + (Vector3.UnitY * 0.5f));
            case "tapered":
                builder.AddTaperedCylinder(at, 1f, 0.4f, 3f, 7, Grey);
                return (builder.Build(), at + Vector3.UnitY);
            case "sphere":
                builder.AddSphere(at, 1.5f, 4, 6, Grey);
                return (builder.Build(), at);
            case "turned box":
                // Numerics multiplies row vectors, so the left matrix acts first: the box turns
                // about its own centre and is then moved to `at`.
                builder.Placement = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f) * Matrix4x4.CreateTranslation(at);
                builder.AddBox(Vector3.Zero, new Vector3(1f, 2f, 3f), Grey);
                return (builder.Build(), at);
            // Takes every name not listed above, which for ClosedShapes is "mirrored box".
            default:
                // The negative x scale makes the determinant −2, which reverses the winding unless
                // the builder corrects it, and the uneven z scale would spoil the unit length of
                // normals that were merely transformed.
                builder.Placement = Matrix4x4.CreateScale(-1f, 1f, 2f) * Matrix4x4.CreateTranslation(at);
                builder.AddBox(Vector3.Zero, new Vector3(1f, 2f, 3f), Grey);
                return (builder.Build(), at);
        }
    }
}
