/*
 * Opens a real window once per mesh count and prints percentiles of the time between frames. Run
 * passes a sample list through Boot and Populate to a FrameRecorder in the scene, which fills it
 * while the window loop runs. When DesktopWindow.Run returns, the list is sorted and reported.
 * Engine time advances by a fixed step, but the samples come from a stopwatch, so they show real
 * time.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;

namespace Engine.Bench;

// Frame time in the real window (run under a display or xvfb-run): N lit boxes in view, the frame rate
// uncapped, and the time from one frame's start to the next (engine step, draw, present) sampled per frame.
internal static class RaylibFrameBenchmark
{
    public const string Command = "raylib-frames";

    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;
    private static readonly int[] MeshCounts = [100, 1000];

    public static int Run()
    {
        Console.WriteLine("meshes   p50 ms   p95 ms   frames");
        foreach (var count in MeshCounts)
        {
            var samples = new List<double>();
            var exit = DesktopWindow.Run(host => Boot(count, samples), new DesktopWindowOptions
            {
                Title = "Frame benchmark",
                FrameLimit = WarmUpFrames + MeasuredFrames + 1,
                FixedFrameSeconds = 1f / 60f,
                UseAudioDevice = false,
            });
            // A missing display or a failed run ends the whole benchmark with the window's own
            // exit code, and the remaining mesh counts are skipped.
            if (exit != 0)
                return exit;
            // Percentile indexes straight into the list, so it has to be in ascending order first.
            samples.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{count,6} {Percentile(samples, 0.5),8:F2} {Percentile(samples, 0.95),8:F2} {samples.Count,8}"));
        }
        return 0;
    }

    private static bool Boot(int count, List<double> samples)
    {
        // The rate has to be positive, because the window falls back to 60 for zero or less and
        // would then cap the frame time being measured.
        AppInfo.TargetFrameRate = 100_000;
        Scenes.RegisterBuiltIn("bench", _ => Populate(count, samples));
        Scenes.Load("bench");
        return true;
    }

    private static void Populate(int count, List<double> samples)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -40f);
        var mesh = Primitives.GetSharedMesh(PrimitiveKind.Box);
        var materials = Enumerable.Range(0, 8)
            .Select(i => new Material(Shader.Find(Shader.LitName)!) { Colour = new Colour(0.3f + (0.08f * i), 0.5f, 0.9f - (0.08f * i)) })
            .ToArray();
        // Smallest square grid that holds every box: 1000 gives a side of 32, so box 33 is in
        // column 1, row 1, at x = y = (1 - 16) * 1.1 = -16.5.
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var box = new SceneObject("Box " + i);
            box.Transform.Position = new Vector3(((i % side) - (side / 2f)) * 1.1f, ((i / side) - (side / 2f)) * 1.1f, 0f);
            box.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            box.Transform.Rotation = Quaternion.Euler(i * 7f, i * 13f, 0f);
            box.AddComponent<MeshFilter>().SharedMesh = mesh;
            box.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
        }
        new SceneObject("Recorder").AddComponent<FrameRecorder>().Samples = samples;
    }

    /// <summary>
    /// Picks the nearest sample without interpolating. With 301 samples, 0.5 reads index 150 and
    /// 0.95 reads index 285; an empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Round(p * (sorted.Count - 1)))];

    // Records the wall time between consecutive frames once the warm-up is over.
    private sealed class FrameRecorder : Component, IFrameUpdate
    {
        private readonly Stopwatch m_clock = Stopwatch.StartNew();
        /// <summary>
        /// Negative until the first frame has been timed, since there is no earlier frame to
        /// measure from.
        /// </summary>
        private double m_last = -1;
        private int m_frames;

        public List<double> Samples { get; set; } = [];

        public void OnFrame()
        {
            var now = m_clock.Elapsed.TotalMilliseconds;
            // Calls 1 to 30 only move m_last; call 31 records the first gap, the time since call
            // 30.
            if (++m_frames > WarmUpFrames && m_last >= 0)
                Samples.Add(now - m_last);
            m_last = now;
        }
    }
}
