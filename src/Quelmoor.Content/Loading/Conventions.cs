/*
 * Completes the assets after AssetReader has filled them and before ContentCheck looks at them.
 * Apply first gives unwritten text and art fields their value by name, class by class, and then
 * completes units, items and node contents. That order matters, because the later steps build on
 * the earlier: a unit's rig, for instance, can take the idle sprite that the first step found. The
 * first step covers every asset, while the later ones skip those that were misread.
 */
using System.Reflection;

namespace Quelmoor.Content;

/// <summary>Fills in what follows from an asset's name and from what it does, where the author wrote nothing else.</summary>
sealed partial class Conventions(ContentDraft draft)
{
    const float CentimetresPerFoot = 30.48f;
    const float PoundsPerKilogram = 2.20462f;

    public void Apply()
    {
        // Grouping by class lets the fields be looked up once per class instead of once per asset.
        foreach (var assets in draft.Assets.GroupBy(asset => asset.GetType()))
        {
            foreach (var field in RecordSchema.Of(assets.Key).Fields.Values)
            {
                if (field.PropertyType == typeof(LocalizedString))
                    FindTexts(Unwritten(assets, field), field);
                else if (field.PropertyType == typeof(ArtKey))
                    FindArt(Unwritten(assets, field), field);
            }
        }

        foreach (var unit in draft.All<UnitScriptable>())
            Complete(unit);
        foreach (var item in draft.All<ItemScriptable>())
            DescribeEquipment(item);
        foreach (var content in draft.All<NodeContentScriptable>())
            Complete(content);
    }

    /// <summary>
    /// Upper-cases without regard to the machine's language, so the same asset yields the same key
    /// everywhere.
    /// </summary>
    public static string KeyOf(Scriptable asset, string ending) => $"{asset.AssetName}_{ending}".ToUpperInvariant();

    /// <summary>
    /// The first matching arm wins, so a combat marked both boss and elite is a Boss, and one
    /// marked neither falls through to the name of its node type. Null means that the node gets no
    /// label.
    /// </summary>
    static string? KindOf(NodeContentScriptable content) =>
        content switch
        {
            { Type: NodeType.None or NodeType.Traversable } or { HasBranchContent: true } => null,
            { Type: NodeType.Combat, CombatNode.IsBoss: true } => "Boss",
            { Type: NodeType.Combat, CombatNode.IsElite: true } => "Elite",
            { Type: NodeType.Shop, ShopNode.ShopType: ShopType.DieSmith } => nameof(ShopType.DieSmith),
            { Type: NodeType.Chest, ChestNode.ChestType: not ChestType.None and var chest } => chest.ToString(),
            { Type: NodeType.Adventure, Encounter: { } encounter } => encounter.ShortName,
            _ => content.Type.ToString(),
        };

    /// <summary>
    /// Asks whether the field stands in the YAML, not whether it has a value, so a field that the
    /// author wrote is left alone whatever it holds.
    /// </summary>
    IEnumerable<Scriptable> Unwritten(IEnumerable<Scriptable> assets, PropertyInfo field) =>
        assets.Where(asset => !draft.IsWritten(asset, field.Name));

    void FindTexts(IEnumerable<Scriptable> assets, PropertyInfo field)
    {
        var text = field.GetCustomAttribute<TextAttribute>() ?? new(Words.Join(field.Name, '_'));
        foreach (var asset in assets)
        {
            // An optional text that does not exist leaves the field empty. Any other is requested
            // together with the place of the asset that needs it.
            string key = KeyOf(asset, text.Ending);
            field.SetValue(
                asset,
                text.Optional ? draft.Texts.UseIfWritten(key) : draft.Texts.Use(key, draft.PlaceOf(asset))
            );
        }
    }

    void FindArt(IEnumerable<Scriptable> assets, PropertyInfo field)
    {
        var art = field.GetCustomAttribute<ArtAttribute>();
        foreach (var asset in assets)
        {
            // Art fields without a pattern are left as they are, except in the database, where the
            // field's own name picks the drawing from the concepts folder.
            if (art != null && !StandsForItsPicture(asset))
                field.SetValue(
                    asset,
                    draft.Art.Find(art.Pattern, asset.ShortName, art.Optional ? null : Wanter(asset))
                );
            else if (asset is DatabaseScriptable)
                field.SetValue(asset, draft.Art.Find("concepts/{0}", field.Name, Wanter(asset)));
        }
    }

    Place Wanter(object asset) => draft.PlaceOf(asset);

    // The folk who stand on the stage themselves are their own picture, which a drawing would only cover.
    static bool StandsForItsPicture(Scriptable asset) =>
        asset is BaseEncounterScriptable { Type: EncounterType.Trainer or EncounterType.Wretch };

    void Complete(UnitScriptable unit)
    {
        // The definition gets its name here, as its asset is what carries one.
        unit.Definition.Name = unit.ShortName;
        // Makes a rig only if the unit has none, and keeps a skeleton that is already set.
        if (unit.IdleSprite != null)
            (unit.SkeletalRigRef ??= new()).Skeleton ??= unit.IdleSprite;
        // Zero stands for not given, so a written value is kept. A height of 180 cm gives 180 /
        // 30.48 = 5.906, rounded to 5.9 feet.
        if (unit.HeightFeet == 0)
            unit.HeightFeet = MathF.Round(unit.HeightCm / CentimetresPerFoot, 1);
        // In the same way 70 kg gives 70 * 2.20462 = 154.32, rounded to 154.3 pounds.
        if (unit.WeightLbs == 0)
            unit.WeightLbs = MathF.Round(unit.WeightKg * PoundsPerKilogram, 1);

        Describe(unit, shiny: false);
        if (unit.ShinyOverrideLocalization)
            Describe(unit, shiny: true);
    }

    void Complete(NodeContentScriptable content)
    {
        // A label that is already set wins over the derived one. Without either, the node gets no
        // text and no drawing here.
        if ((content.Label ??= KindOf(content)) is not { } label)
            return;

        // The label feeds both text and art: Boss leads to the text NODE_BOSS and the drawing
        // nodes/boss.
        if (content.LocalizedLabel.IsEmpty)
            content.LocalizedLabel = draft.Texts.Use($"NODE_{label.ToUpperInvariant()}", draft.PlaceOf(content));
        content.Sprite ??= draft.Art.Find("nodes/{0}", label, Wanter(content));
        // Without a wanter, a drawing that does not exist is not listed as missing, and the field
        // stays null.
        content.UsedSprite ??= draft.Art.Find("nodes/{0}-used", label, wanter: null);
    }
}
