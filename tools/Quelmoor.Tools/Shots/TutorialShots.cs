namespace Quelmoor.Tools;

sealed class TutorialShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        TutorialPages.All.SelectMany(page => page.Value.Select((bubble, index) => Take(page.Key, bubble, index)));

    static Shot Take(TutorialIdentifier page, TutorialElement bubble, int index) =>
        Shot.OfGame(
            $"tutorial-{bubble.Key.Replace('_', '-').ToLowerInvariant()}",
            int.IsEvenInteger(index) ? Device.Pointer : Device.Pad,
            pilot =>
            {
                pilot.Reach(page);
                for (int read = 0; read < index; read++)
                    pilot.ReadBubble();
                pilot.WaitForBubble();
            }
        );
}
