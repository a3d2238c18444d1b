using System.Text;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>
/// The drawn UI sprites kept between builds. Drawing them is most of a build's time and depends only on the art code,
/// so the file is keyed by a hash of that code (the art namespace and the two types that turn drawings into sprites):
/// an edit anywhere else reuses it, an edit of the art draws again.
/// </summary>
internal static class UiSpriteCache
{
    public const string FileName = "ui-sprites.cache";
    private const int Format = 1;

    // What a plain BinaryWriter uses: a name that is not valid text fails the write instead of changing.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Key()
    {
        var builder = typeof(UiSpriteCache).Assembly.Location;
        return AssemblyDigest.Namespaces(builder, ["ContentBuilder.Art"],
            [typeof(SpriteBundles).FullName!, typeof(UiSpriteGroups).FullName!]);
    }

    /// <summary>The cached groups when the file is there, readable and made from the same art code; otherwise null.</summary>
    public static UiSpriteGroups? Load(string folder, byte[] key, TextWriter? notes = null)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadInt32() != Format || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key))
                return null;
            var groups = new List<(string, byte[], SpriteInfo)>[UiSpriteGroups.Count];
            for (var g = 0; g < groups.Length; g++)
            {
                var count = reader.ReadInt32();
                groups[g] = new List<(string, byte[], SpriteInfo)>(count);
                for (var i = 0; i < count; i++)
                {
                    var name = reader.ReadString();
                    var png = reader.ReadBytes(reader.ReadInt32());
                    var info = new SpriteInfo(new Vector2(reader.ReadSingle(), reader.ReadSingle()), reader.ReadSingle(),
                        new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
                    groups[g].Add((name, png, info));
                }
            }
            return new UiSpriteGroups(groups);
        }
        catch (Exception ex) when (ex is IOException or EndOfStreamException or UnauthorizedAccessException or FormatException)
        {
            (notes ?? Console.Out).WriteLine($"The UI sprite cache {path} could not be read ({ex.Message}); drawing the sprites again.");
            return null;
        }
    }

    /// <summary>Writes the groups beside the old file, then swaps it in, so a reader never sees half a file.</summary>
    public static void Store(string folder, byte[] key, UiSpriteGroups sprites, TextWriter? notes = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            AtomicFile.Write(path, stream =>
            {
                using var writer = new BinaryWriter(stream, StrictUtf8, leaveOpen: true);
                writer.Write(Format);
                writer.Write(key);
                foreach (var group in sprites.All)
                {
                    writer.Write(group.Count);
                    foreach (var (name, png, info) in group)
                    {
                        writer.Write(name);
                        writer.Write(png.Length);
                        writer.Write(png);
                        writer.Write(info.Pivot.x);
                        writer.Write(info.Pivot.y);
                        writer.Write(info.PixelsPerUnit);
                        writer.Write(info.Border.x);
                        writer.Write(info.Border.y);
                        writer.Write(info.Border.z);
                        writer.Write(info.Border.w);
                    }
                }
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a build that cannot keep it still succeeds.
            (notes ?? Console.Out).WriteLine($"The UI sprite cache could not be written to {folder} ({ex.Message}); the next build draws the sprites again.");
        }
    }
}
