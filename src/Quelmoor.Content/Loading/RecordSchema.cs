using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quelmoor.Content;

/// <summary>The fields that an author may write for a class: its properties that can be set from outside.</summary>
sealed class RecordSchema
{
    static readonly ConcurrentDictionary<Type, RecordSchema> s_Schemas = [];

    /// <summary>Fields of the rules' own classes that are worked out from other fields. So are all that hold a GUID of another asset.</summary>
    static readonly string[] s_Derived =
    [
        nameof(BaseUnitDefinition.Name),
        nameof(BaseUnitDefinition.SpellEffectTargetSelf),
        nameof(BaseUnitDefinition.ShinySpellEffectTargetSelf),
        nameof(CombatNodeDefinition.GenerateShiny),
        nameof(CombatNodeDefinition.GenerateEquipment),
    ];

    RecordSchema(Type type)
    {
        Fields = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is { IsPublic: true } && !IsDerived(property))
            .ToDictionary(property => property.Name);
        Required = [.. Fields.Values.Where(field => field.IsDefined(typeof(RequiredMemberAttribute)))];
        Shorthand = Fields.Values.FirstOrDefault(field => field.IsDefined(typeof(ShorthandAttribute)));
    }

    public Dictionary<string, PropertyInfo> Fields { get; }
    public PropertyInfo[] Required { get; }
    public PropertyInfo? Shorthand { get; }

    public static RecordSchema Of(Type type) => s_Schemas.GetOrAdd(type, static type => new(type));

    static bool IsDerived(PropertyInfo property) =>
        property.DeclaringType!.Assembly == typeof(GameDefinition).Assembly
        && (s_Derived.Contains(property.Name) || property.Name is [_, .., 'G', 'u', 'i', 'd']);
}
