using System.Globalization;

namespace Zorvel;

/// <summary>Names one unit, die, item, squad or map node. Each of those families counts by itself; 0 is nobody.</summary>
public readonly record struct InstanceID(ulong ID)
{
    public static readonly InstanceID Invalid = new(0);

    public bool IsValid() => ID != 0;

    public override int GetHashCode() => (int)ID ^ (int)(ID >> 32);

    public override string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
