/*
 * Keeps the row of icons in step with a unit. RefreshStatusIcons shows or hides the fixed marks,
 * then goes through all statuses and makes an icon for each the first time it is needed. The
 * navigation between icons is a separate step: RefreshNavigation rebuilds the group from the icons
 * then active, so it has to follow a change of icons, and the links up and down have to follow it.
 */
namespace Quelmoor.Game;

// The icons below the bar. A status's icon is made when the unit first holds it, and keeps its place after the others.
public sealed partial class LifebarView
{
    readonly StatusIconTray m_Icons = new();
    readonly StatusIconView m_ElementIcon = new();
    readonly StatusIconView m_KOIcon = new();
    readonly StatusIconView m_BossIcon = new();
    readonly StatusIconView m_BreakableIcon = new();
    readonly StatusIconView m_GearedUpIcon = new();
    /// <summary>
    /// Indexed by the status's number, hence one slot more than the highest value. A slot stays
    /// null until the unit first holds that status.
    /// </summary>
    readonly StatusIconView?[] m_StatusIcons = new StatusIconView?[UnitStatusData.MaxValue + 1];

    public VrellSelectableGroup IconsSelectableGroup { get; } = new();

    public VrellSelectableShortcut IconsShortcut { get; } = new() { Anchor = Anchor.TopLeft, Origin = new(1, 0) };

    /// <summary>The room that the icons take.</summary>
    public Node StatusArea => m_Icons;

    public bool HasStatusIcon => m_Icons.Count > 0;

    public void RefreshStatusIcons(IUnitInterface unit, bool playerSquad)
    {
        var database = GameDatabase.Instance;
        var concepts = database.Scriptable;
        var element = database.GetElementScriptable(unit.ElementGuid);
        m_ElementIcon.Show(element is not null);
        if (element is not null)
            m_ElementIcon.Refresh(element.Icon.ToSprite(), element.Description);
        RefreshMark(m_KOIcon, unit.IsDead, concepts.KOIcon, concepts.KODescription);
        RefreshMark(m_BossIcon, unit.Boss, concepts.BossIcon, concepts.BossDescription);
        RefreshMark(
            m_BreakableIcon,
            unit.HasBreakableEquipment(),
            concepts.BreakableHeldIcon,
            concepts.BreakableHeldDescription
        );
        // Marks only living units outside the player's squad that carry equipment.
        RefreshMark(
            m_GearedUpIcon,
            !unit.IsDead && !playerSquad && unit.HasEquipment(),
            concepts.GearedUpIcon,
            concepts.GearedUpDescription
        );
        // Goes through the statuses that the unit lacks as well, since that is what hides the
        // icons of those that have lapsed.
        foreach (var status in UnitStatusData.StatusValues)
            RefreshStatusIcon(status, unit.GetStatus(status));
    }

    /// <summary>Links the icons in a loop, in the order in which they stand.</summary>
    public void RefreshNavigation()
    {
        IconsSelectableGroup.Clear();
        foreach (var child in m_Icons.Children)
        {
            // The tray also holds the shortcut, which the type test leaves out. Hidden icons and
            // the geared-up mark are passed over, so the loop closes around them.
            if (child is StatusIconView { Active: true } icon && icon != m_GearedUpIcon)
                IconsSelectableGroup.Add(icon.Selectable);
        }
        VrellSelectableHelpers.HorizontalNavigation(IconsSelectableGroup, wrap: true);
    }

    public void RefreshNavigationUp(VrellSelectable? up) =>
        VrellSelectableHelpers.RefreshNavigationUp(IconsSelectableGroup, up);

    public void RefreshNavigationDown(VrellSelectable? down) =>
        VrellSelectableHelpers.RefreshNavigationDown(IconsSelectableGroup, down);

    /// <summary>
    /// The sprite and description are fetched only for a mark that shows; a hidden one keeps its
    /// last content.
    /// </summary>
    static void RefreshMark(StatusIconView icon, bool shown, ArtKey? sprite, LocalizedString description)
    {
        icon.Show(shown);
        if (shown)
            icon.Refresh(sprite.ToSprite(), description.GetLocalizedString());
    }

    void RefreshStatusIcon(UnitEffectStatusType status, int value)
    {
        // A reference into the array, so that the assignment below fills the slot itself and not a
        // local copy.
        ref var icon = ref m_StatusIcons[(int)status];
        // A status without a value or without an asset hides the icon it may have, but never makes
        // one.
        if (value <= 0 || GameDatabase.Instance.GetStatusScriptable(status) is not { } asset)
        {
            icon?.Show(false);
            return;
        }
        // Made once and appended to the tray. A status that is lost and gained again reuses its
        // icon in the same place, so the order follows the first gain of each.
        if (icon is null)
            m_Icons.Add(icon = new());
        icon.Show(true);
        icon.Refresh(asset.Icon.ToSprite(), asset.GetFormattedDescription(), asset.ShowValue, value);
    }
}
