/*
 * Tests the custom mouse pointer through the engine's Cursor state: its size on different screens,
 * the press and release images, the idle shrink and hide, and the return to the system pointer.
 * Pointer sets the screen size, adds the component and runs one frame with the mouse at At. The
 * tests then feed scripted frames of 0.02 s, so idle time is counted in frames.
 */
using Engine;

namespace Game.Tests.Touch;

public sealed class MouseImgTests : IDisposable
{
    private static readonly Vector2 At = new(200f, 300f);
    private readonly TouchScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private MouseImg Pointer(int width = 1080, int height = 2340)
    {
        // The size is set before the component exists because the pointer images are scaled from
        // it.
        ScreenInfo.SetSize(width, height);
        var pointer = new SceneObject("pointer").AddComponent<MouseImg>();
        pointer.textureMouse = new Texture2D(64, 64);
        m_scope.Frame(s => s.MouseAt(At));
        return pointer;
    }

    [Theory]
    [InlineData(1080, 2340, 1625f / 1334f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(750, 1334, 1f)]
    [InlineData(750, 1335, 1335f / 1334f)]
    public void The_screen_scale_grows_only_on_screens_taller_than_the_design(int width, int height, float scale)
    {
        // Heights are compared at the design width of 750: 2340 * 750 / 1080 = 1625, over 1334,
        // gives 1.218, while 1920 * 750 / 1080 = 1333.3 falls just short and stays at 1.
        ScreenInfo.SetSize(width, height);

        Assert.Equal(scale, MouseImg.CameraSacle(), 5);
    }

    [Fact]
    public void The_pointer_images_are_sized_by_the_screen_and_swap_on_press_and_release()
    {
        var pointer = Pointer();

        // 64 * 1.218 = 77.96, cut to 77.
        Assert.Equal((77, 77), (pointer.textureNew[0].Width, pointer.textureNew[0].Height));
        Assert.Equal((62, 62), (pointer.textureNew[1].Width, pointer.textureNew[1].Height));
        Assert.Same(pointer.textureNew[0], Cursor.Image);
        Assert.Equal((Vector2.Zero, CursorMode.ForceSoftware), (Cursor.HotSpot, Cursor.Mode));

        m_scope.Frame(s => s.MouseDown(0, At));
        Assert.Same(pointer.textureNew[1], Cursor.Image);
        // A second frame with the button held must keep the pressed image.
        m_scope.Frame(s => s.MouseDown(0, At));
        Assert.Same(pointer.textureNew[1], Cursor.Image);
        m_scope.Frame(s => s.MouseAt(At));
        Assert.Same(pointer.textureNew[0], Cursor.Image);
    }

    [Fact]
    public void A_still_pointer_shrinks_once_hides_and_comes_back_full_size_when_moved()
    {
        var pointer = Pointer();

        // 195 frames are 3.9 s and the next 10 reach 4.1 s, so the shrink has to begin around 4 s
        // of stillness.
        m_scope.Frames(195, s => s.MouseAt(At));
        Assert.False(pointer._isTweening);
        m_scope.Frames(10, s => s.MouseAt(At));
        Assert.True(pointer._isTweening);
        // Kept to prove later that 300 more idle frames start no second tween.
        var shrink = pointer.m_tween;
        var steps = new HashSet<Texture2D>();
        var widths = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            m_scope.Frame(s => s.MouseAt(At));
            steps.Add(Cursor.Image!);
            widths.Add(Cursor.Image!.Width);
        }
        Assert.True(Cursor.Visible);
        Assert.True(Cursor.Image!.Width < 77);
        // The steps shrink one image in place rather than making a texture each frame.
        Assert.Single(steps);
        // Many different widths show a gradual shrink, not a single jump.
        Assert.True(widths.Distinct().Count() > 10);
        m_scope.Frames(30, s => s.MouseAt(At));
        Assert.False(Cursor.Visible);
        m_scope.Frames(300, s => s.MouseAt(At));
        Assert.Same(shrink, pointer.m_tween);

        m_scope.Frame(s => s.MouseAt(At + new Vector2(5f, 0f)));

        Assert.True(Cursor.Visible);
        Assert.Same(pointer.textureNew[0], Cursor.Image);
    }

    [Fact]
    public void Without_the_custom_pointer_the_system_one_comes_back_once()
    {
        var pointer = Pointer();
        pointer.isOpen = false;
        var changes = 0;
        // Subscribed after the setup, so only the change back to the system pointer is counted;
        // three frames must cause just one.
        Cursor.Changed += () => changes++;

        m_scope.Frames(3, s => s.MouseAt(At));

        Assert.Null(Cursor.Image);
        Assert.Equal(1, changes);
    }
}
