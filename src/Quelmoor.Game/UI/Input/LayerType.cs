namespace Quelmoor.Game;

/// <summary>Who may hold the focus. Of the layers present, the one with the highest value has it.</summary>
public enum LayerType
{
    None = -1,

    SplashScreen = 0,
    TitlePage = 1,
    OptionsPage = 2,
    OptionsPage_Bindings = 3,
    StarterPage = 4,
    MainMenu_TrialView = 5,
    MainMenu_SpecialRunView = 6,
    Compendium = 7,
    Outro = 8,
    Credits = 9,
    IntroCutscene = 10,
    EndingCutscene = 11,
    TrueEndingCutscene = 12,

    Combat = 20,
    Map = 21,
    Map_PlayerManagement = 22,
    Adventure = 23,
    Shop = 24,
    Shrine = 25,
    Scrollmaster = 26,

    Loot_Main = 40,
    Loot_Choice = 41,
    DieFaceManagement = 42,
    QuickAction = 43,
    PlayerManagement_UnitChoice = 44,
    PlayerManagement_EquipmentChoice = 45,
    PlayerManagement_EquipmentAction = 46,

    Game_TrialView = 60,
    Game_SpecialRunView = 61,
    Tutorial = 62,
    Pause = 63,
    Pause_Options = 64,
    Pause_Options_Bindings = 65,

    UnlockView = 100,
    ConfirmationDialog = 101,

    // These belong to no scene, and stay open while scenes change.
    DebugMenu = 120,
    FeedbackForm = 121,
}
