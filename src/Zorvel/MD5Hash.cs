using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zorvel;

/// <summary>Hashes of a text that are the same on every machine and in every process.</summary>
public static class MD5Hash
{
    public static int GetStableHashCode(string text) => BinaryPrimitives.ReadInt32LittleEndian(Digest(text));

    public static long GetStableID(string text) => BinaryPrimitives.ReadInt64LittleEndian(Digest(text));

    public static Guid GetStableGuid(string text) => new(Digest(text), bigEndian: true);

    static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));
}
