/*
 * Reads the icon files that GameIcon makes byte by byte, as a system would, and decodes the images
 * inside. The Windows and Mac tests walk their container's structure and pass each image to
 * SideOf, which gives its side for comparison. The last test looks at the pixels of the plain PNG.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Quelmoor.Tools.Tests;

public sealed class GameIconTests
{
    [Fact]
    public void Each_image_of_the_windows_icon_is_found_where_its_entry_says_and_has_the_side_it_says()
    {
        using var icon = new GameIcon();
        byte[] file = icon.Ico();

        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        Assert.Equal(
            (0, 1),
            (BinaryPrimitives.ReadUInt16LittleEndian(file), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)))
        );
        // The images start after a header of 6 bytes and 16 bytes for each entry, so with 3 images
        // the first is at 54.
        int end = 6 + 16 * count;
        var sides = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // The side is stored in one byte, which cannot hold 256, so the format writes 0 for
            // it.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Each image must begin exactly where the one before ended, which rules out gaps and
            // overlaps.
            Assert.Equal(end, offset);
            Assert.Equal(side, SideOf(file.AsSpan(offset, length)));
            sides.Add(side);
            end = offset + length;
        }
        Assert.Equal(file.Length, end);
        Assert.Contains(16, sides);
        Assert.Contains(256, sides);
    }

    [Fact]
    public void The_mac_icon_is_a_chain_of_blocks_that_ends_with_the_file_and_holds_a_retina_image()
    {
        using var icon = new GameIcon();
        byte[] file = icon.Icns();

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var sides = new Dictionary<string, int>();
        int at = 8;
        while (at < file.Length)
        {
            // The length of a block counts its own 8 bytes of type and length, hence the 8 taken
            // off for the image and the step by the full length.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            sides[Encoding.ASCII.GetString(file, at, 4)] = SideOf(file.AsSpan(at + 8, length - 8));
            at += length;
        }
        Assert.Equal(file.Length, at);
        // The type ic10 stands for 1024 pixels, and ic11 for 16 points at double scale, which is
        // 32 pixels.
        Assert.Equal(1024, sides["ic10"]);
        Assert.Equal(32, sides["ic11"]);
    }

    [Fact]
    public void The_icon_is_drawn_and_not_the_stand_in_for_missing_art()
    {
        using var icon = new GameIcon();
        using var pixels = SKBitmap.Decode(icon.Png(GameIcon.PngSide));

        Assert.Equal(0, pixels.GetPixel(0, 0).Alpha);
        Assert.Equal(255, pixels.GetPixel(GameIcon.PngSide / 2, GameIcon.PngSide / 2).Alpha);
        Assert.NotEqual(SKColors.Magenta.WithAlpha(160), pixels.GetPixel(GameIcon.PngSide / 2, GameIcon.PngSide / 2));
    }

    static int SideOf(ReadOnlySpan<byte> png)
    {
        // Decode gives null for bytes that it cannot read, and the next line then fails the test.
        using var image = SKBitmap.Decode(png.ToArray());
        Assert.Equal(image.Width, image.Height);
        return image.Width;
    }
}
