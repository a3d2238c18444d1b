using Engine;
using Vek;

namespace WindowSmokeHost;

// The in-game log console, open, over a plain clear: a Chinese line with full-width punctuation among the rows and the
// box-drawing tree of a small hierarchy selected, so its lines show in the stack-trace pane.
internal static class ConsoleScene
{
    public const string ChineseLine = "玩家进入第３关：金币＋１２０，耗时１８秒。";
    public const string TreeRoot = "Track";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColour = Colour.FromBytes(40, 60, 90);
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var console = new SceneObject("GameApp").AddComponent<InGameLog>();
        console.Owner.AddComponent<ConsoleDriver>().console = console;
    }

    // The console installs its handler when the scene wakes, so the lines are written at the first start.
    private static void WriteLines()
    {
        ConsoleLog.Info("boot: console ready");
        ConsoleLog.Warning(ChineseLine);
        ConsoleLog.Error("网络连接失败（错误码 ５０３）");
        var root = new SceneObject(TreeRoot);
        var lane = Child(root, "Lane");
        Child(lane, "Brick (红)");
        Child(Child(lane, "Bridge"), "Step 1");
        Child(root, "Finish");
        root.AddComponent<PrintHierarchy>().CreateZone();
        ConsoleLog.Info("frame done");
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    // Opens the console once it has taken the lines and selects the tree's entry.
    private sealed class ConsoleDriver : Component, ILateUpdate
    {
        public InGameLog? console;

        protected override void OnStart() => WriteLines();

        public void OnLateFrame()
        {
            if (console is null)
                return;
            console.show = true;
            if (console.selectedLog is null && console.currentLog.FindIndex(l => l.condition.StartsWith(TreeRoot + "\n", StringComparison.Ordinal)) is var index and >= 0)
            {
                console.selectedIndex = index;
                console.selectedLog = console.currentLog[index];
            }
        }
    }
}
