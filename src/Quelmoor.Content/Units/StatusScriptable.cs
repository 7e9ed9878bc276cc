namespace Quelmoor.Content;

/// <summary>How a status is shown. What it does is in the rules.</summary>
public sealed class StatusScriptable : IdentifiedScriptable
{
    public bool ShowValue { get; init; } = true;

    [Art("statuses/{0}")]
    public ArtKey? Icon { get; init; }
    public required UnitEffectStatusType Status { get; init; }

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }

    [Text("DESC")]
    public LocalizedString LocalizedDescription { get; init; }

    /// <summary>Stands for the status in texts, as in {Status.Poison:desc}, and names its icon there.</summary>
    public string LocalizationName
    {
        get => field ?? Status.ToString();
        init;
    }

    /// <summary>The name of the particle effect that plays on a unit while it has the status.</summary>
    public string? LoopVFX { get; init; }
}
