/*
 * Checks ElementFit, which looks over a stage and reports elements that cannot be seen whole. Each
 * case names a layout, which the switch builds from small stand-alone nodes placed by At, and the
 * fault expected of it. Layouts come in near pairs that differ in one property, so a case with a
 * fault and one without together pin down the rule. The order of Add calls matters, as later nodes
 * are drawn over earlier ones.
 */
namespace Quelmoor.Game.Tests;

public sealed class ElementFitTests : IDisposable
{
    static readonly TextStyle s_Style = new(FontWeight.SemiBold, 40, Color.White);

    readonly HeadlessHost m_Host = new();

    /// <summary>
    /// The first string must match a case in the switch. An empty second string means no fault at
    /// all; otherwise it must be part of the one and only fault, so a layout that breaks two rules
    /// fails.
    /// </summary>
    public static TheoryData<string, string> Cases =>
        new()
        {
            { "on another", "Card (650,650 200x120) is drawn over Card (600,600 200x120)" },
            { "badge on its card", "" },
            { "wholly on another", "" },
            { "meant to lie on it", "" },
            { "hidden by a shade", "" },
            { "off the edge", "Card (1850,600 120x120) is cut by the window's edge" },
            { "clipped", "is cut by the edge of Node" },
            { "tooltip over its control", "Tip (650,650 300x200) covers Card (600,600 200x120), which opened it" },
            {
                "tooltip over a banner",
                "Tip (650,650 300x200) covers Banner (600,600 200x120), which is read beside it"
            },
            { "tooltip over the scene", "" },
            { "text over the edge of a button", "is drawn over Card (600,600 200x120)" },
            { "floating number wholly on a card", "PlayerManagementEffectFeedbackView" },
            { "tooltip over a button", "Tip (650,650 300x200) covers Button (600,600 200x120), which takes presses" },
            { "tooltip over a stat", "Tip (650,650 300x200) covers Card (600,600 200x120), a stat" },
            { "tooltip over a button that a shade holds off", "" },
            { "tooltip over a button that is disabled", "" },
            { "floating number meant to lie on a button", "covers Button (600,600 200x120), which takes presses" },
        };

    [Theory, MemberData(nameof(Cases))]
    public void An_element_that_cannot_be_seen_whole_is_found(string layout, string fault)
    {
        var root = m_Host.Stage.Root;
        var card = At(600, 600, new Card());
        switch (layout)
        {
            // The cards span x 600 to 800 and 650 to 850, so they overlap only in part, which is
            // what makes this a fault.
            case "on another":
                root.Add(card, At(650, 650, new Card()));
                break;
            // At works relative to the parent here: the badge spans x 750 to 830 and y 580 to 660,
            // sticking out of the card at the top and right, which is allowed for its child.
            case "badge on its card":
                root.Add(card.With(At(150, -20, new Card { Size = new(80, 80) })));
                break;
            // The lower card spans 500 to 1100 by 500 to 900 and so holds the other entirely;
            // nothing is half covered.
            case "wholly on another":
                root.Add(At(500, 500, new Card { Size = new(600, 400) }), card);
                break;
            case "meant to lie on it":
                root.Add(card, At(650, 650, new Card { Lies = Lying.On }));
                break;
            case "hidden by a shade":
                root.Add(card, new Panel(Color.Black) { Anchor = Anchor.Fill }, At(650, 650, new Card()));
                break;
            case "off the edge":
                root.Add(At(1850, 600, new Card { Size = new(120, 120) }));
                break;
            case "clipped":
                root.Add(At(600, 600, new Node { Size = new(100, 60), Clips = true }.With(new Card())));
                break;
            // Placed exactly as in the scene case below; only Opener turns the covered card into a
            // fault.
            case "tooltip over its control":
                root.Add(card, At(650, 650, new Tip { Opener = card }));
                break;
            case "tooltip over a banner":
                root.Add(At(600, 600, new Banner()), At(650, 650, new Tip()));
                break;
            case "tooltip over the scene":
                root.Add(card, At(650, 650, new Tip()));
                break;
            // The text starts at x 740 and ends at 860, crossing the card's right edge at 800.
            case "text over the edge of a button":
                root.Add(card, At(740, 620, new Floater()));
                break;
            case "floating number wholly on a card":
                // Unmarked, as a number that rises over the name of the card would be.
                var rising = At(640, 620, new PlayerManagementEffectFeedbackView { Active = true, Lies = null });
                rising.Text.Text = "+1";
                root.Add(card, rising);
                break;
            case "tooltip over a button":
                root.Add(At(600, 600, new Button()), At(650, 650, new Tip()));
                break;
            case "tooltip over a stat":
                card.IsStat = true;
                root.Add(card, At(650, 650, new Tip()));
                break;
            // The shade paints nothing but blocks the pointer, so the button beneath takes no
            // presses and may be covered. It has to be added between the button and the tooltip.
            case "tooltip over a button that a shade holds off":
                root.Add(At(600, 600, new Button()), new Node { Anchor = Anchor.Fill, BlocksPointer = true });
                root.Add(At(650, 650, new Tip()));
                break;
            case "tooltip over a button that is disabled":
                var disabled = At(600, 600, new Button());
                disabled.Selectable.Interactable = false;
                root.Add(disabled, At(650, 650, new Tip()));
                break;
            // Lying.On excuses an element from overlapping a card, but not from covering something
            // that takes presses.
            case "floating number meant to lie on a button":
                var lying = At(640, 620, new PlayerManagementEffectFeedbackView { Active = true, Lies = Lying.On });
                lying.Text.Text = "+1";
                root.Add(At(600, 600, new Button()), lying);
                break;
        }

        var report = ElementFit.Look(m_Host.Stage);

        // Keeps the cases without a fault from passing merely because nothing was looked at.
        Assert.True(report.Elements > 0);
        if (fault == "")
            Assert.Empty(report.Faults);
        else
            Assert.Contains(fault, Assert.Single(report.Faults));
    }

    /// <summary>
    /// Anchoring to the top left makes x and y the node's corner within its parent. For children of
    /// the root these are the very coordinates the fault texts quote. The node is returned in its
    /// own type so that calls can be nested.
    /// </summary>
    static T At<T>(float x, float y, T node)
        where T : Node
    {
        (node.Floating, node.Anchor, node.Position) = (true, Anchor.TopLeft, new(x, y));
        return node;
    }

    public void Dispose() => m_Host.Dispose();

    sealed class Card : Panel
    {
        public Card()
            : base(Color.White) => Size = new(200, 120);
    }

    sealed class Button : Control
    {
        public Button()
        {
            Size = new(200, 120);
            Add(new Panel(Color.White) { Anchor = Anchor.Fill });
        }
    }

    /// <summary>
    /// Differs from Card only in StaysInSight, which is what makes a tooltip over it a fault.
    /// </summary>
    sealed class Banner : Panel
    {
        public Banner()
            : base(Color.White) => (Size, StaysInSight) = (new(200, 120), true);
    }

    /// <summary>
    /// Lying.Over lets it cover ordinary elements, so it is judged by what it hides: its opener, a
    /// banner, a stat or a live button.
    /// </summary>
    sealed class Tip : Panel
    {
        public Tip()
            : base(Color.Black) => (Size, Lies) = (new(300, 200), Lying.Over);
    }

    sealed class Floater : Node
    {
        public Floater()
        {
            Size = new(120, 60);
            Add(new Label(s_Style, "+1") { Anchor = Anchor.Fill });
        }
    }
}
