/*
 * Checks the mesh that QoPathWrapper sweeps along a path, and the marker objects that
 * AdvancePathsCreator makes from 2D outlines. Most mesh tests build a path with Straight, change
 * settings in its callback, and call Build, which makes the mesh at once without running a frame.
 * They then index the arrays directly, relying on one layout: two strips of 198 vertices per side,
 * then the two end caps. The rebuild test runs frames instead, to see when the wrapper itself
 * replaces its mesh.
 */
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

public sealed class PathWrapperTests
{
    // A level path along +z, so the frames are normal +x, bitangent +y, tangent +z at every sample.
    private static QoPathWrapper Straight(Action<QoPathWrapper>? setup = null, params Vector3[] points)
    {
        var obj = new SceneObject("Road");
        obj.SetActive(false);
        var wrapper = obj.AddComponent<QoPathWrapper>();
        var path = obj.GetComponent<QoPathMagic>()!;
        path.autoStart = false;
        if (points.Length == 0)
        {
            // Tangents of a third of the length keep the samples evenly spaced, 0.1 apart.
            path.waypoints.Add(new Waypoint { position = Vector3.Zero, outTangent = new Vector3(0f, 0f, 10f / 3f) });
            // Control points at z 0, 10/3, 20/3 and 10 are evenly spaced, which makes the Bézier
            // linear: z is 10 times the position.
            path.waypoints.Add(new Waypoint { position = new Vector3(0f, 0f, 10f), inTangent = new Vector3(0f, 0f, -10f / 3f) });
        }
        foreach (var p in points)
            path.waypoints.Add(new Waypoint { position = p });
        // The callback runs after the waypoints are added and before activation, so the component
        // becomes active with its final settings.
        setup?.Invoke(wrapper);
        obj.SetActive(true);
        return wrapper;
    }

    private static Mesh Build(QoPathWrapper wrapper)
    {
        wrapper.ManualUpdate();
        return wrapper.newMesh!;
    }

    /// <summary>
    /// Four sides give 2 · 4 · 198 = 1584 strip vertices plus 2 · 4 for the caps. The indices are 4
    /// · 198 · 3 = 2376 for the sides plus 12 for two triangles in each cap.
    /// </summary>
    [Fact]
    public void Defaults_build_a_capped_rectangle_of_1592_vertices_and_2388_indices()
    {
        using var scope = new GeometryScope();
        var mesh = Build(Straight());
        Assert.Equal(1592, mesh.VertexCount);
        Assert.Equal(2388, mesh.Triangles.Length);
        Assert.Equal("Road_SplineMesh", mesh.Name);
        Assert.All(mesh.Uv, uv => Assert.True(float.IsFinite(uv.x) && float.IsFinite(uv.y)));
    }

    /// <summary>
    /// A tube gets at least 3 sides and a rectangle gets 4 whatever is asked, and the corrected
    /// number is written back to sides. A cap of n corners takes n - 2 triangles, so 3 sides give
    /// 1782 + 6 indices.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 3)]
    [InlineData(false, 2, 3)]
    [InlineData(false, 3, 3)]
    [InlineData(false, 6, 6)]
    [InlineData(true, 6, 4)]
    [InlineData(true, 3, 4)]
    public void The_side_count_is_bounded_for_tubes_and_forced_for_rectangles(bool rectangle, int sides, int built)
    {
        using var scope = new GeometryScope();
        var wrapper = Straight(w =>
        {
            w.isRectangle = rectangle;
            w.sides = sides;
        });
        var mesh = Build(wrapper);
        Assert.Equal(built, wrapper.sides);
        Assert.Equal((2 * built * 198) + (2 * built), mesh.VertexCount);
        Assert.Equal((built * 198 * 3) + (2 * (built - 2) * 3), mesh.Triangles.Length);
    }

