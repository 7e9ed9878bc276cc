/*
 * Gives items a common face: the texts, art and tier that the content writes, and the definition
 * that a subclass builds from them. Subclasses supply the type and the definition, and pass the
 * latter through SetBaseProperties for its identity. GetEffectBlocks hides the difference between
 * equipment, which has a list of lines, and other items, which get one line made on each call.
 */
namespace Quelmoor.Content;

public abstract class BaseItemScriptable : IdentifiedScriptable
{
    [Art("items/{0}")]
    public ArtKey? Sprite { get; init; }
    public int Tier { get; init; }

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }

    /// <summary>The description of equipment. Any other item has a trigger and a description instead.</summary>
    public ItemBlockLocalization ItemBlockLocalization { get; init; } = new();

    [Text("TRIGGER", Optional = true)]
    public LocalizedString LocalizedTrigger { get; init; }

    [Text("DESC", Optional = true)]
    public LocalizedString LocalizedDescription { get; init; }

    public bool UseLocalizedEffectBlock => GetItemType() == ItemType.Equipment;
    /// <summary>
    /// Consumables that borrow the text of an action or a die override this with false.
    /// </summary>
    public virtual bool UseLocalizedDescription => GetItemType() != ItemType.Equipment;

    public abstract BaseItemDefinition CreateDefinition();

    public abstract ItemType GetItemType();

    public virtual LocalizedString GetLocalizedDescription() => LocalizedDescription;

    public virtual bool HasPower() => false;

    public virtual int GetPower() => 0;

    public abstract bool IsStackable();

    /// <summary>The lines that describe the item, whatever its type.</summary>
    public IReadOnlyList<EffectBlockLocalization> GetEffectBlocks() =>
        UseLocalizedEffectBlock
            ? ItemBlockLocalization.EffectBlocks
            : [new() { Trigger = LocalizedTrigger, Effect = GetLocalizedDescription() }];

    /// <summary>
    /// Changes the given definition and returns that same object. ItemScriptable passes the one it
    /// holds, so its repeated calls share one definition.
    /// </summary>
    protected BaseItemDefinition SetBaseProperties(BaseItemDefinition definition)
    {
        definition.Name = ShortName;
        definition.Tier = Tier;
        definition.Guid = Guid;
        return definition;
    }
}
