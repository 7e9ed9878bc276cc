using System.Reflection;

namespace Quelmoor.Rules;

// Whether an input that was read back from a file is one that the rules know.
public partial record struct InputData
{
    static readonly FieldInfo[] s_KindFields =
    [
        .. typeof(InputData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsEnum),
    ];

    /// <summary>Every one of its kinds is a value that the rules have a name for.</summary>
    public readonly bool HasKnownKinds()
    {
        object boxed = this;
        return s_KindFields.All(field => Enum.IsDefined(field.FieldType, field.GetValue(boxed)!));
    }
}