    [Fact]
    public void A_tube_lies_on_its_radius_around_the_path()
    {
        using var scope = new GeometryScope();
        var mesh = Build(Straight(w =>
        {
            w.isRectangle = false;
            w.sides = 6;
            w.tubeRadius = 0.5f;
        }));
        // The path runs along the z axis, so a vertex's distance from it depends on x and y alone.
        // Take leaves out the cap vertices.
        var strips = mesh.Vertices.Take(2 * 6 * 198).ToArray();
        Assert.All(strips, v => Assert.Equal(0.5f, MathF.Sqrt((v.x * v.x) + (v.y * v.y)), 4));
    }

    [Fact]
    public void Twist_turns_each_ring_by_its_share_of_the_path()
    {
        using var scope = new GeometryScope();
        // The untwisted mesh supplies the points to rotate. Indices 0 and 197 are the two ends of
        // strip 0.
        var plain = Build(Straight()).Vertices;
        var wrapper = Straight(w => w.twist = 360f);
        var twisted = Build(wrapper).Vertices;
        var path = wrapper.GetComponent<QoPathMagic>()!;
        var p = path.GetWaypointPos();
        var t = path.GetTangent();
        // The first ring turns by 360 / 100 about sample 1; the last by 360 · 99 / 100 about sample 99.
        var first = MathUtils.RotateAround(plain[0], p[1], t[1], 3.6f);
        var last = MathUtils.RotateAround(plain[197], p[99], t[99], 356.4f);
        Assert.True((first - twisted[0]).Magnitude < 1e-4f, $"{first} vs {twisted[0]}");
        Assert.True((last - twisted[197]).Magnitude < 1e-4f, $"{last} vs {twisted[197]}");
    }

    [Fact]
    public void The_radius_curve_moves_only_top_vertices_straight_up_when_asked()
    {
        using var scope = new GeometryScope();
        var flat = Build(Straight()).Vertices;
        var raised = Build(Straight(w =>
        {
            w.onlyDisplaceTopVertex = true;
            // Equal keys with flat tangents hold the curve at 0.5 all along, so the expected lift
            // is the same at both ends. Vertices with y at or below 0 must stay where they are.
            w.radiusAdCurve = new Curve(new Keyframe(0f, 0.5f, 0f, 0f), new Keyframe(1f, 0.5f, 0f, 0f));
        })).Vertices;
        for (var i = 0; i < 2 * 4 * 198; i++)
        {
            var expected = flat[i].y > 0f ? flat[i] + new Vector3(0f, 0.5f, 0f) : flat[i];
            Assert.True((expected - raised[i]).Magnitude < 1e-4f, $"vertex {i}: {expected} vs {raised[i]}");
        }
        // The default flat curve moves nothing.
        var defaults = Build(Straight(w => w.curveMultiply = 5f)).Vertices;
        Assert.Equal(flat, defaults);
    }

    /// <summary>
    /// Flipping swaps the first two indices of a side triangle, which turns its winding. Cap
    /// indices start at 4 · 198 · 3 = 2376 and cap vertices at 1584 and 1588. The second cap begins
    /// 6 indices after the first and is wound the other way, so the two face opposite directions.
    /// </summary>
    [Fact]
    public void Flip_reverses_the_side_faces_but_not_the_caps()
    {
        using var scope = new GeometryScope();
        var plain = Build(Straight()).Triangles;
        var flipped = Build(Straight(w => w.flip = true)).Triangles;
        var sideCount = 4 * 198 * 3;
        Assert.Equal([1, 0, 198], plain[..3]);
        Assert.Equal([0, 1, 198], flipped[..3]);
        Assert.Equal([1, 198, 199], plain[3..6]);
        Assert.Equal([198, 1, 199], flipped[3..6]);
        Assert.Equal(plain[sideCount..], flipped[sideCount..]);
        Assert.Equal([1584, 1585, 1586], plain[sideCount..(sideCount + 3)]);
        Assert.Equal([1588, 1590, 1589], plain[(sideCount + 6)..(sideCount + 9)]);
    }

