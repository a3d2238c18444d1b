/*
 * Sets up a drag onto a sphere patch, a brush stroke and two projectile arcs, all near the plane z
 * = 0 where PlacementLayout maps world points to the screen. Build creates the pieces and passes
 * the camera, the drag target and the brush to Driver. Driver counts frames and plays both
 * gestures at once, calling begin, update and end in that order. The arcs need no driving: Shot
 * only configures them.
 */
using Engine;
using Vek;
using static WindowSmokeHost.PlacementLayout;

namespace WindowSmokeHost;

// The placement kit's visible pieces over a sky clear: a red box dragged from off to the side onto a blue sphere
// patch, a row of yellow copies brushed along a stroke, and two shot arcs, the reachable one in its initial colour and
// the one out of reach in its error colour.
internal static class PlacementScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Only the distance is set here. PlacementLayout.ToDesign also counts on a 60° field of
        // view, so a change to either must be made in both places.
        camera.Transform.Position = new Vector3(0f, 0f, -CameraDistance);
        camera.BackgroundColour = Sky;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var patch = Primitives.CreateObject(PrimitiveKind.Sphere);
        patch.Name = "Patch";
        patch.Transform.Position = PatchCentre;
        // The scale is a diameter: 2.4 for the radius of 1.2 that the dragger gets below. The two
        // must stay equal for the target to rest on the visible surface.
        patch.Transform.LocalScale = Vector3.One * (PatchRadius * 2f);
        patch.GetComponent<MeshRenderer>()!.SharedMaterial = Unlit(Patch);
        var dragger = new SceneObject("Sphere area").AddComponent<SphereDragger>();
        dragger.Transform.Position = PatchCentre;
        // Turns the area's top toward the camera, which looks along +z.
        dragger.Transform.Up = new Vector3(0f, 0f, -1f);
        dragger.radius = PatchRadius;
        dragger.xAngle = 120f;
        dragger.zAngle = 120f;

        var target = Box("Target", TargetSize, Target);
        target.Transform.Position = TargetStart;
        var drag = target.AddComponent<DragTarget>();
        drag.dragger = dragger;

        var template = Box("Flower", FlowerSize, Flower);
        // The template is inactive, so only the brush's copies are meant to be seen; they are
        // gathered under the Painted object.
        template.SetActive(false);
        var brush = new SceneObject("Brush").AddComponent<BrushInstantiate>();
        brush.Root = new SceneObject("Painted").Transform;
        brush.AddTemplate(template, 50);
        brush._connect = true;
        brush.Space = 0.3f;
        brush.Radius = 0.15f;
        brush.EachCount = 2;
        brush.AngleOffset = new Vector3(0f, 0f, 30f);

        Shot("Reachable shot", LeftLaunch, LeftTarget, useAngle: true);
        // Both shots get the same slow speed, but this one has to rely on it. With gravity at
        // 9.81, a throw at speed 3 carries at most 9 / 9.81, about 0.92 units on level ground, and
        // the target is 2.4 away.
        Shot("Slow shot", RightLaunch, RightTarget, useAngle: false);

        var driver = new SceneObject("Driver").AddComponent<Driver>();
        driver.camera = camera;
        driver.drag = drag;
        driver.brush = brush;
    }

    private static void Shot(string name, Vector3 from, Vector3 to, bool useAngle)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = from;
        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.12f;
        var helper = obj.AddComponent<ProjectileHelper>();
        helper.arcMeterial = Unlit(Colour.White);
        helper.initialColor = Reachable;
        helper.errorColor = Unreachable;
        helper.useAngle = useAngle;
        helper.speed = SlowSpeed;
        var aim = new SceneObject(name + " target").Transform;
        aim.Position = to;
        helper.target = aim;
    }

    private static SceneObject Box(string name, float size, Colour colour)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshFilter>().SharedMesh = Primitives.CreateBox(Vector3.One * size);
        obj.AddComponent<MeshRenderer>().SharedMaterial = Unlit(colour);
        return obj;
    }

    private static Material Unlit(Colour colour) => new(Shader.Find(Shader.UnlitName)!) { Colour = colour };

    // Drags the target onto the patch as a pointer would, and walks the brush along its stroke.
    private sealed class Driver : Component, IFrameUpdate
    {
        /// <summary>
        /// The stroke begins on frame 1, moves on frames 2 to 20 and ends on frame 21, so a run
        /// needs at least 21 frames to finish it; the host's default is fewer.
        /// </summary>
        private const int StrokeFrames = 20;
        public Camera? camera;
        public DragTarget? drag;
        public BrushInstantiate? brush;
        private int m_frame;

        public void OnFrame()
        {
            m_frame++;
            var dragger = drag!.dragger!;
            // Press, move and release fall on separate frames. The pointer goes down 0.3 left of
            // DragTo, at (0.2, 3.4), and moves to (0.5, 3.4) on the next frame, so the drag
            // includes a real movement.
            if (m_frame == 2)
                dragger.DragBegin(drag.Transform, camera!.WorldToScreenPoint(DragTo - new Vector3(0.3f, 0f, 0f)));
            else if (m_frame == 3)
                dragger.DragUpdate(camera!.WorldToScreenPoint(DragTo));
            else if (m_frame == 4)
                dragger.DragEnd();

            if (m_frame == 1)
            {
                brush!.Transform.Position = StrokeFrom;
                brush.BrushBegin();
            }
            else if (m_frame <= StrokeFrames)
            {
                // The cast keeps the fraction; whole-number division would give 0 until the last
                // step. Frame 2 gives 0.1, so x = -1.92, and frame 20 gives exactly 1, the
                // stroke's end.
                brush!.Transform.Position = Vector3.Lerp(StrokeFrom, StrokeTo, m_frame / (float)StrokeFrames);
                brush.BrushUpdate();
            }
            else if (m_frame == StrokeFrames + 1)
            {
                brush!.BrushEnd();
            }
        }
    }
}
