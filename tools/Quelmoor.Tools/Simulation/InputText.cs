/*
 * Turns an input into one line of text by joining its type, a kind chosen by that type, and
 * whichever guid, ids and die faces it carries.
 */
namespace Quelmoor.Tools;

static class InputText
{
    /// <summary>One line that leaves out the fields which the input does not use.</summary>
    public static string Describe(this InputData input)
    {
        // Each type has its kind in a different field. A type without an arm here, Map among them,
        // falls through to MapType.
        string kind = input.Type switch
        {
            InputType.Combat => $"{input.CombatType}",
            InputType.Shop => $"{input.ShopType} {input.Index}",
            InputType.PlayerManagement => $"{input.PlayerManagementType}",
            InputType.DieFaceManagement => $"{input.DieFaceManagementType}",
            InputType.Loot => $"{input.LootType} {input.Index}",
            InputType.Dialog => $"option {input.Index}",
            InputType.Shrine => $"{input.ShrineType} {input.Index}",
            InputType.PlayerChoice => $"{input.PlayerChoiceType}",
            InputType.Scrollmaster => $"{input.ScrollmasterType}",
            _ => $"{input.MapType}",
        };
        (string Name, InstanceID ID)[] subjects =
        [
            ("node", input.MapNodeID),
            ("die", input.SourceDieID),
            ("unit", input.SourceUnitID),
            ("item", input.SourceItemID),
            ("to unit", input.TargetUnitID),
            ("to item", input.TargetItemID),
        ];
        // An invalid id drops its subject, and a null Faces counts as no faces. The Guid goes in
        // as it is, even when null.
        string?[] words =
        [
            $"{input.Type} {kind}",
            input.Guid,
            .. subjects.Where(subject => subject.ID.IsValid()).Select(subject => $"{subject.Name} {subject.ID}"),
            .. (input.Faces ?? []).Select(face => $"die {face.DieID} face {face.FaceIndex}"),
        ];
        // OfType passes over nulls, so an input without a Guid leaves no empty place between two
        // commas.
        return string.Join(", ", words.OfType<string>());
    }
}