    /// <summary>
    /// A strip has 198 positions and so 197 steps, which brings v to exactly 1 at its end. u is the
    /// side number over 4, but the last strip takes 1 and not 0, so the texture does not run
    /// backwards across the closing face.
    /// </summary>
    [Fact]
    public void Method_0_runs_v_from_0_to_1_in_steps_of_1_over_197()
    {
        using var scope = new GeometryScope();
        var uv = Build(Straight(w => w.UVmethod = 0)).Uv;
        Assert.Equal(0f, uv[0].y);
        Assert.Equal(1f / 197f, uv[1].y, 6);
        Assert.Equal(2f / 197f, uv[2].y, 6);
        Assert.Equal(1f, uv[197].y, 6);
        Assert.Equal(0.25f, uv[198].x, 6); // strip 1 holds side 1
        Assert.Equal(1f, uv[(2 * 4 * 198) - 1].x, 6); // the last strip closes the band at u = 1
    }

    /// <summary>
    /// Vertex 0 is at a bottom corner and its partner in strip 1 straight above it, 2 · halfHeight
    /// away. A halfHeight of 0 puts both at one point, so a calculation that uses their distance
    /// meets zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)] // the partner lies across the face: dist equals g up to rounding
    [InlineData(1f, 0f)] // sides 0 and 1 coincide: g is 0
    public void Method_2_carries_v_across_a_face_without_nan(float halfWidth, float halfHeight)
    {
        using var scope = new GeometryScope();
        var mesh = Build(Straight(w =>
        {
            w.UVmethod = 2;
            w.rectSize = new Vector2(halfWidth, halfHeight);
        }));
        var uv = mesh.Uv;
        Assert.All(uv, u => Assert.True(float.IsFinite(u.x) && float.IsFinite(u.y), $"{u}"));
        // On a straight path each even position of strip 1 keeps its partner's v.
        for (var j = 0; j < 198; j += 2)
            Assert.Equal(uv[j].y, uv[198 + j].y, 4);
    }

    [Fact]
    public void Method_1_measures_the_track_along_the_strip()
    {
        using var scope = new GeometryScope();
        // No UVmethod is set, so this also relies on the default. Positions 1 and 2 share one v,
        // because they lie at the same place along the path.
        var uv = Build(Straight()).Uv;
        Assert.Equal(0f, uv[0].y);
        Assert.Equal(uv[1].y, uv[2].y, 5);
        Assert.Equal(0.1f, uv[2].y, 3); // 100 samples over 10 units
    }

