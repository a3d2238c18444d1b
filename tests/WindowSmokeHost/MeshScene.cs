/*
 * Fills one scene with four mesh deformers and gives each its own camera on a quarter of the
 * window. Build sets the light, then calls one method per deformer, with positions spread along x.
 * Each method places its camera through View, builds its mesh with Grid and hands it to the
 * deformer with its settings. Sizes and positions here must agree with the probes in MeshLayout,
 * which are measured from the point each camera looks at.
 */
using Engine;
using Vek;

namespace WindowSmokeHost;

// Four mesh deformers, each in its own quarter of the window: a subdivided sand plane dented by a resting ball,
// a sheet peeled along its mark line, a bent bar and a morphed shape. Everything is built here in code.
internal static class MeshScene
{
    /// <summary>
    /// A view is 4 units tall and 4 times the aspect wide, so at ordinary window shapes this gap
    /// keeps neighbours out of each other's quarter.
    /// </summary>
    private const float Apart = 100f;

    public static void Build(Scene scene)
    {
        // Light from behind the cameras, so the faces turned toward them read clearly.
        SceneLighting.Direction = new Vector3(0.2f, -0.6f, 1f);
        Press(new Vector3(0f, 0f, 0f));
        Sheet(new Vector3(Apart, 0f, 0f));
        Bender(new Vector3(2f * Apart, 0f, 0f));
        Morph(new Vector3(3f * Apart, 0f, 0f));
    }

    private static void Press(Vector3 at)
    {
        View("Press camera", MeshLayout.PressView, at, Quaternion.Euler(10f, 0f, 0f));
        var plane = Surface("Sand", Grid(6, 4, 6f, 4f), MeshLayout.Sand, at);
        // Switched off until the subdivision and the modifier have their settings and the ball is
        // a target, so neither is active while half configured.
        plane.Owner.SetActive(false);
        var sub = plane.Owner.AddComponent<MeshSubdivision>();
        sub.moment = ESubdivisionMoment.Created;
        sub.areaSize = new Vector3(4.2f, 1f, 4.2f);
        sub.edgePercision = 0.12f;
        var modifier = plane.Owner.AddComponent<MeshModifier>();
        modifier.ppRadius = 1.2f;
        modifier.ppVerticeDirection = new Vector3(0f, -0.3f, 0f);
        var ball = Primitives.CreateObject(PrimitiveKind.Sphere);
        ball.Name = "Ball";
        ball.Transform.Position = at;
        ball.GetComponent<MeshRenderer>()!.SharedMaterial = Lit(Colour.White);
        modifier.targets.Add(ball.Transform);
        plane.Owner.SetActive(true);
    }

    private static void Sheet(Vector3 at)
    {
        // The control's +x points at the camera: the far half peels and its flap rises toward the camera.
        View("Sheet camera", MeshLayout.SheetView, at + new Vector3(0f, 0f, -2.5f), Quaternion.Euler(15f, 0f, 0f));
        // The quarter turn lays the sheet's 5 unit length along z. Centred at z = -2.5, it spans
        // -5 to 0, so its far end lies at the control's position.
        var sheet = Surface("Sheet", Grid(50, 20, 5f, 1.6f), MeshLayout.Paper, at + new Vector3(0f, 0f, -2.5f));
        sheet.Transform.Rotation = Quaternion.AngleAxis(90f, Vector3.Up);
        var control = new SceneObject("Peel").AddComponent<PaperScrollControl>();
        control.Transform.Position = at;
        control.Transform.Rotation = Quaternion.AngleAxis(90f, Vector3.Up);
        control.AddMesh(sheet);
        control.Scroll(0.5f, true, 0f);
    }

    private static void Bender(Vector3 at)
    {
        // The bar's foot is at the given position and its straight end 3 units above. With the
        // view centred at (-0.7, 1.5) from the foot, that end appears at (0.7, 1.5), just over the
        // probe at (0.7, 1.35) that must be uncovered once the bar bends left.
        View("Bender camera", MeshLayout.BenderView, at + new Vector3(-0.7f, 1.5f, 0f), Quaternion.Identity);
        // A ribbon along local z, turned so that it stands up facing the camera.
        var bar = Surface("Bar", Grid(2, 30, 0.4f, 3f, centred: false), MeshLayout.Bar, at);
        bar.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        var bender = bar.Owner.AddComponent<QoBender>();
        bender.ppBendDirection = Direction_.X;
        bender.updateEveryFrame = true;
        bender.bendValue = 0.35f;
    }

