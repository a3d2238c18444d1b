/*
 * Checks block decryption in Crypt and the module decoding that FileHelper builds on it. The tests
 * need ciphertext, which they make with their own encryptor, TextbookDes; the first test ties that
 * encryptor and the decoder to the same known block, so the others can rely on the round trip.
 * FolderScope captures the log lines and is disposed after each test.
 */
using System.Text;
using Framework.Tests.Paths;
using Vek;

namespace Framework.Tests.Files;

public sealed class CryptTests : IDisposable
{
    private static readonly byte[] TextbookKey = Convert.FromHexString("133457799BBCDFF1");
    private static readonly byte[] TextbookPlain = Convert.FromHexString("0123456789ABCDEF");
    private static readonly byte[] TextbookCipher = Convert.FromHexString("85E813540F0AB405");

    private readonly FolderScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void The_textbook_block_decrypts_and_the_tests_encryptor_agrees()
    {
        Assert.Equal(TextbookCipher, TextbookDes.Encrypt(TextbookPlain, TextbookDes.RoundKeys(TextbookKey)));
        Assert.Equal(TextbookPlain, Crypt.desdecode(TextbookKey, TextbookCipher));
    }

    [Theory]
    [InlineData("00112233445566778899AABBCC800000", 13)]
    [InlineData("00112233445566778899AABBCCDDEE80", 15)]
    [InlineData("00112233445566770000000000000000", 16)]
    [InlineData("00112233445566778899AABBCCDDEE81", 16)]
    [InlineData("0011223344556677", 8)]
    public void Padding_is_cut_at_a_trailing_0x80_only(string plainHex, int expectedLength)
    {
        // In the first row 0x80 sits at index 13 with two zeros after it, so 13 bytes remain.
        // Zeros without a 0x80 before them are data and stay, as does a last byte of 0x81.
        byte[] plain = Convert.FromHexString(plainHex);
        // Runs each padding case through both key paths: an eight-byte key with its real schedule,
        // and a 40-byte key, whose length selects the zero round keys.
        foreach (var (key, rounds) in new[] { (TextbookKey, TextbookDes.RoundKeys(TextbookKey)), (new byte[40], TextbookDes.ZeroRoundKeys()) })
        {
            byte[] decoded = Crypt.desdecode(key, TextbookDes.Encrypt(plain, rounds));
            Assert.Equal(plain[..expectedLength], decoded);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(7)]
    public void A_length_that_is_not_whole_blocks_gives_one_zero_byte(int length) =>
        Assert.Equal(new byte[] { 0 }, Crypt.desdecode(TextbookKey, new byte[length]));

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(40)]
    public void Keys_that_are_not_eight_bytes_decrypt_with_all_zero_round_keys(int keyLength)
    {
        // Sixteen characters make exactly two blocks, and the last one is not 0x80, so nothing is
        // cut.
        byte[] plain = Encoding.ASCII.GetBytes("module body here");
        byte[] cipher = TextbookDes.Encrypt(plain, TextbookDes.ZeroRoundKeys());
        // The key bytes count up from 1, so the result shows that the length decides and the
        // content is ignored.
        Assert.Equal(plain, Crypt.desdecode(new byte[keyLength].Select((_, i) => (byte)(i + 1)).ToArray(), cipher));
    }

    [Theory]
    [InlineData("MZ")]
    [InlineData("MQ")]
    [InlineData("QZ")]
    public void Plain_modules_come_back_unchanged(string head)
    {
        byte[] module = [.. Encoding.ASCII.GetBytes(head), 1, 2, 3];
        // Same demands the very array that was passed in. One matching letter is enough, either M
        // first or Z second.
        Assert.Same(module, FileHelper.FileDecode(module));
        Assert.DoesNotContain(m_scope.Texts, t => t.Contains("===>>>解密dll", StringComparison.Ordinal));
    }

    [Fact]
    public void Scrambled_modules_decode_with_the_key_setting()
    {
        Assert.Equal(40, FileHelper.DefaultDecodeKey.Length);
        // Fifteen text bytes plus 0x80 fill two blocks; decoding removes the marker, hence
        // plain[..^1] below.
        byte[] plain = [.. Encoding.ASCII.GetBytes("MZ module bytes"), 0x80];
        byte[] cipher = TextbookDes.Encrypt(plain, TextbookDes.ZeroRoundKeys());
        // Had either letter matched by chance, FileDecode would return the ciphertext as a plain
        // module and the test would prove nothing.
        Assert.False(cipher[0] == 'M' || cipher[1] == 'Z');

        Assert.Equal(plain[..^1], FileHelper.FileDecode(cipher));
        Assert.Contains(m_scope.Texts, t => t.Contains("[TU ", StringComparison.Ordinal) && t.Contains("===>>>解密dll", StringComparison.Ordinal));

        // Clearing the top bit keeps each byte in ASCII, so the key survives the trip through a
        // string as eight bytes and takes the path with a real schedule.
        FileHelper.DecodeKey = Encoding.Default.GetString(TextbookKey.Select(b => (byte)(b & 0x7F)).ToArray());
        byte[] keyBytes = Encoding.Default.GetBytes(FileHelper.DecodeKey);
        Assert.Equal(8, keyBytes.Length);
        byte[] keyed = TextbookDes.Encrypt(plain, TextbookDes.RoundKeys(keyBytes));
        Assert.Equal(plain[..^1], FileHelper.FileDecode(keyed));
        Assert.Throws<ArgumentException>(() => FileHelper.DecodeKey = "");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Inputs_shorter_than_two_bytes_are_refused(int length) =>
        Assert.Throws<ArgumentException>(() => FileHelper.FileDecode(new byte[length]));
}
