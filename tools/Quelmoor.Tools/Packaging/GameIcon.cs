using System.Buffers.Binary;
using Quelmoor.Desktop;
using SkiaSharp;

namespace Quelmoor.Tools;

/// <summary>The game's icon in the files that each system wants, drawn from the same art as the window's.</summary>
sealed class GameIcon : IDisposable
{
    /// <summary>The side of the PNG that a Linux desktop is given: it shrinks that for its menus and panels.</summary>
    public const int PngSide = 256;

    // Windows picks the nearest of these for each place it shows an icon; PNG entries need Vista or later.
    static readonly int[] s_IcoSides = [16, 24, 32, 48, 64, 128, 256];

    // The entry types of an .icns that hold a PNG, by side in pixels. The retina ones are twice a point size.
    static readonly (string Type, int Side)[] s_IcnsEntries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("ic11", 32),
        ("icp6", 64),
        ("ic12", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic13", 256),
        ("ic09", 512),
        ("ic14", 512),
        ("ic10", 1024),
    ];

    readonly HeadlessHost m_Host = new();
    readonly Dictionary<int, byte[]> m_Pngs = [];

    public byte[] Png(int side)
    {
        if (!m_Pngs.TryGetValue(side, out var png))
        {
            using var pixels = m_Host.Stage.Art.GetSprite(DesktopHost.IconKey).ToBitmap(side, side);
            using var encoded = pixels.Encode(SKEncodedImageFormat.Png, 100);
            m_Pngs[side] = png = encoded.ToArray();
        }
        return png;
    }

    /// <summary>An icon directory of PNG images: a header, one 16-byte entry for each, then the images.</summary>
    public byte[] Ico()
    {
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        var images = s_IcoSides.Select(Png).ToArray();
        var file = new byte[HeaderBytes + EntryBytes * images.Length + images.Sum(image => image.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);

        int offset = HeaderBytes + EntryBytes * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            var entry = span.Slice(HeaderBytes + EntryBytes * i, EntryBytes);
            // A side of 256 does not fit in a byte, and is written as 0.
            entry[0] = entry[1] = (byte)(s_IcoSides[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>A big-endian file of typed blocks, each with its own length, the first being the whole file.</summary>
    public byte[] Icns()
    {
        const int BlockHeaderBytes = 8;
        var stream = new MemoryStream();
        Block("icns", s_IcnsEntries.Sum(entry => BlockHeaderBytes + Png(entry.Side).Length));
        foreach (var (type, side) in s_IcnsEntries)
        {
            Block(type, Png(side).Length);
            stream.Write(Png(side));
        }
        return stream.ToArray();

        void Block(string type, int contentBytes)
        {
            Span<byte> header = stackalloc byte[BlockHeaderBytes];
            System.Text.Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)(BlockHeaderBytes + contentBytes));
            stream.Write(header);
        }
    }

    public void Dispose() => m_Host.Dispose();
}
