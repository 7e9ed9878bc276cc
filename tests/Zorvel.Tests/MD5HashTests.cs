/*
 * Holds MD5Hash against published digests and the platform's own MD5, through both its text and
 * its byte span forms.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zorvel.Tests;

public class MD5HashTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData(
        "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "57edf4a22be3c955ac49da2e2107b67a"
    )]
    public void Known_texts_have_their_published_digests(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(MD5Hash.Digest(text)));

    [Fact]
    public void Every_length_across_the_block_edges_matches_the_system_digest()
    {
        // Each letter is one byte in UTF-8, so this makes 200 bytes, and steps of 7 visit all 26
        // letters before repeating.
        var bytes = Encoding.UTF8.GetBytes(
            string.Concat(Enumerable.Range(0, 200).Select(i => (char)('a' + i * 7 % 26)))
        );
        // Padding takes at least one byte and the length eight, so 55 bytes still fit one 64-byte
        // block while 56 spill into a second.
        for (int length = 0; length <= bytes.Length; length++)
            Assert.Equal(MD5.HashData(bytes.AsSpan(0, length)), MD5Hash.Digest(bytes.AsSpan(0, length)));
    }

    [Fact]
    public void A_text_is_hashed_as_its_UTF8_bytes() =>
        Assert.Equal(MD5.HashData(Encoding.UTF8.GetBytes("déjà 見た")), MD5Hash.Digest("déjà 見た"));
}
