namespace Quelmoor.Game;

/// <summary>The draw layers, back to front. Scenes draw on layer 0 unless they name one of these.</summary>
public static class DrawOrder
{
    public const int MapBanner = 5;
    public const int SceneOverlay = 10;
    public const int RunPanels = 20;
    public const int TopBar = 30;
    public const int QuickAction = 40;
    public const int Popup = 50;
    public const int Tutorial = 55;
    public const int Tooltip = 60;
    public const int Notice = 65;
    public const int Transition = 80;
    public const int MapCard = 90;
    public const int Pause = 100;
    public const int Dropdown = 110;
    public const int Unlock = 120;
    public const int Dialog = 130;
    public const int Developer = 140;
    public const int Feedback = 150;
}
