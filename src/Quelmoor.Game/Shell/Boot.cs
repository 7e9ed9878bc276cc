namespace Quelmoor.Game;

/// <summary>Where every host enters the game.</summary>
public static class Boot
{
    public static void Start(Stage stage)
    {
        GameContent.Get(stage.Host.ContentFolder);
        stage.Root.Add(new StartScreen());
    }
}
