using Engine;
using Tps;

namespace Framework.Tests.CameraKit;

// One walk on the manual 30 fps clock: the target strafes along +x behind a 0.2-thick wall, then a 0.5-thick one,
// then into the open, with the camera looking along +z from 5 behind its pivot; then the player orbits with the
// stick for three seconds and lets go.
public sealed class CameraScenarioTests
{
    [Fact]
    public void The_camera_looks_through_thin_walls_stops_at_thick_ones_grows_back_and_follow_resumes_after_an_orbit()
    {
        using var scope = new CameraScope();
        CameraScope.Wall("ThinWall", -2f, 0.2f, 0f, 4f);
        CameraScope.Wall("ThickWall", -2f, 0.5f, 6f, 10f);
        var target = CameraScope.Target(new Vector3(2f, 0f, 0f));
        var cc = CameraScope.Controller(target);
        var ff = cc.Owner.AddComponent<FreeForm>();
        ff.controllerEnabled = true;
        var follow = cc.Owner.AddComponent<Follow>();
        cc.Owner.AddComponent<DisableFollow>();

        scope.Frames(5);
        AssertAt(cc, new Vector3(2f, 1f, -5f), "behind the thin wall");
        Assert.NotNull(cc.occlusionHit);

        Walk(scope, target, 8f, 0.1f);
        scope.Frames(3);
        AssertAt(cc, new Vector3(8f, 1f, -1.5f), "in front of the thick wall");
        Assert.Equal(1.5f, cc.Distance, 3);

        Walk(scope, target, 14f, 0.25f);
        var grown = new List<float>();
        for (var i = 0; i < 40 && cc.Distance < 5f; i++)
        {
            var before = cc.Distance;
            scope.Frame();
            grown.Add(cc.Distance - before);
        }
        Assert.True(grown.Count > 5, "the distance had already grown back while walking");
        Assert.All(grown.SkipLast(1), d => Assert.Equal(0.1f, d, 3));
        Assert.InRange(grown[^1], 0f, 0.1001f);
        AssertAt(cc, new Vector3(14f, 1f, -5f), "back at the wanted distance in the open");
        Assert.True(follow.follow);

        var last = 0;
        for (var i = 0; i < 90; i++)
        {
            scope.Frame(f => f.Axis("Right_4", 1f));
            if (i == 1)
                Assert.False(follow.follow);
            last = i;
        }
        Assert.True(last == 89 && !follow.follow);
        Assert.Equal(5f, cc.Distance);

        var waited = 0;
        while (!follow.follow && waited < 60)
        {
            scope.Frame();
            waited++;
        }
        // About one second after the last orbit frame (the first idle frame still reads that frame's input).
        Assert.InRange(waited, 30, 32);
    }

    private static void Walk(CameraScope scope, Transform target, float toX, float step)
    {
        while (target.Position.x < toX - 1e-4f)
        {
            target.Position = new Vector3(MathF.Min(target.Position.x + step, toX), 0f, 0f);
            scope.Frame();
        }
    }

    private static void AssertAt(CameraController cc, Vector3 expected, string what) =>
        Assert.True(Vector3.Distance(expected, cc.Transform.Position) < 1e-2f, $"{what}: the camera is at {cc.Transform.Position}, not {expected}");
}
