/*
 * Runs each generator twice in one process and compares the bytes, so that unchanged sources give
 * unchanged output. Make joins everything a generator produces into one array, so a change in the
 * order of items fails as surely as a change in their content.
 */
using ContentBuilder.Art;
using ContentBuilder.Database;
using ContentBuilder.Sounds;

namespace ContentBuilder.Tests.Generators;

public class GeneratorDeterminismTests
{
    public static TheoryData<string> Generators => new() { "sprites", "sounds", "database" };

    [Theory]
    [MemberData(nameof(Generators))]
    public void The_same_sources_give_the_same_bytes(string generator)
    {
        Assert.Equal(Make(generator), Make(generator));
    }

    private static byte[] Make(string generator) => generator switch
    {
        "sprites" => UiSpriteSet.Atlas().Concat(RolePortraits.All()).SelectMany(s => s.ToPng()).ToArray(),
        "sounds" => SoundBank.All().SelectMany(s => s.Wav).ToArray(),
        "database" => ConfigDatabaseWriter.ToBytes(GameConfig.Tables(), Path.Combine(Path.GetTempPath(), "config-db-determinism")),
        _ => throw new ArgumentException("no such generator: " + generator, nameof(generator)),
    };
}
