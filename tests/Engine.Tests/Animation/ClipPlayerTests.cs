/*
 * Tests ClipPlayer, which plays clips without a controller. Player builds an object with a Body
 * child and a half-second clip named "spin", with automatic start turned off so that a test
 * decides when playing begins. The tests then step frames and compare the playing flags with
 * Body's x, which shows the position within the clip.
 */
namespace Engine.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly AnimScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static ClipPlayer Player(bool loop, ClipWrapMode mode)
    {
        var root = new SceneObject("Prop");
        new SceneObject("Body").Transform.SetParent(root.Transform, false);
        var player = root.AddComponent<ClipPlayer>();
        player.PlayOnWake = false;
        player.WrapMode = mode;
        // The first clip added also serves a later Play() call that gives no name.
        player.AddClip(AnimScope.Clip("spin", 0.5f, loop, to: 1f));
        return player;
    }

    private static float BodyX(ClipPlayer player) => player.Transform.Find("Body")!.LocalPosition.x;

    // A 0.5 s clip moving Body x from 0 to 1, frames of 0.1 s.
    [Theory]
    [InlineData(false, ClipWrapMode.Default, 3, true, 0.6f)]
    [InlineData(false, ClipWrapMode.Default, 5, false, 1f)]
    [InlineData(false, ClipWrapMode.Once, 8, false, 1f)]
    [InlineData(true, ClipWrapMode.Default, 7, true, 0.4f)]
    [InlineData(false, ClipWrapMode.Loop, 7, true, 0.4f)]
    [InlineData(false, ClipWrapMode.PingPong, 7, true, 0.6f)]
    [InlineData(false, ClipWrapMode.ClampForever, 7, true, 1f)]
    public void Is_playing_follows_the_wrap_mode(bool loop, ClipWrapMode mode, int frames, bool playing, float x)
    {
        var player = Player(loop, mode);
        Assert.True(player.Play("spin"));
        Assert.True(player.IsPlaying);

        m_scope.Frames(frames);

        // Seven frames are 1.4 clip lengths: looping wraps to 0.4, ping-pong turns back to 2 - 1.4
        // = 0.6, and ClampForever holds 1 while still counting as playing. Default follows the
        // clip's own loop flag.
        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(playing, player.IsPlayingClip("spin"));
        Assert.Equal(x, BodyX(player), 4);
    }

    [Fact]
    public void Stop_and_disabling_end_the_play_and_keep_the_pose()
    {
        var player = Player(loop: true, ClipWrapMode.Default);
        player.Play();
        m_scope.Frames(2);

        player.Stop();
        // A clip still running would have moved on from 0.4 during these frames.
        m_scope.Frames(2);
        Assert.False(player.IsPlaying);
        Assert.Equal(0.4f, BodyX(player), 4);

        player.Play();
        player.Enabled = false;
        // Disabling takes effect at once, with no frame in between.
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_warns_and_changes_nothing_and_play_on_wake_starts_the_default_clip()
    {
        var player = Player(loop: true, ClipWrapMode.Default);
        player.Play("spin");
        m_scope.Frames(1);

        Assert.False(player.Play("fly"));
        Assert.True(player.IsPlayingClip("spin"));
        Assert.Contains("'fly'", Assert.Single(m_scope.Warnings), StringComparison.Ordinal);

        var other = new SceneObject("Auto");
        var auto = other.AddComponent<ClipPlayer>();
        Assert.False(auto.IsPlaying);
        auto.Clip = AnimScope.Clip("bob", 1f, loop: true);
        // The object was already active when the clip was assigned, so switching it off and on
        // repeats the activation that starts the default clip. PlayOnWake keeps its default here.
        other.SetActive(false);
        other.SetActive(true);
        Assert.True(auto.IsPlayingClip("bob"));
    }
}
