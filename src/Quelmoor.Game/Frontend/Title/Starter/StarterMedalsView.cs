/*
 * Holds four medals, made once in the constructor, and shows those that a starter has won. Refresh
 * switches them on or off from the profile. RefreshNavigation has to follow it, since it links
 * only the medals that are active by then.
 */
namespace Quelmoor.Game;

/// <summary>The medals that a starter has won, each with a word on what it is for.</summary>
public sealed class StarterMedalsView : Row
{
    const float Side = 76;

    readonly VrellSelectableGroup m_SelectableGroup = new();

    public StarterMedalsView()
    {
        (Height, Spacing) = (Side, Theme.SmallGap);
        var art = GameDatabase.Instance.Scriptable;
        Add(
            Door = Medal("Door", art.DoorEndingMedal),
            Neutral = Medal("Neutral", art.NeutralEndingMedal),
            Trial = Medal("Trial", art.TrialEndMedal),
            SpecialRun = Medal("SpecialRun", art.SpecialRunEndMedal)
        );
    }

    public Control Door { get; }
    public Control Neutral { get; }
    public Control Trial { get; }
    public Control SpecialRun { get; }

    public void Refresh(StarterScriptable starter, bool locked)
    {
        var profile = PlayerProgressManager.Instance;
        // A locked starter gets the enum's default value, without asking the profile.
        var completion = locked ? default : profile.GetCompletionStarter(starter.Guid);
        Door.Active = completion.HasFlag(CompletionState.Door);
        Neutral.Active = completion.HasFlag(CompletionState.Neutral);
        // Trial completion is the index of the last level won, so 10 trials need a 9. Without the
        // test for 0 trials the comparison would be with -1.
        Trial.Active = starter.TrialCount > 0 && profile.GetTrialCompletion(starter) >= starter.TrialCount - 1;
        SpecialRun.Active = profile.GetSpecialRunCompletion(starter);
    }

    /// <summary>Chains the medals on show, and returns them.</summary>
    public IReadOnlyList<VrellSelectable> RefreshNavigation()
    {
        m_SelectableGroup.Refill(Children.OfType<Control>().Where(medal => medal.Active));
        VrellSelectableHelpers.HorizontalNavigation(m_SelectableGroup, wrap: false);
        return m_SelectableGroup.Selectables;
    }

    /// <summary>
    /// The feat is part of the text keys: "Door" looks up "DoorMedal" and "DoorMedalDescription". A
    /// new medal needs both texts in the Starter table.
    /// </summary>
    static Control Medal(string feat, ArtKey? picture) =>
        new Control().With(
            new Image(picture.ToSprite()) { Size = new(Side) },
            new GenericHoverDescription(
                new("Starter", $"{feat}Medal"),
                default,
                new("Starter", $"{feat}MedalDescription")
            )
        );
}
