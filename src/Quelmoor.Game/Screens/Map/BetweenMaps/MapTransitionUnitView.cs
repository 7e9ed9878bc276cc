/*
 * Shows a unit's portrait in a panel above its health. The health comes in apart from the unit, so
 * that the card can first show an earlier value and then the present one. With animate set, the
 * health stat is told to animate, the panel pulses and hearts are played.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>A portrait and its health, on the card between two maps.</summary>
public sealed class MapTransitionUnitView : Column
{
    const float PortraitSize = 132;

    static readonly Color s_Fainted = new(0.5f, 0.5f, 0.5f);

    readonly PulseAnimComponent m_Pulse = new()
    {
        Ratio = 0.15f,
        Duration = 0.5f,
        Speed = 24,
    };
    readonly Particles m_Mending = new(MapEffects.Mending);

    public MapTransitionUnitView()
    {
        (Spacing, IgnoresPointer) = (Theme.SmallGap, true);
        HealthStat.SetInteractable(false);
        Add(new Panel(Theme.Panel) { Padding = 12 }.With(Portrait, m_Mending, m_Pulse), HealthStat);
    }

    public Image Portrait { get; } = new() { Size = new(PortraitSize) };
    public UnitStatElementView HealthStat { get; } = new(StatType.Health) { Anchor = Anchor.FillWidth };

    public void Refresh(BaseUnitData unit, int health, bool animate)
    {
        var asset = GameDatabase.Instance.GetUnitScriptable(unit.Definition);
        Portrait.Sprite = GameDatabase.Instance.GetUnitPortraitSprite(asset);
        // The else branch matters as much as the shift: it clears what a shiny unit shown earlier
        // in this view left behind.
        Portrait.HSVShift = unit.IsShiny ? asset.PortraitHSVShift : HSVShiftParameters.Default;
        // Only a health of exactly 0 darkens the portrait; white restores it once the unit has
        // health again.
        Portrait.Tint = health == 0 ? s_Fainted : Color.White;
        HealthStat.Refresh(health, unit.MaxHealth, animate);
        if (!animate)
            return;
        m_Pulse.Pulse();
        m_Mending.Play();
    }
}
