using System.Globalization;
using Engine;
using Vek;

namespace Framework.Tests.InputHelpers;

public sealed class GameInputManagerTests
{
    private static readonly Vector2 Off = new(300, 400);
    private static readonly Vector2 Off2 = new(500, 600);
    private static readonly Vector2 OverBox = new(50, 50);

    // Each case: platform, whether a UI event system exists (a hit-testable box covers 0..100 either way), and the
    // raw frames after one settling frame. Answers are read after the last frame.
    private static readonly Dictionary<string, (bool Phone, bool Hub, Action<InputFrameState>[] Frames)> s_cases = new()
    {
        ["desktop press"] = (false, true, [f => f.MouseAt(Off), f => f.MouseDown(0, Off)]),
        ["desktop drag"] = (false, true, [f => f.MouseDown(0, Off), f => f.MouseDown(0, Off + new Vector2(20, 0))]),
        ["desktop release"] = (false, true, [f => f.MouseDown(0, Off), f => f.MouseAt(Off)]),
        ["desktop hover move"] = (false, true, [f => f.MouseAt(Off), f => f.MouseAt(Off + new Vector2(0, 10))]),
        ["desktop over UI"] = (false, true, [f => f.MouseAt(OverBox), f => f.MouseAt(OverBox)]),
        ["desktop over UI, no event system"] = (false, false, [f => f.MouseAt(OverBox), f => f.MouseAt(OverBox)]),
        ["phone touch begins"] = (true, true, [f => f.Touch(0, Off)]),
        ["phone touch moves"] = (true, true, [f => f.Touch(0, Off), f => f.Touch(0, Off + new Vector2(20, 0))]),
        ["phone touch rests"] = (true, true, [f => f.Touch(0, Off), f => f.Touch(0, Off)]),
        ["phone tap ends"] = (true, true, [f => f.Touch(0, Off), _ => { }]),
        ["phone two fingers, first ends"] = (true, true, [f => f.Touch(0, Off).Touch(1, Off2), f => f.Touch(1, Off2)]),
        ["phone two fingers, second ends"] = (true, true, [f => f.Touch(0, Off).Touch(1, Off2), f => f.Touch(0, Off)]),
        ["phone finger over UI"] = (true, true, [f => f.Touch(4, OverBox)]),
        ["phone finger over UI, no event system"] = (true, false, [f => f.Touch(4, OverBox)]),
        ["phone no touch yet"] = (true, true, [_ => { }]),
        ["phone no touch after a lift"] = (true, true, [f => f.Touch(0, Off), _ => { }, _ => { }]),
    };

    public static TheoryData<string, string> Cases => new()
    {
        { "desktop press", "click=0 begin=1 end=0 moving=1 moved=0 ui=0 pos=(300,400,0)" },
        { "desktop drag", "click=0 begin=0 end=0 moving=1 moved=1 ui=0 pos=(320,400,0)" },
        { "desktop release", "click=1 begin=0 end=1 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "desktop hover move", "click=0 begin=0 end=0 moving=0 moved=1 ui=0 pos=(300,410,0)" },
        { "desktop over UI", "click=0 begin=0 end=0 moving=0 moved=0 ui=1 pos=(50,50,0)" },
        { "desktop over UI, no event system", "click=0 begin=0 end=0 moving=0 moved=0 ui=0 pos=(50,50,0)" },
        { "phone touch begins", "click=0 begin=1 end=0 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "phone touch moves", "click=0 begin=0 end=0 moving=1 moved=1 ui=0 pos=(320,400,0)" },
        { "phone touch rests", "click=0 begin=0 end=0 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "phone tap ends", "click=1 begin=0 end=1 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "phone two fingers, first ends", "click=0 begin=0 end=1 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "phone two fingers, second ends", "click=0 begin=0 end=0 moving=0 moved=0 ui=0 pos=(300,400,0)" },
        { "phone finger over UI", "click=0 begin=1 end=0 moving=0 moved=0 ui=1 pos=(50,50,0)" },
        { "phone finger over UI, no event system", "click=0 begin=1 end=0 moving=0 moved=0 ui=0 pos=(50,50,0)" },
        { "phone no touch yet", "click=0 begin=0 end=0 moving=0 moved=0 ui=0 pos=(0,0,0)" },
        { "phone no touch after a lift", "click=0 begin=0 end=0 moving=0 moved=0 ui=0 pos=(300,400,0)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Scripted_frames_answer_every_query(string name, string expected)
    {
        var (phone, withHub, frames) = s_cases[name];
        using var scope = new InputScope(phone ? RuntimePlatformKind.Android : RuntimePlatformKind.LinuxPlayer);
        if (withHub)
        {
            scope.AddHubAndBox();
        }
        else
        {
            var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
            canvas.Owner.AddComponent<UiHitTester>();
            InputScope.AddBox(canvas.Owner, 0, 0, 100, 100);
        }
        scope.Frame();
        foreach (var frame in frames)
            scope.Frame(frame);

        Assert.Equal(expected, Answers());
    }

    private static string Answers()
    {
        static int B(bool b) => b ? 1 : 0;
        var p = GameInputManager.TouchPostion();
        return string.Create(CultureInfo.InvariantCulture,
            $"click={B(GameInputManager.IsClickTouch())} begin={B(GameInputManager.IsTouchBegin())} end={B(GameInputManager.IsTouchEnd())} " +
            $"moving={B(GameInputManager.IsTouchMoveing())} moved={B(GameInputManager.IsTouchMoved())} ui={B(GameInputManager.IsTouchedUI())} " +
            $"pos=({p.x},{p.y},{p.z})");
    }

    [Fact]
    public void Axes_are_the_pointer_delta_in_tenths_of_a_pixel()
    {
        using var scope = new InputScope();
        scope.Frame(f => f.MouseAt(Off));
        scope.Frame(f => f.MouseAt(Off + new Vector2(20, -10)));

        Assert.Equal((2f, -1f), (GameInputManager.GetAxisX(), GameInputManager.GetAxisY()), new FloatPair());
    }

    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
