/*
 * Holds the title scene together: the constructor builds the backdrop, the splash and the pages
 * once, and LoadRoutine then loads the menu art, reads both saves and starts the splash animation.
 * The public Show methods go through ShowPage, which hides what is open, records the new State and
 * shows one page. The pages call back through the static Instance, which is set in OnCreate and
 * cleared in OnDestroy. Both saves are kept here, and replacing the run's save also has the title
 * page refresh its Continue button.
 */
using System.Collections;

namespace Quelmoor.Game;

public enum MainMenuState
{
    Title,
    Starter,
    Credits,
    Options,
    Fade,
    Compendium,
}

/// <summary>The root of the title scene. It reads the saves, shows one page at a time, and ends in a fade.</summary>
public sealed partial class MainMenuView : Node
{
    static MainMenuView? s_Instance;

    readonly PageView[] m_Pages;

    public MainMenuView()
    {
        var moor = new MoorBackdrop();
        SplashAnimation = new(moor);
        m_Pages = [TitlePage, StarterPage, CompendiumPage, CreditsPage, OptionsPage];
        Add(moor, SplashAnimation);
        Add(m_Pages);
        Add(BasRelief, DescriptionPanel, m_Fade, new QuitInteraction());
    }

    public static MainMenuView Instance =>
        s_Instance ?? throw new InvalidOperationException("The title is not loaded.");

    /// <summary>For what is also used outside the title scene.</summary>
    public static bool Exists => s_Instance is not null;

    public TitlePageView TitlePage { get; } = new();
    public StarterPageView StarterPage { get; } = new();
    public CompendiumPageView CompendiumPage { get; } = new();
    public CreditsPageView CreditsPage { get; } = new();
    public OptionsPageView OptionsPage { get; } = new();
    public SplashAnimation SplashAnimation { get; }
    public BasReliefView BasRelief { get; } = new();
    public DescriptionPanelView DescriptionPanel { get; } = new();

    public MainMenuState State { get; private set; }

    /// <summary>The run in progress; not valid when there is none.</summary>
    public GameSave GameSave { get; private set; } = new();

    /// <summary>The last finished run.</summary>
    public GameOverSave SummarySave { get; private set; } = new();

    public void ShowTitle() => ShowPage(MainMenuState.Title, TitlePage);

    public void ShowStarterUnit() => ShowPage(MainMenuState.Starter, StarterPage);

    public void ShowCompendium() => ShowPage(MainMenuState.Compendium, CompendiumPage);

    public void ShowCredits() => ShowPage(MainMenuState.Credits, CreditsPage);

    public void ShowOptions() => ShowPage(MainMenuState.Options, OptionsPage);

    /// <summary>
    /// Only active pages are told to hide, so OnShow(false) does not run for a page that was not
    /// open. The relief goes as well, and the title page puts it back when it is shown.
    /// </summary>
    public void HidePages()
    {
        BasRelief.Hide();
        foreach (var page in m_Pages.Where(page => page.IsActive()))
            page.Show(false);
    }

    public void LoadGameSave()
    {
        GameSave = Load<GameSave>(GameSave.FileName);
        TitlePage.RefreshContinue();
    }

    public void LoadSummarySave() => SummarySave = Load<GameOverSave>(GameOverSave.FileName);

    public void ResetGameSave()
    {
        // The argument is assigned before the call is made, so the property already holds the new
        // save when the file is written.
        SaveHelpers.SaveJsonBase64(GameSave.FileName, GameSave = new());
        TitlePage.RefreshContinue();
    }

    public void ResetSummarySave() => SaveHelpers.SaveJsonBase64(GameOverSave.FileName, SummarySave = new());

    public void OnIntroMusicEnded()
    {
        if (State != MainMenuState.Fade)
            SoundManager.Instance.PlayMusic(SoundMusicType.MUSIC_MENU_LOOP);
    }

    public bool CanShowDescriptionPanel() => State != MainMenuState.Fade;

    protected override void OnCreate() => s_Instance = this;

    protected override void Start()
    {
        ApplicationManager.Instance.OnMainMenuStart();
        StartRoutine(LoadRoutine());
    }

    protected override void OnDestroy()
    {
        s_Instance = null;
        // The title page keeps its layer while it is hidden, so the layer has to be taken off
        // here, unless the application is quitting.
        if (!ApplicationManager.Quitting)
            ControllerManager.Instance.TryRemoveLayer(LayerType.TitlePage);
    }

    static T Load<T>(string fileName)
        where T : new() => SaveHelpers.SaveExists(fileName) ? SaveHelpers.LoadJsonBase64<T>(fileName) : new();

    void ShowPage(MainMenuState state, PageView page)
    {
        // State changes after the old page is hidden and before the new one is shown, so the new
        // page's OnShow already sees its own state.
        HidePages();
        State = state;
        page.Show(true);
    }

    IEnumerator LoadRoutine()
    {
        SplashAnimation.SetInitialFade();
        var art = new LoadOperationsContext();
        GameDatabase.Instance.LoadMenu(art);
        yield return Wait.Until(art.IsDone);
        // The saves are read once the art is done, with a frame between them. The animation waits
        // for both, because the title page decides from GameSave whether Continue can be pressed.
        LoadGameSave();
        yield return null;
        LoadSummarySave();
        yield return null;
        SplashAnimation.StartAnimation();
    }
}