    private static void Morph(Vector3 at)
    {
        View("Morph camera", MeshLayout.MorphView, at, Quaternion.Identity);
        // Both grids have 10 x 10 cells, hence 121 vertices in the same order, so vertices
        // correspond by index. The start reaches 1 unit to each side and the end only 0.6, which
        // uncovers the probe at x = 0.85; the end reaches 1.8 up, which covers the one at y = 1.6.
        var start = Shape(Grid(10, 10, 2f, 2f));
        var end = Shape(Grid(10, 10, 1.2f, 3.6f));
        var obj = new SceneObject("Clay");
        // Kept inactive until the shapes, the tool and the driver are in place, because
        // MorphDriver reads the tool's position once, when it starts, as the centre of its circle.
        obj.SetActive(false);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>().SharedMaterial = Lit(MeshLayout.Clay);
        var morpher = obj.AddComponent<ShapesMorpher>();
        morpher._interpolatedMeshes.Add(start);
        morpher._interpolatedMeshes.Add(end);
        morpher._radius = 4f;
        morpher._falloffCurve = Curve.Constant(0f, 1f, 1f);
        morpher.IsNotMouse = true;
        var tool = new SceneObject("Tool").Transform;
        tool.Position = at;
        morpher._toolRaycastPoint = tool;
        obj.AddComponent<MorphDriver>().Morpher = morpher;
        obj.SetActive(true);
    }

    private static void View(string name, Vector2 corner, Vector3 target, Quaternion rotation)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = MeshLayout.ViewHalfHeight;
        camera.Rect = new Rect(corner.x, corner.y, 0.5f, 0.5f);
        camera.BackgroundColour = MeshLayout.Sky;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.Transform.Rotation = rotation;
        // Backs off 20 units along the view direction, so the target stays in the middle of the
        // view at any rotation. The projection is orthographic, so this distance does not change
        // the size on screen.
        camera.Transform.Position = target - (rotation * Vector3.Forward * 20f);
    }

    private static MeshFilter Surface(string name, Mesh mesh, Colour colour, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = Lit(colour);
        return filter;
    }

    /// <summary>
    /// Holds a mesh for the morpher's list only: the object is inactive and has no renderer, so the
    /// shape itself is not drawn.
    /// </summary>
    private static MeshFilter Shape(Mesh mesh)
    {
        var obj = new SceneObject("Shape");
        obj.SetActive(false);
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        return filter;
    }

    private static Material Lit(Colour colour) => new(Shader.Find(Shader.LitName)!) { Colour = colour };

    // A grid in the ground plane facing up: centred on the origin, or from z = 0 when not centred.
    private static Mesh Grid(int cellsX, int cellsZ, float sizeX, float sizeZ, bool centred = true)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var z0 = centred ? -sizeZ / 2f : 0f;
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                vertices.Add(new Vector3((x * sizeX / cellsX) - (sizeX / 2f), 0f, z0 + (z * sizeZ / cellsZ)));
                uv.Add(new Vector2((float)x / cellsX, (float)z / cellsZ));
            }
        }
        var tris = new List<int>();
        var n = cellsX + 1;
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                // Vertices are stored row by row, n to a row. With 6 cells across, n is 7, and the
                // first cell of the second row has a = 7, b = 8, c = 14, d = 15, giving triangles
                // 7, 14, 8 and 8, 14, 15. This winding makes the normals point up; swapping two
                // indices would flip a triangle.
                int a = (z * n) + x, b = a + 1, c = a + n, d = c + 1;
                tris.AddRange([a, c, b, b, c, d]);
            }
        }
        var mesh = new Mesh { Name = "Grid" };
        mesh.SetVertices(vertices);
        mesh.SetUvs(0, uv);
        mesh.Triangles = [.. tris];
        mesh.RecalculateNormals();
        return mesh;
    }
}
