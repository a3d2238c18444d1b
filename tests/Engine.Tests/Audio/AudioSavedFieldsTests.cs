/*
 * Sends an audio source through a scene data round trip and compares the copy with what was set.
 * The clip itself travels as an asset key, which the fake resolver turns back into the clip. The
 * constructor therefore stores the same key on the clip and in the resolver.
 */
using Engine.Tests.SceneFiles;

namespace Engine.Tests.Audios;

// An audio source keeps its clip and play settings through scene data.
public sealed class AudioSavedFieldsTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;
    private readonly FakeResolver m_assets = new();
    private readonly AudioClip m_clip = AudioClip.Create("coin", new float[16], channels: 1, frequency: 8);

    public AudioSavedFieldsTests()
    {
        // A host left over from another test is disposed before a new one is created.
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        AudioSystem.Install(m_host);
        AssetKeys.Set(m_clip, "audio.qo:coin.wav");
        m_assets.Assets["audio.qo:coin.wav"] = m_clip;
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    /// <summary>
    /// Volume 0 and the row without a clip check that such values are restored and not replaced by
    /// defaults.
    /// </summary>
    public static TheoryData<bool, bool, float, bool, float, bool> Settings => new()
    {
        { true, true, 0.25f, true, 1.5f, false },
        { false, false, 1f, false, 0.5f, true },
        { true, false, 0f, true, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Clip_and_play_settings_survive_writing_and_reading(bool withClip, bool loop, float volume, bool mute, float pitch, bool playOnWake)
    {
        var obj = new SceneObject("speaker");
        obj.SetActive(false); // no play while it is set up
        var source = obj.AddComponent<AudioSource>();
        source.Clip = withClip ? m_clip : null;
        source.Loop = loop;
        source.Volume = volume;
        source.Mute = mute;
        source.Pitch = pitch;
        source.PlayOnWake = playOnWake;

        var loaded = SceneData.Parse(SceneDataWriter.WriteTemplate(obj)).CreateTemplate(m_assets).GetComponent<AudioSource>()!;

        // Same instance, not an equal one: the key resolves to the registered clip, and no clip
        // stays null.
        Assert.Same(withClip ? m_clip : null, loaded.Clip);
        Assert.Equal((loop, volume, mute, pitch, playOnWake), (loaded.Loop, loaded.Volume, loaded.Mute, loaded.Pitch, loaded.PlayOnWake));
    }
}
