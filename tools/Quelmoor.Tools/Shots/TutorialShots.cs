/*
 * Pictures each bubble of each tutorial page. The query pairs a bubble with the device that its
 * index picks, and adds a keyboard shot where the bubble has controller text. Take then drives the
 * game to the page and reads on to the bubble.
 */
namespace Quelmoor.Tools;

sealed class TutorialShots : IShotSet
{
    // A bubble that names keys is seen with the keyboard too, whose names are longer than a controller's glyphs.
    public IEnumerable<Shot> Shots =>
        from page in TutorialPages.All
        from bubble in page.Value.Select((bubble, index) => (bubble, index))
        from hand in bubble.bubble.HasControllerText
            ? [HandOf(bubble.index), Device.Keyboard]
            : new[] { HandOf(bubble.index) }
        select Take(page.Key, bubble.bubble, bubble.index, hand);

    /// <summary>
    /// Alternates the devices along a page: bubble 0 gets the pointer, bubble 1 the pad.
    /// </summary>
    static Device HandOf(int index) => int.IsEvenInteger(index) ? Device.Pointer : Device.Pad;

    /// <summary>
    /// The "-keyboard" ending keeps the two shots of one bubble from sharing a name.
    /// </summary>
    static Shot Take(TutorialIdentifier page, TutorialElement bubble, int index, Device hand) =>
        Shot.OfGame(
            $"tutorial-{bubble.Key.Replace('_', '-').ToLowerInvariant()}{(hand == Device.Keyboard ? "-keyboard" : "")}",
            hand,
            pilot =>
            {
                pilot.Reach(page);
                // Reads away the bubbles before the wanted one: for index 2, two are read and the
                // third is awaited.
                for (int read = 0; read < index; read++)
                    pilot.ReadBubble();
                pilot.WaitForBubble();
            }
        );
}
