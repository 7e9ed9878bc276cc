/*
 * Reads the two notations that pack a nested definition into something short: an effect as one
 * flat record, and a context value as a number or a dotted stat. Both find their enum values by
 * name first and then build the definition those call for. A failure is reported where it is found
 * and comes back as null.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

sealed partial class ValueReader
{
    const string UnitEffect = nameof(EffectDefinition.UnitEffect);
    const string SquadEffect = nameof(EffectDefinition.SquadEffect);

    /// <summary>An effect is one flat record: { UnitEffect: Heal, BaseValue: 2, OncePerTurn: true }.</summary>
    object? ReadEffect(YamlNode node)
    {
        // A node that is no mapping becomes an empty one, which has no kind and so fails just
        // below.
        var fields = node as YamlMappingNode ?? [];
        var kinds = fields
            .Children.Where(field => field.Key.ToString() is UnitEffect or SquadEffect or "Type")
            .ToList();
        // One match is needed: none, or both effects together, fails. 'Type' is looked for only to
        // be refused, since it follows from which of the two keys is written.
        if (kinds is not [var (key, kind)] || key.ToString() == "Type")
            return Fail(node, $"an effect says what it is with either '{UnitEffect}: ...' or '{SquadEffect}: ...'");

        bool onUnit = key.ToString() == UnitEffect;
        EffectDefinition? effect = Read(kind, onUnit ? typeof(UnitEffectType) : typeof(SquadEffectType)) switch
        {
            UnitEffectType type => new()
            {
                Type = EffectType.Unit,
                UnitEffect = new() { Type = type },
            },
            SquadEffectType type => new()
            {
                Type = EffectType.Squad,
                SquadEffect = new() { Type = type },
            },
            _ => null,
        };
        // The outer effect gets the first claim on each field and the nested one takes the rest.
        // The kind's key is passed as taken, because Fill would otherwise read the word 'Heal' as
        // a whole nested record.
        if (effect != null)
            Fill(fields, [effect, onUnit ? effect.UnitEffect : effect.SquadEffect], key.ToString());
        return effect;
    }

    /// <summary>A number, or a stat with an optional share of it: "SourceStats.Strength 50%".</summary>
    object? ReadContextValue(YamlNode node)
    {
        if (node is not YamlScalarNode { Value: { } text })
            return ReadRecord(node, typeof(ContextValueDefinition));
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int raw))
            return new ContextValueDefinition(raw);

        // "SourceStats.Strength 50%" splits into 'SourceStats', 'Strength' and '50%', and the
        // share without its last character parses to 50. Two words leave the percentage at 100.
        string[] words = text.Split('.', ' ');
        int percentage = 100;
        if (
            words is not [_, _]
            && !(
                words is [_, _, [.., '%'] share]
                && int.TryParse(share[..^1], CultureInfo.InvariantCulture, out percentage)
            )
        )
            return Fail(
                node,
                $"expected a number or a stat, as in 'SourceStats.Power' or 'TargetStats.MaxHealth 50%', not '{text}'"
            );
        // FindValue has already reported an unknown type.
        if (Word<ContextValueType>(0) is not { } type)
            return null;

        // The types not named here take their second word from the unit stats.
        bool onUnit =
            type is not (ContextValueType.EquipmentStats or ContextValueType.CombatStats or ContextValueType.GameStats);
        return new ContextValueDefinition
        {
            Type = type,
            PercentageValue = percentage,
            UnitStats = Stat<ContextValueUnitStats>(onUnit),
            EquipmentStats = Stat<ContextValueEquipmentStats>(type == ContextValueType.EquipmentStats),
            CombatStats = Stat<ContextValueCombatStats>(type == ContextValueType.CombatStats),
            GameStats = Stat<ContextValueGameStats>(type == ContextValueType.GameStats),
        };

        // Only the group that the type selects looks up the second word. Looking it up in the
        // others would report a good stat as unknown there.
        T Stat<T>(bool isRead)
            where T : struct, Enum => isRead ? Word<T>(1) ?? default : default;

        T? Word<T>(int index)
            where T : struct, Enum => (T?)FindValue(node, typeof(T), words[index]);
    }
}
