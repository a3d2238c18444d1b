/*
 * Checks that WAV bytes turn into clips with the right samples, rate and length, and that
 * unsupported files are refused with a useful message. The Wav helper builds the input in memory,
 * with one argument for each header field. Decoding is tried directly through AudioClip.FromWav
 * and also through an asset container. Clips made from raw samples are covered at the end.
 */
using Engine.Tests.Content;

namespace Engine.Tests.Audios;

public sealed class WavDecodeTests
{
    [Fact]
    public void A_16_bit_stereo_file_decodes_to_interleaved_samples_with_its_length_and_rate()
    {
        // 3 frames at 4 Hz: 0.75 s.
        var wav = Wav.Pcm16([0, 16384, -32768, 32767, -16384, 0], channels: 2, rate: 4, extraChunk: true);

        var clip = AudioClip.FromWav("jump.wav", wav);

        // The name loses its extension. Six values in two channels make 3 frames, and SampleCount
        // counts frames.
        Assert.Equal(("jump", 2, 4, 3, 0.75f), (clip.Name, clip.Channels, clip.Frequency, clip.SampleCount, clip.Length));
        // Samples are divided by 32768, so -32768 gives exactly -1 while 32767 stays just below 1.
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f, -0.5f, 0f], clip.Samples.ToArray());
    }

    [Fact]
    public void An_8_bit_mono_file_is_unsigned_around_128()
    {
        var clip = AudioClip.FromWav("tick", Wav.Pcm8([128, 255, 0, 192], channels: 1, rate: 8000));

        Assert.Equal((1, 8000, 0.0005f), (clip.Channels, clip.Frequency, clip.Length));
        // Each byte b becomes (b - 128) / 128: 255 gives 127/128, 0 gives -1 and 192 gives 0.5.
        Assert.Equal([0f, 127f / 128f, -1f, 0.5f], clip.Samples.ToArray());
    }

    /// <summary>
    /// The format 3 row also has 32-bit samples, so its expected text shows that the format is what
    /// gets reported there, not the sample size.
    /// </summary>
    public static TheoryData<byte[], string> Rejected => new()
    {
        { "OggS not a wav file at all"u8.ToArray(), "no RIFF/WAVE header" },
        { Wav.Build(3, 1, 8000, 32, new byte[8], false), "not integer PCM" },
        { Wav.Build(1, 1, 8000, 24, new byte[6], false), "24-bit samples" },
        { Wav.Build(1, 6, 8000, 16, new byte[12], false), "6 channels" },
        { Wav.Build(1, 1, 8000, 16, [], false, withData: false), "no data chunk" },
        { Wav.Build(1, 1, 8000, 16, new byte[4], true, padOddChunk: false), "chunk 'LIST' has an odd size (3) but no pad byte after it" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Other_formats_are_rejected_with_the_clip_name_and_what_to_store(byte[] bytes, string problem)
    {
        var ex = Assert.Throws<AudioFormatException>(() => AudioClip.FromWav("music", bytes));

        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
        Assert.Contains("'music'", ex.Message, StringComparison.Ordinal);
        Assert.Contains("PCM WAV, 8 or 16-bit, mono or stereo", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Containers_decode_audio_assets_once_audio_is_installed()
    {
        using var scope = new ContainerScope();
        // Has to come before the loads below, as it makes the container able to decode audio.
        AudioSystem.Install(scope.Host);
        var writer = new AssetContainerWriter("sounds");
        writer.Add("click.wav", "Assets/Audio/click.wav", Audio.ContainerKind, "Engine.AudioClip", Wav.Pcm16([1, 2, 3, 4], 1, 2));
        // The writer accepts these bytes unchecked; the bad format only comes out on loading.
        writer.Add("broken.wav", "Assets/Audio/broken.wav", Audio.ContainerKind, "Engine.AudioClip", Wav.Build(3, 1, 8000, 32, new byte[8], false));
        var path = scope.File("sounds.qo");
        writer.WriteFile(path);
        var container = AssetContainer.Open(path)!;

        var clip = container.Load<AudioClip>("click.wav")!;
        // The decoder's error arrives wrapped in the container's exception, which adds the asset
        // name and keeps the reason.
        var ex = Assert.Throws<AssetContainerException>(() => container.Load<AudioClip>("broken.wav"));

        // Four mono samples at 2 Hz last 2 s.
        Assert.Equal(("click", 2f), (clip.Name, clip.Length));
        Assert.Contains("broken.wav", ex.Message, StringComparison.Ordinal);
        Assert.Contains("not integer PCM", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Synthesised_clips_copy_their_samples_and_refuse_partial_frames()
    {
        float[] samples = [0.1f, 0.2f, 0.3f, 0.4f];
        var clip = AudioClip.Create("tone", samples, channels: 2, frequency: 2);
        // Changing the source array afterwards must not reach the clip, which still reads 0.1
        // below.
        samples[0] = 9f;

        Assert.Equal((2, 1f, 0.1f), (clip.SampleCount, clip.Length, clip.Samples.Span[0]));
        // Three samples cannot be split into whole frames of two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", [0f, 0f, 0f], channels: 2, frequency: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("five", [0f], channels: 5, frequency: 2));
    }
}
