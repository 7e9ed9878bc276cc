using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Zorvel;

/// <summary>Hashes of a text that are the same on every machine and in every process.</summary>
/// <remarks>
/// The digest is worked out here rather than asked of the system's cryptography library, which the game needs for
/// nothing else and which would take several megabytes of the process to load.
/// </remarks>
public static class MD5Hash
{
    const int BlockBytes = 64;

    // Each step's left rotation, four to a round.
    static ReadOnlySpan<byte> Shifts => [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    // The integer part of 2^32 * |sin(i + 1)| for each of the 64 steps, written out so that no machine's sine differs.
    static ReadOnlySpan<uint> Sines =>
        [
            0xd76aa478,
            0xe8c7b756,
            0x242070db,
            0xc1bdceee,
            0xf57c0faf,
            0x4787c62a,
            0xa8304613,
            0xfd469501,
            0x698098d8,
            0x8b44f7af,
            0xffff5bb1,
            0x895cd7be,
            0x6b901122,
            0xfd987193,
            0xa679438e,
            0x49b40821,
            0xf61e2562,
            0xc040b340,
            0x265e5a51,
            0xe9b6c7aa,
            0xd62f105d,
            0x02441453,
            0xd8a1e681,
            0xe7d3fbc8,
            0x21e1cde6,
            0xc33707d6,
            0xf4d50d87,
            0x455a14ed,
            0xa9e3e905,
            0xfcefa3f8,
            0x676f02d9,
            0x8d2a4c8a,
            0xfffa3942,
            0x8771f681,
            0x6d9d6122,
            0xfde5380c,
            0xa4beea44,
            0x4bdecfa9,
            0xf6bb4b60,
            0xbebfbc70,
            0x289b7ec6,
            0xeaa127fa,
            0xd4ef3085,
            0x04881d05,
            0xd9d4d039,
            0xe6db99e5,
            0x1fa27cf8,
            0xc4ac5665,
            0xf4292244,
            0x432aff97,
            0xab9423a7,
            0xfc93a039,
            0x655b59c3,
            0x8f0ccc92,
            0xffeff47d,
            0x85845dd1,
            0x6fa87e4f,
            0xfe2ce6e0,
            0xa3014314,
            0x4e0811a1,
            0xf7537e82,
            0xbd3af235,
            0x2ad7d2bb,
            0xeb86d391,
        ];

    public static int GetStableHashCode(string text) => BinaryPrimitives.ReadInt32LittleEndian(Digest(text));

    public static long GetStableID(string text) => BinaryPrimitives.ReadInt64LittleEndian(Digest(text));

    public static Guid GetStableGuid(string text) => new(Digest(text), bigEndian: true);

    /// <summary>The MD5 digest of the text's UTF-8 bytes.</summary>
    public static byte[] Digest(string text) => Digest(Encoding.UTF8.GetBytes(text));

    /// <summary>The MD5 digest of the bytes.</summary>
    public static byte[] Digest(ReadOnlySpan<byte> message)
    {
        // The message, a one bit, zeros up to 8 bytes short of a whole block, and the message's length in bits.
        int padded = (message.Length + sizeof(ulong) + BlockBytes) / BlockBytes * BlockBytes;
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        int whole = message.Length / BlockBytes * BlockBytes;
        int tailLength = padded - whole;
        tail.Clear();
        message[whole..].CopyTo(tail);
        tail[message.Length - whole] = 0x80;
        BinaryPrimitives.WriteUInt64LittleEndian(tail[(tailLength - sizeof(ulong))..], (ulong)message.Length * 8);

        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        for (int at = 0; at < whole; at += BlockBytes)
            Mix(state, message.Slice(at, BlockBytes));
        for (int at = 0; at < tailLength; at += BlockBytes)
            Mix(state, tail.Slice(at, BlockBytes));

        var digest = new byte[16];
        for (int i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(i * sizeof(uint)), state[i]);
        return digest;
    }

    static void Mix(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[16];
        for (int i = 0; i < words.Length; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * sizeof(uint))..]);

        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3];
        for (int step = 0; step < 64; step++)
        {
            int round = step / 16;
            (uint mixed, int word) = round switch
            {
                0 => ((b & c) | (~b & d), step),
                1 => ((d & b) | (~d & c), (5 * step + 1) % 16),
                2 => (b ^ c ^ d, (3 * step + 5) % 16),
                _ => (c ^ (b | ~d), 7 * step % 16),
            };
            uint rotated = BitOperations.RotateLeft(
                a + mixed + Sines[step] + words[word],
                Shifts[round * 4 + step % 4]
            );
            (a, d, c, b) = (d, c, b, b + rotated);
        }
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
