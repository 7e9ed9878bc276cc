namespace Quelmoor.Game;

/// <summary>The scenes. <see cref="Boot"/> says what builds each.</summary>
public static class SceneNames
{
    public const string Preload = "Preload";
    public const string Intro = "Intro";
    public const string IntroCutscene = "IntroCutscene";
    public const string Game = "Game";
    public const string EndingCutscene = "EndingCutscene";
    public const string TrueEndingCutscene = "TrueEndingCutscene";
    public const string Outro = "Outro";
    public const string Showcase = "Showcase";

    // These are loaded on top of the run.
    public const string Map = "Map";
    public const string Combat = "Combat";
    public const string Shop = "Shop";
    public const string Adventure = "Adventure";
    public const string Shrine = "Shrine";
    public const string Scrollmaster = "Scrollmaster";
    public const string Door = "Door";
}
