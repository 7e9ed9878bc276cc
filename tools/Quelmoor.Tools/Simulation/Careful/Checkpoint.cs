using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Quelmoor.Tools;

/// <summary>
/// Undo for the rules: remembers every field that can be reached from a run, and writes them back in place. It finds them
/// by reflection, so new rules need no word here. The map and the loot pools are left out, and must not be touched.
/// </summary>
sealed class Checkpoint
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly MethodInfo s_Clone = typeof(object).GetMethod(nameof(MemberwiseClone), OwnFields)!;
    static readonly MethodInfo s_Visit = typeof(Checkpoint).GetMethod(nameof(Visit), OwnFields)!;
    static readonly Dictionary<Type, Shape> s_Shapes = [];

    readonly HashSet<object> m_Visited = new(ReferenceEqualityComparer.Instance);
    readonly List<(object Live, object Copy, Action<object, object> Restore)> m_Copies = [];

    /// <param name="Restore">Writes a copy back to its original; none when nothing in the type can change.</param>
    sealed record Shape(
        Func<object, object> Copy,
        Action<object, object>? Restore,
        Action<Checkpoint, object> VisitMembers
    );

    public void Capture(GameData game)
    {
        m_Visited.Clear();
        m_Copies.Clear();
        Visit(game);

        // The only content with a memory: that of its once-per limits.
        game.Definition.Actions.ForEach(Visit);
    }

    public void Restore()
    {
        foreach (var (live, copy, restore) in m_Copies)
            restore(live, copy);
    }

    void Visit(object? live)
    {
        if (live is null or Array { Length: 0 } || !m_Visited.Add(live))
            return;

        Type type = live.GetType();
        if (!s_Shapes.TryGetValue(type, out Shape? shape))
            s_Shapes[type] = shape = type.IsArray ? ShapeOfArray(type) : ShapeOfObject(type);
        if (shape.Restore is { } restore)
            m_Copies.Add((live, shape.Copy(live), restore));
        shape.VisitMembers(this, live);
    }

    static Shape ShapeOfArray(Type type) =>
        new(
            live => ((Array)live).Clone(),
            (live, copy) => ((Array)copy).CopyTo((Array)live, 0),
            IsFollowed(type.GetElementType()!) ? VisitElements : (_, _) => { }
        );

    static void VisitElements(Checkpoint checkpoint, object array) => Array.ForEach((object?[])array, checkpoint.Visit);

    static Shape ShapeOfObject(Type type)
    {
        var (self, live, copy) = (
            Expression.Parameter(typeof(Checkpoint)),
            Expression.Parameter(typeof(object)),
            Expression.Parameter(typeof(object))
        );
        var fields = FieldsOf(type).ToList();
        var writes = fields
            .Where(field => !field.IsInitOnly)
            .Select(field => Expression.Assign(Read(live, field), Read(copy, field)))
            .ToList();
        var visits = fields
            .Where(field => IsFollowed(field.FieldType))
            .Select(field => Expression.Call(self, s_Visit, Read(live, field)));
        return new(
            s_Clone.CreateDelegate<Func<object, object>>(),
            writes.Count == 0
                ? null
                : Expression.Lambda<Action<object, object>>(Expression.Block(writes), live, copy).Compile(),
            Expression.Lambda<Action<Checkpoint, object>>(Expression.Block(visits), self, live).Compile()
        );

        Expression Read(Expression owner, FieldInfo field) => Expression.Field(Expression.Convert(owner, type), field);
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    static bool IsFollowed(Type type) =>
        !type.IsValueType
        && !IsLeftOut(type)
        && !(
            type.IsAssignableTo(typeof(IEnumerable))
            && type.GenericTypeArguments is [var key, ..]
            && key == typeof(string)
        );

    // Besides these, collections of GUIDs: the content's tables, the unlocks and the pools.
    static bool IsLeftOut(Type type) =>
        type == typeof(string)
        || type == typeof(MapData)
        || type == typeof(NodeData)
        || (!type.IsArray && type.Name.Contains("Definition"));
}
