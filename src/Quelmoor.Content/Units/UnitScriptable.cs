/*
 * Joins a creature's looks, texts and spell with one GenericUnitDefinition, which is created with
 * the object and supplies its Guid. CreateDefinition copies the values and references written here
 * into that same definition, the references as Guids, so the definition lacks them until that
 * call. The getters read this object instead: given a shiny flag, they choose between the ordinary
 * and the shiny texts or spell, each pair under its own override flag.
 */
namespace Quelmoor.Content;

/// <summary>A creature: its rules definition, and all that the screens need to show it.</summary>
public sealed class UnitScriptable : Scriptable
{
    [Art("creatures/{0}#portrait", Optional = true)]
    public ArtKey? PortraitSprite { get; init; }

    [Art("creatures/{0}")]
    public ArtKey? IdleSprite { get; init; }
    public ArtKey? HitSprite { get; init; }

    /// <summary>Unless it is written, the rig of <see cref="IdleSprite"/>. None for a creature not yet drawn.</summary>
    public SkeletalRigScriptable? SkeletalRigRef { get; set; }
    public HSVShiftParameters HSVShift { get; init; } = HSVShiftParameters.Default;

    /// <summary>A portrait is a crop of the figure, so it takes the same shift unless it has its own.</summary>
    public HSVShiftParameters PortraitHSVShift
    {
        get => field ?? HSVShift;
        init;
    }
    public HoloParameters Holo { get; init; } = HoloParameters.Default;
    public UnitEffectDamageFlavorType DamageFlavorType { get; init; }
    public SoundSFXType CrySFX { get; init; } = SoundSFXType.NONE;

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }
    public UnitLocalization UnitLocalization { get; init; } = new();
    public bool ShinyOverrideLocalization { get; init; }
    public UnitLocalization ShinyLocalization { get; init; } = new();

    public float HeightCm { get; init; }
    public float HeightFeet { get; set; }
    public float WeightKg { get; init; }
    public float WeightLbs { get; set; }
    public float SilhouetteScale { get; init; } = 0.85f;

    [Text("LORE", Optional = true)]
    public LocalizedString LocalizedLore { get; init; }

    public ElementScriptable? Element { get; init; }
    public ItemScriptable? Equipment { get; init; }

    /// <summary>Enters the compendium together with this unit.</summary>
    public UnitScriptable? DiscoverLinkedUnit { get; init; }

    public UnitSpellType SpellType { get; init; }
    public BaseActionScriptable? SpellAction { get; init; }
    public EffectSourceType SpellEffectSource { get; init; }
    public bool SpellTargetSelf { get; init; }
    public EffectDefinition? SpellEffect { get; init; }
    public bool ShinyOverrideSpell { get; init; }
    public BaseActionScriptable? ShinySpellAction { get; init; }
    public EffectSourceType ShinySpellEffectSource { get; init; }
    public bool ShinySpellTargetSelf { get; init; }
    public EffectDefinition? ShinySpellEffect { get; init; }
    public DieScriptable? BossDie { get; init; }

    public GenericUnitDefinition Definition { get; } = new();
    public string Guid => Definition.Guid;

    internal override object Embedded => Definition;

    /// <summary>
    /// Returns the unit's one definition and not a copy, so a repeated call writes the same object
    /// again, and a change made by one caller is seen by the others.
    /// </summary>
    public BaseUnitDefinition CreateDefinition()
    {
        // An action's Guid is passed on only for a spell of type Action. With another type, a
        // SpellAction that is still written here gives null.
        bool castsAction = SpellType == UnitSpellType.Action;
        Definition.ElementGuid = Element?.Guid;
        Definition.EquipmentGuid = Equipment?.Guid;
        Definition.SpellType = SpellType;
        Definition.SpellActionGuid = castsAction ? SpellAction?.Guid : null;
        Definition.SpellEffectSource = SpellEffectSource;
        Definition.SpellEffectTargetSelf = SpellTargetSelf;
        // A null effect here leaves the one that the definition already holds, unlike the Guids,
        // which are overwritten even with null. The shiny effect below follows the same rule.
        Definition.SpellEffect = SpellEffect ?? Definition.SpellEffect;
        Definition.ShinyOverrideSpell = ShinyOverrideSpell;
        // Needs both the type and the override: without ShinyOverrideSpell, a written
        // ShinySpellAction is left out.
        Definition.ShinySpellActionGuid = castsAction && ShinyOverrideSpell ? ShinySpellAction?.Guid : null;
        Definition.ShinySpellEffectSource = ShinySpellEffectSource;
        Definition.ShinySpellEffectTargetSelf = ShinySpellTargetSelf;
        Definition.ShinySpellEffect = ShinySpellEffect ?? Definition.ShinySpellEffect;
        Definition.BossDieGuid = BossDie?.Guid;
        return Definition;
    }

    /// <summary>
    /// The shiny texts replace the ordinary ones whole. Nothing is merged, so with the override set
    /// and no blocks written, a shiny unit has no lines.
    /// </summary>
    public UnitLocalization GetUnitLocalization(bool shiny) =>
        shiny && ShinyOverrideLocalization ? ShinyLocalization : UnitLocalization;

    /// <summary>
    /// Looks at the hue alone, and counts a shift near either end as none: 0.005 and 0.995 give
    /// false, 0.5 gives true. A unit that shifts only saturation or contrast has no palette by this
    /// test.
    /// </summary>
    public bool HasPalette() => HSVShift.HueShift is > 0.01f and < 0.99f;

    public bool HasSpell() => SpellType != UnitSpellType.None;

    /// <summary>
    /// Under the override a missing shiny action gives null and doesn't fall back to the ordinary
    /// one. SpellType isn't consulted here, as it is in CreateDefinition.
    /// </summary>
    public BaseActionScriptable? GetSpellAction(bool shiny) => HasShinySpell(shiny) ? ShinySpellAction : SpellAction;

    public EffectDefinition? GetSpellEffect(bool shiny) => HasShinySpell(shiny) ? ShinySpellEffect : SpellEffect;

    public bool GetSpellEffectTargetSelf(bool shiny) => HasShinySpell(shiny) ? ShinySpellTargetSelf : SpellTargetSelf;

    public EffectSourceType GetSpellEffectSource(bool shiny) =>
        HasShinySpell(shiny) ? ShinySpellEffectSource : SpellEffectSource;

    /// <summary>
    /// The four spell getters share this test, so action, effect, source and target come from the
    /// same side and never from a mix of both spells.
    /// </summary>
    bool HasShinySpell(bool shiny) => shiny && ShinyOverrideSpell;
}
