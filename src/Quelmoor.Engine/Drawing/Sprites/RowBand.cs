using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Rows of a raster drawn as one: only as wide as what they paint, and with the middle, where it is all of one colour,
/// filled with that colour. Without a graphics card, filtering a texture is paid for on every pixel that it covers,
/// clear or not, and a translucent disc's box is a fifth clear.
/// </summary>
/// <param name="Left">Where its pixels begin, with one to spare for filtering.</param>
/// <param name="FlatLeft">Where its middle begins; as far as <paramref name="FlatRight"/> where it has none.</param>
readonly record struct RowBand(int Top, int Bottom, int Left, int Right, int FlatLeft, int FlatRight)
{
    // Each band costs a draw or three.
    const int MostBands = 16;

    // What a band may draw beyond its rows' needs, first, as a share of the image over the most bands.
    const int WasteShare = 8;

    // A narrower middle is not worth the draw that it takes.
    const int LeastFlatColumns = 32;

    // Filtering reaches a pixel into what lies around.
    const int Reach = 1;

    public bool HasFlat => FlatRight > FlatLeft;

    RowBand Joined(RowBand other) =>
        new(
            Math.Min(Top, other.Top),
            Math.Max(Bottom, other.Bottom),
            Math.Min(Left, other.Left),
            Math.Max(Right, other.Right),
            Math.Max(FlatLeft, other.FlatLeft),
            Math.Min(FlatRight, other.FlatRight)
        );

    /// <summary>The pixels of a row that it draws from the texture.</summary>
    long Drawn => Right - Left - (FlatRight - FlatLeft);

    /// <summary>Without a middle where it is too narrow to draw apart, or reaches past what is painted.</summary>
    RowBand Settled()
    {
        int right = Math.Max(Left, Right);
        bool flat = FlatRight - FlatLeft >= LeastFlatColumns && FlatLeft >= Left && FlatRight <= right;
        return this with { Right = right, FlatLeft = flat ? FlatLeft : Left, FlatRight = flat ? FlatRight : Left };
    }

    /// <summary>
    /// The bands of an image's rows; each, if asked, with a middle of the colour of the image's own middle pixel where
    /// that runs unbroken across all of its rows and one more above and below. None where they would save nothing.
    /// </summary>
    /// <param name="pixels">The image's, from its top left, so many to a row.</param>
    /// <param name="flat">The middles' colour, as the image's pixels have it.</param>
    public static RowBand[] Of(ReadOnlySpan<uint> pixels, int stride, SKRectI image, bool withMiddles, out uint flat)
    {
        var (width, height) = (image.Width, image.Height);
        int middle = width / 2;
        flat = pixels[(image.Top + height / 2) * stride + image.Left + middle];
        var rows = new (int First, int Last, int FlatFrom, int FlatTo)[height];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice((image.Top + y) * stride + image.Left, width);
            int first = row.IndexOfAnyExcept(0u);
            int last = first < 0 ? -1 : row.LastIndexOfAnyExcept(0u);
            var (left, right) = (0, 0);
            if (withMiddles && row[middle] == flat)
            {
                left = row[..middle].LastIndexOfAnyExcept(flat) + 1;
                right = row[middle..].IndexOfAnyExcept(flat) is >= 0 and int other ? middle + other : width;
            }
            rows[y] = (first, last, left, right);
        }

        // What each row needs of its band, filtering reaching into the rows beside it.
        var needs = new RowBand[height];
        for (int y = 0; y < height; y++)
        {
            var (left, right, flatLeft, flatRight) = (width, 0, 0, width);
            for (int near = Math.Max(y - Reach, 0); near <= Math.Min(y + Reach, height - 1); near++)
            {
                var (first, last, flatFrom, flatTo) = rows[near];
                if (first >= 0)
                    (left, right) = (Math.Min(left, first - Reach), Math.Max(right, last + 1 + Reach));
                (flatLeft, flatRight) = (Math.Max(flatLeft, flatFrom + Reach), Math.Min(flatRight, flatTo - Reach));
            }
            needs[y] = new(y, y + 1, Math.Max(left, 0), Math.Min(right, width), flatLeft, flatRight);
        }

        // Rows join a band for as long as the pixels that it draws for them beyond their own needs stay within so many.
        List<RowBand> bands = [];
        for (
            long waste = (long)width * height / (MostBands * WasteShare);
            bands.Count == 0 || bands.Count > MostBands;
            waste *= 2
        )
        {
            bands.Clear();
            var band = needs[0].Settled();
            long needed = band.Drawn;
            for (int y = 1; y <= height; y++)
            {
                var joined = y < height ? band.Joined(needs[y]).Settled() : band;
                long tall = joined.Bottom - joined.Top;
                if (y < height && tall * joined.Drawn - (needed + needs[y].Settled().Drawn) <= waste)
                {
                    (band, needed) = (joined, needed + needs[y].Settled().Drawn);
                    continue;
                }
                bands.Add(band);
                if (y < height)
                    (band, needed) = (needs[y].Settled(), needs[y].Settled().Drawn);
            }
        }

        long before = (long)width * height;
        long after = bands.Sum(band => (band.Bottom - band.Top) * band.Drawn);
        // A band that paints its whole width, middle and all, is what drawing the image whole would be.
        return after * 10 < before * 9 ? [.. bands] : [];
    }
}
