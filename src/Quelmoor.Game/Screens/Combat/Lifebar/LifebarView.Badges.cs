/*
 * Sets the numbers and colours of the strength and defense badges, for real values and for
 * previews, and turns their gears. A preview colours the number by whether it falls or rises, and
 * its cancelling call restores the value in cream. Each gear has its own routine slot, so the two
 * start and stop independently.
 */
using System.Collections;

namespace Quelmoor.Game;

// The two numbers at the ends of the bar. Their gears turn while an attack that uses them is previewed.
public sealed partial class LifebarView
{
    const float GearRotationSpeed = 150;
    const float DefenseBadgeRoom = 16;

    Routine m_StrengthGearRoutine;
    Routine m_DefenseGearRoutine;

    /// <summary>
    /// Changes the number alone and leaves the colour of a running preview as it is.
    /// </summary>
    public void SetStrengthText(int strength) => StrengthBadge.Text.Text = $"{strength}";

    public void PreviewStrength(int previousStrength, int newStrength) =>
        StrengthBadge.Show(
            newStrength,
            newStrength == previousStrength ? Theme.Cream : PreviewColor(previousStrength, newStrength)
        );

    public void CancelStrengthPreview(int strength) => StrengthBadge.Show(strength, Theme.Cream);

    public void RefreshDefense(int defense, bool forceShow)
    {
        ShowDefenseBadge(defense > 0 || forceShow);
        DefenseBadge.Show(defense, Theme.Cream);
    }

    public void PreviewDefense(int previousDefense, int newDefense)
    {
        // The old value counts too, so a fall from 3 to 0 keeps the badge up and shows the 0.
        ShowDefenseBadge(newDefense > 0 || previousDefense > 0);
        DefenseBadge.Show(newDefense, PreviewColor(previousDefense, newDefense));
    }

    public void CancelDefensePreview(int defense, bool forceShow) => RefreshDefense(defense, forceShow);

    public void StartStrengthGearRotation() => StartGear(ref m_StrengthGearRoutine, StrengthBadge.Gear);

    public void StopStrengthGearRotation() => StopGear(m_StrengthGearRoutine, StrengthBadge.Gear);

    public void StartDefenseGearRotation() => StartGear(ref m_DefenseGearRoutine, DefenseBadge.Gear);

    public void StopDefenseGearRotation() => StopGear(m_DefenseGearRoutine, DefenseBadge.Gear);

    /// <summary>
    /// Equal values take the colour of a gain; PreviewStrength sorts that case out beforehand.
    /// </summary>
    static Color PreviewColor(int previous, int next) => (next < previous ? s_DamagePreview : s_HealPreview).Start;

    // The gauge makes way, or the badge would hide the first points lost.
    void ShowDefenseBadge(bool shown) =>
        (DefenseBadge.Active, m_Gauge.Margin) = (shown, m_Gauge.Margin with { Right = shown ? DefenseBadgeRoom : 0 });

    /// <summary>
    /// The slot is passed by reference so that the restart can store the new routine in it, for the
    /// matching stop to find.
    /// </summary>
    void StartGear(ref Routine slot, Node gear)
    {
        if (gear.IsLive)
            RestartRoutine(ref slot, RotateGearRoutine(gear));
    }

    static void StopGear(Routine routine, Node gear)
    {
        routine.Stop();
        gear.Rotation = 0;
    }

    static IEnumerator RotateGearRoutine(Node gear)
    {
        // Never ends by itself, only when its routine is stopped. At 150 degrees a second a full
        // turn takes 2.4 s.
        for (gear.Rotation = 0; ; gear.Rotation += GearRotationSpeed * Time.Delta)
            yield return null;
    }
}