    [Fact]
    public void Smooth_normals_point_away_from_the_path_and_caps_along_it()
    {
        using var scope = new GeometryScope();
        var mesh = Build(Straight(w => w.smooth = true));
        var n = mesh.Normals;
        // Vertex 0 sits at the corner (1, -2) around the path, so the outward direction is that
        // vector scaled to length 1, about (0.447, -0.894).
        Assert.True((n[0] - new Vector3(1f, -2f, 0f).Normalized).Magnitude < 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, 1f), n[1584]);
        Assert.Equal(new Vector3(0f, 0f, -1f), n[1588]);
    }

    [Fact]
    public void Without_center_pivot_the_mesh_is_lifted_by_the_half_height()
    {
        using var scope = new GeometryScope();
        var centred = Build(Straight()).Vertices;
        var lifted = Build(Straight(w => w.centerPivot = false)).Vertices;
        // The loop covers the caps as well; if they were not lifted with the sides, the ends would
        // come apart.
        for (var i = 0; i < centred.Length; i++)
            Assert.True((centred[i] + new Vector3(0f, 2f, 0f) - lifted[i]).Magnitude < 1e-4f);
    }

    /// <summary>
    /// A new object in the filter shows a rebuild, so the tests compare references and not
    /// contents. The old mesh is held in a variable to see it destroyed. Changes are made in turn
    /// to a waypoint, a wrapper setting and the curve, with at least two frames after each for the
    /// wrapper to notice and build.
    /// </summary>
    [Fact]
    public void The_mesh_is_rebuilt_only_after_a_change_and_the_one_it_replaces_is_destroyed()
    {
        using var scope = new GeometryScope();
        var wrapper = Straight(null, PathMagicTests.Curved);
        var filter = wrapper.GetComponent<MeshFilter>()!;
        scope.Frames(2);
        var first = filter.SharedMesh;
        Assert.NotNull(first);
        Assert.Equal(1592, first!.VertexCount);

        scope.Frames(100);
        Assert.Same(first, filter.SharedMesh);
        Assert.False(first.IsDestroyed);

        wrapper.GetComponent<QoPathMagic>()!.waypoints[1].position = new Vector3(2f, 1f, 3f);
        scope.Frames(2);
        var second = filter.SharedMesh;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        scope.Frames(50);
        Assert.Same(second, filter.SharedMesh);

        wrapper.rotate = 30f;
        scope.Frames(2);
        Assert.NotSame(second, filter.SharedMesh);
        Assert.True(second!.IsDestroyed);

        // The curve counts by its keys: an equal copy changes nothing, a moved key rebuilds.
        var third = filter.SharedMesh;
        wrapper.radiusAdCurve = new Curve(wrapper.radiusAdCurve!.Keys);
        scope.Frames(5);
        Assert.Same(third, filter.SharedMesh);
        wrapper.radiusAdCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 0.25f, 0f, 0f));
        scope.Frames(2);
        Assert.NotSame(third, filter.SharedMesh);
    }

    [Fact]
    public void The_material_goes_to_the_renderer()
    {
        using var scope = new GeometryScope();
        var material = new Material(Shader.Find(Shader.LitName)!);
        var wrapper = Straight(w => w.mat = material);
        // ParamConstraints alone passes the material on; no mesh has to be built first.
        wrapper.ParamConstraints();
        Assert.Same(material, wrapper.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void Outline_markers_make_one_shape_per_path_and_a_sphere_per_point()
    {
        using var scope = new GeometryScope();
        var obj = new SceneObject("Outline");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        var outline = obj.AddComponent<OutlinePaths2D>();
        outline.PathCount = 2;
        outline.SetPath(0, [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f)]);
        outline.SetPath(1, [new Vector2(-1f, 0.5f), new Vector2(-2f, 0.5f)]);
        var creator = obj.AddComponent<AdvancePathsCreator>();

        creator.CreatePaths();

        Assert.Equal(0f, outline.DistanceThreshold);
        Assert.Equal(["shape0", "shape1"], obj.Transform.Children.Select(c => c.Owner.Name));
        var shape0 = obj.Transform.GetChild(0);
        Assert.Equal(["0", "1", "2"], shape0.Children.Select(c => c.Owner.Name));
        var sphere = shape0.GetChild(2);
        // An outline point is taken as local with z 0: (1, 1, 0) plus the object's (1, 2, 3) gives
        // (2, 3, 3).
        Assert.True((sphere.Position - new Vector3(2f, 3f, 3f)).Magnitude < 1e-5f);
        Assert.Equal(new Vector3(0.02f, 0.02f, 0.02f), sphere.LocalScale);
        Assert.NotNull(sphere.Owner.GetComponent<MeshFilter>());
        Assert.Equal(2, obj.Transform.GetChild(1).ChildCount);
    }

    [Fact]
    public void Outline_markers_without_an_outline_say_what_is_missing()
    {
        using var scope = new GeometryScope();
        scope.Expect("needs an OutlinePaths2D");
        var obj = new SceneObject("Bare");
        obj.AddComponent<AdvancePathsCreator>().CreatePaths();
        // No child may be left behind, so the missing outline has to be noticed before the first
        // shape is created.
        Assert.Equal(0, obj.Transform.ChildCount);
    }
}
