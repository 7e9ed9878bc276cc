namespace Quelmoor.Game;

/// <summary>An icon for each shrine of the map, which shows its unit once it is found. The map has this row too.</summary>
public sealed class ShrineIconListView : Control
{
    readonly ViewList<ShrineIconView> m_Icons;
    readonly HoverDescription m_Description;
    int m_Remaining;
    bool m_Collected;

    public ShrineIconListView()
    {
        var row = new Row { Spacing = Theme.SmallGap };
        m_Icons = new(row, _ => new());
        m_Description = new(() => DescriptionPanelRequest.CreateGenericRequest("", "", Describe()));
        Shortcut = new() { Selectable = Selectable };
        Selectable.OnSubmitAction = ToggleDescription;
        Add(new Panel(Theme.Panel with { Rim = default }) { Padding = 10 }.With(row));
        Add(m_Description, Shortcut);
    }

    public VrellSelectableShortcut Shortcut { get; }
    public IReadOnlyList<ShrineIconView> Icons => m_Icons;

    /// <param name="shrineActive">The player is at a shrine, which counts as one more that remains.</param>
    /// <param name="collected">A unit has been recruited on this map.</param>
    /// <param name="currentUnit">Is ringed while it can be had.</param>
    public void Refresh(
        bool shrineActive,
        bool shrineUncollected,
        int remaining,
        int total,
        bool collected,
        IReadOnlyList<ShrineDiscoverStatus> discovered,
        BaseUnitDefinition? currentUnit = null
    )
    {
        (m_Collected, m_Remaining) = (collected, shrineUncollected ? remaining + (shrineActive ? 1 : 0) : 0);
        m_Icons.SetCount(total);
        foreach (var (index, icon) in m_Icons.Index())
        {
            var offer = discovered.ElementAtOrDefault(index).UnitLoot;
            if (offer?.Unit is { } unit)
                icon.SetCustom(GameDatabase.Instance.GetUnitScriptable(unit), offer.UnitShiny, m_Remaining > 0);
            else
                icon.SetDefault(m_Remaining > 0);
            icon.SetSelected(
                shrineActive && shrineUncollected && currentUnit is not null && currentUnit.Guid == offer?.Unit?.Guid
            );
        }
    }

    string Describe() =>
        m_Remaining switch
        {
            > 1 => EventText.ShrinesRemaining.GetLocalizedString("Value", m_Remaining),
            1 => EventText.LastShrine.GetLocalizedString(),
            _ => (m_Collected ? EventText.ShrinesCleared : EventText.ShrinesClearedUncollected).GetLocalizedString(),
        };

    void ToggleDescription()
    {
        if (DescriptionPanelView.Current?.IsActiveSource(this) == true)
            m_Description.Hide();
        else
            m_Description.Show(delayed: false);
        SoundSFXType.MENU_SHORTCUT_SELECT.Play();
    }
}
