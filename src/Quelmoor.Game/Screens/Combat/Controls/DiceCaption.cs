/*
 * Keeps three lines of text under the dice: one for each side's set and one describing the
 * highlighted die. Each LateUpdate picks the die, renews its description if needed, places the
 * lines, and then hides a side's line where the description leaves it no room.
 */
namespace Quelmoor.Game;

/// <summary>The line under the dice. It says whose they are, or what the one in hand will do.</summary>
public sealed class DiceCaption : Node
{
    static readonly TextStyle s_Text = Theme.Body with { Size = 24 };

    readonly DiceSetView m_PlayerDice;
    readonly DiceSetView m_EnemyDice;
    readonly Label m_Yours = Line(Color.Lerp(Theme.Ally, Theme.Cream, 0.4f), CombatText.YourDice);
    readonly Label m_Theirs = Line(Color.Lerp(Theme.Enemy, Theme.Cream, 0.4f), CombatText.EnemyDice);
    readonly Label m_Description = Line(Theme.Cream, default);
    (DieView? Die, BaseActionScriptable? Face) m_Described;

    public DiceCaption(DiceSetView playerDice, DiceSetView enemyDice)
    {
        (m_PlayerDice, m_EnemyDice) = (playerDice, enemyDice);
        (Anchor, Height, Margin, IgnoresPointer) = (Anchor.BottomEdge, 36, Insets.Symmetric(240, 0), true);
        Add(m_Yours, m_Theirs, m_Description);
    }

    protected override void LateUpdate()
    {
        // The player's highlighted die wins if both sides have one.
        var die = m_PlayerDice.Highlighted ?? m_EnemyDice.Highlighted;
        if (die is { Used: true } or { IsRolling: true })
            die = null;
        // The face is compared along with the die, because the same die can come to show another
        // face.
        if ((die, die?.CurrentFaceScriptable) != m_Described)
            Describe(die);

        m_Theirs.Localized = m_EnemyDice.HasRemainingDice ? CombatText.EnemyDice : CombatText.EnemyDiceDone;
        PlaceUnder(m_Yours, m_PlayerDice);
        PlaceUnder(m_Theirs, m_EnemyDice);
        if (die is not null)
            PlaceUnder(m_Description, die);
        // Must be set, and all lines placed, before HasRoom, which reads this flag and the
        // positions.
        m_Description.Visible = die is not null;
        m_Yours.Visible = HasRoom(m_Yours);
        m_Theirs.Visible = HasRoom(m_Theirs);
    }

    void Describe(DieView? die)
    {
        m_Described = (die, die?.CurrentFaceScriptable);
        if (die is not null)
            m_Description.Localized = die.CurrentFaceScriptable.GetDescription(die.IsBoss);
    }

    void PlaceUnder(Label line, Node subject)
    {
        // How far the line may shift from the middle and stay inside: a width of 1000 and a line
        // of 600 leave 200 each way. A line wider than the caption stays centred.
        float reach = Math.Max(0, (Width - line.Width) / 2);
        float x = Math.Clamp(subject.CanvasRect.Center.X - CanvasRect.Center.X, -reach, reach);
        // Keeping clear of the seed comes last and outranks the clamp, so it may push a line
        // further right than its reach.
        line.Position = new(MathF.Round(Math.Max(x, ClearOfSeed(line))), 0);
    }

    // The seed stands at the same height in the corner, and a long line under the first dice would run into it.
    float ClearOfSeed(Label line) =>
        GameManager.Exists && GameManager.Instance.SeedText is { IsLive: true } seed
            ? seed.CanvasRect.Right + Theme.Gap + line.Width / 2 - CanvasRect.Center.X
            : float.MinValue;

    /// <summary>
    /// Two centred lines are apart when their centres are further away than half their joint width
    /// plus the gap: for 200 and 400 wide, more than 300 plus LargeGap.
    /// </summary>
    bool HasRoom(Label caption) =>
        !m_Description.Visible
        || Math.Abs(caption.Position.X - m_Description.Position.X)
            > (caption.Width + m_Description.Width) / 2 + Theme.LargeGap;

    static Label Line(Color color, LocalizedString text) =>
        new(s_Text with { Color = color }, text) { SmallestSize = Theme.SmallestText };
}
