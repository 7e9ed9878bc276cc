namespace Quelmoor.Game;

/// <summary>Rocks a node about its pivot, also while the game is paused.</summary>
sealed class Sway(float degrees, float seconds) : Behaviour
{
    protected override void Update() => Node.Rotation = degrees * MathF.Sin(Time.UnscaledNow * MathF.Tau / seconds);
}
