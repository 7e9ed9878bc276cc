/*
 * Names an attack's circumstances as single-bit flags, so that one value can carry several at
 * once.
 */
namespace Quelmoor.Rules;

/// <summary>The circumstances that shape an attack's damage.</summary>
[Flags]
public enum AttackModifierType
{
    None = 0,
    Critical = 1,
    Guard = 2,
    Vulnerable = 4,
    Weak = 8,
    Target = 16,
    Rush = 32,
    Sleep = 64,
    Relentless = 128,
    Elemental = 256,
    Incapacitated = 512,
    Sneaky = 1024,
    Frozen = 2048,
    Blind = 4096,
    Focus = 8192,
    Strong = 16384,
}

public static class AttackModifierTypeExtension
{
    /// <summary>
    /// One shared flag is enough, where HasFlag would want them all; passing None gives false.
    /// </summary>
    public static bool HasAny(this AttackModifierType container, AttackModifierType flags) => (container & flags) != 0;
}
