/*
 * Supplies the content that the sound tests run on. Contribute puts one template and two clips
 * into the "audio" bundle, and Wav builds the clip bytes in memory, so no recorded file is needed.
 * Both clips last ClipSeconds, the length the tests' timer steps are reckoned against.
 */
using ContentBuilder;
using Engine;

namespace Framework.Tests.SoundManager;

// Bundle "Audio": the effect template (an object with an audio source) and two half-second clips.
public sealed class SoundContentSource : IContentSource
{
    public const float ClipSeconds = 0.5f;

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var root = new SceneObject("soundEffect");
        root.AddComponent<AudioSource>();
        build.AddTemplate("audio", "Assets/Res/Audio/soundEffect.template", root);
        build.AddAudio("audio", "Assets/Res/Audio/button.wav", Wav(ClipSeconds));
        build.AddAudio("audio", "Assets/Res/Audio/victory1.wav", Wav(ClipSeconds));
    }

    // 16-bit mono silence at 8 kHz.
    public static byte[] Wav(float seconds)
    {
        const int rate = 8000;
        // The sample count is cut to a whole number before doubling, so the data stays an even
        // number of bytes: 0.5 s gives 4000 samples and 8000 bytes.
        int dataBytes = (int)(rate * seconds) * 2;
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // The RIFF size leaves out its own first 8 bytes: 44 header bytes less 8 is 36, plus
            // the samples.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            w.Write(new byte[dataBytes]);
        }
        return stream.ToArray();
    }
}
