/*
 * Keeps the labels and guids of one asset list in the same order, so the dropdown's index also
 * finds the guid that a button's cheat needs.
 */
namespace Quelmoor.Game;

/// <summary>A dropdown of assets, for the buttons beside it to act on.</summary>
sealed class DebugPicker
{
    const float DropdownWidth = 400;

    readonly string[] m_Guids;

    public DebugPicker(IEnumerable<(string Label, string Guid)> assets)
    {
        // Taken into a list first, because the sequence is walked twice and both walks must agree.
        var options = assets.ToList();
        m_Guids = [.. options.Select(option => option.Guid)];
        Dropdown.Text.Style = DebugButton.Lettering;
        Dropdown.SetOptions([.. options.Select(option => option.Label)], 0);
    }

    public VrellSelectableDropdown Dropdown { get; } =
        new()
        {
            Slim = true,
            Width = DropdownWidth,
            ListLayer = DrawOrder.Developer + 1,
        };

    public string? SelectedGuid => m_Guids.Length == 0 ? null : m_Guids[Dropdown.Value];

    public DebugButton Button(string label, Func<string, InputData> cheat, Func<bool>? when = null) =>
        new(
            label,
            () =>
            {
                // Read at the press, so the button follows the current choice; with no assets it
                // does nothing.
                if (SelectedGuid is { } guid)
                    Cheats.Offer(cheat(guid));
            },
            when
        );
}
