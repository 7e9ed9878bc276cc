/*
 * Shows either a lore fragment, with its text in quotes, or a cutscene, with a button that replays
 * it. Describe tells the two apart by type and keeps the cutscene in m_Cutscene, which
 * OnPlayPressed hands to the main menu.
 */
namespace Quelmoor.Game;

/// <summary>A fragment to read, or a cutscene to watch again.</summary>
public sealed class CompendiumLoreFragmentDescriptionView : CompendiumSpecimenView<IdentifiedScriptable>
{
    CutsceneType m_Cutscene;

    public CompendiumLoreFragmentDescriptionView()
        : base("plate-tale", side: 200)
    {
        PlayButton.OnPressedCallback = OnPlayPressed;
        Insert(Children.Count - 1, PlayButton);
    }

    public GenericButtonView PlayButton { get; } =
        new(FieldBook.Text("Play"))
        {
            Style = Theme.ConfirmButton,
            Anchor = Anchor.Center,
            Margin = new(Top: 2 * Theme.LargeGap),
        };

    public static Sprite? IconOf(IdentifiedScriptable entry) =>
        ((entry as LoreFragmentScriptable)?.Icon ?? (entry as LoreCutsceneScriptable)?.Icon).ToSprite()
        ?? CompendiumTabView.IconOf("Archive");

    /// <summary>
    /// A cutscene counts as seen without asking the profile, because the archive lists only the
    /// unlocked ones.
    /// </summary>
    public override bool IsSeen(IdentifiedScriptable entry) =>
        entry is LoreCutsceneScriptable || Profile.HasUnlockedLoreFragment(entry.Guid);

    /// <summary>
    /// Needs Describe to have run for the entry, since Bind skips a button that is not active.
    /// </summary>
    public override void BindShortcuts() => Bind(ControllerManager.ValidateAction, PlayButton);

    protected override void Describe(IdentifiedScriptable entry)
    {
        var cutscene = entry as LoreCutsceneScriptable;
        m_Cutscene = cutscene?.Cutscene ?? CutsceneType.None;
        PlayButton.Active = cutscene is not null;
        // A cutscene entry whose type is None keeps its button, but it cannot be pressed.
        PlayButton.SetInteractable(m_Cutscene != CutsceneType.None);
        if (entry is LoreFragmentScriptable fragment)
            Write(fragment.GetLocalizedName(), FieldBook.Quoted(fragment.GetLocalizedContent()));
        else
            Write(cutscene?.GetLocalizedName() ?? "", "");
        ShowPicture(IconOf(entry));
    }

    void OnPlayPressed()
    {
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        MainMenuView.Instance.OnReplayCutscene(m_Cutscene);
    }
}
