namespace Zorvel;

/// <summary>A cell of a map's grid, or a step between two cells. Up is towards greater y.</summary>
public struct Vec2Int(int x, int y) : IEquatable<Vec2Int>
{
    public static readonly Vec2Int s_Zero = new(0, 0);
    public static readonly Vec2Int s_One = new(1, 1);
    public static readonly Vec2Int s_Up = new(0, 1);
    public static readonly Vec2Int s_Down = new(0, -1);
    public static readonly Vec2Int s_Left = new(-1, 0);
    public static readonly Vec2Int s_Right = new(1, 0);

    // Plain fields, because their names are keys in the save files.
    public int x = x;
    public int y = y;

    public static Vec2Int up => s_Up;
    public static Vec2Int down => s_Down;
    public static Vec2Int left => s_Left;
    public static Vec2Int right => s_Right;

    public static Vec2Int operator +(Vec2Int a, Vec2Int b) => new(a.x + b.x, a.y + b.y);

    public static bool operator ==(Vec2Int a, Vec2Int b) => a.Equals(b);

    public static bool operator !=(Vec2Int a, Vec2Int b) => !a.Equals(b);

    public readonly bool Equals(Vec2Int other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? other) => other is Vec2Int vector && Equals(vector);

    public override readonly int GetHashCode() => x ^ (y << 2);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
