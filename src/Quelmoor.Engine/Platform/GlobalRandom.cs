namespace Quelmoor.Engine;

/// <summary>Chance for looks and sounds. Nothing that decides play may draw from it.</summary>
public static class GlobalRandom
{
    static System.Random s_Source = new();

    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => s_Source.NextSingle();

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    /// <summary>Makes pictures and tests repeatable.</summary>
    public static void Seed(int seed) => s_Source = new(seed);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => s_Source.Next(min, max);

    extension(ShuffleUtils)
    {
        public static void Shuffle<T>(IList<T> list) => ShuffleUtils.Shuffle(Random.Load(Range(1, int.MaxValue)), list);
    }
}
