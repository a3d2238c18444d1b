/*
 * Checks sounds by writing them as WAV data and reading them back with the engine's AudioClip. One
 * test does this with chosen samples, one with each sound in SoundBank, and the last looks at the
 * music loop's raw samples around the point where it repeats.
 */
using ContentBuilder.Sounds;
using Engine;

namespace ContentBuilder.Tests.Generators;

public class WavTests
{
    [Fact]
    public void Samples_survive_the_engine_reader()
    {
        // The last two are out of range and must come back as 1 and -1, not wrapped round to the
        // other sign.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1.7f, -3f];

        var clip = AudioClip.FromWav("round trip", WavWriter.Write(samples, 22050));

        Assert.Equal((1, 22050, samples.Length), (clip.Channels, clip.Frequency, clip.Samples.Length));
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(Math.Clamp(samples[i], -1f, 1f), clip.Samples.Span[i], 3);
    }

    public static TheoryData<string> SoundNames => new(SoundBank.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_reads_back_as_an_audible_unclipped_mono_clip(string name)
    {
        var wav = SoundBank.All().Single(s => s.Name == name).Wav;

        var clip = AudioClip.FromWav(name, wav);

        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.Frequency, new[] { 22050, 44100 });
        var peak = 0f;
        foreach (var s in clip.Samples.Span)
            peak = MathF.Max(peak, MathF.Abs(s));
        // Loud enough to hear, yet short of full scale, so no sample has been cut off at the
        // limit.
        Assert.InRange(peak, 0.3f, 0.95f);
    }

    [Fact]
    public void The_music_loop_has_no_click_where_it_wraps()
    {
        var loop = SoundBank.MusicLoop().Samples;

        // The step from the last sample to the first must look like the steps around it, not like a cut.
        var local = 0f;
        // Takes the largest step among the first 200 samples and the last 200; the loop must hold
        // at least 200, or the indexing throws.
        for (var i = 1; i < 200; i++)
            local = MathF.Max(local, MathF.Max(MathF.Abs(loop[i] - loop[i - 1]), MathF.Abs(loop[^i] - loop[^(i + 1)])));
        var wrap = MathF.Abs(loop[0] - loop[^1]);
        // Twice the nearby step is allowed, and the small constant keeps a nearly silent seam,
        // where local is close to 0, from failing on rounding.
        Assert.True(wrap <= (2f * local) + 1e-3f, $"the wrap jumps {wrap}; the steps near it are at most {local}");
    }
}
