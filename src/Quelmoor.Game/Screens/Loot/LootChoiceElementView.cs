/*
 * Lays out one offer as a framed card and swaps between two faces: a name for ordinary loot, or a
 * live creature with its stats for a known unit. The base class fills in picture, name and kind,
 * then calls OnRefresh to choose the face. Each Update eases the icon's contents towards or away
 * from the hover scale.
 */
namespace Quelmoor.Game;

/// <summary>The card of one offer. What is on it hops up when it is looked at; a creature stands there alive.</summary>
public sealed class LootChoiceElementView : LootElementView
{
    const float IconSide = 216;
    const float TextWidth = 244;

    static readonly Vector2 s_Size = new(300, 430);
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.18f, LerpSpeed: 14);

    readonly SkeletalCanvasView m_Creature = new(IconSide);
    readonly UnitStatsView m_Stats = new() { IgnoresPointer = true };

    public LootChoiceElementView(Func<bool> collect)
        : base(IconSide, collect)
    {
        // Offers are compared side by side.
        (Content.Padding, NameText.Wraps, StaysInSight) = (0, true, true);
        Icon.Contents.Add(m_Creature, new Sway(degrees: 3, seconds: 2.8f));
        Content.Add(
            new Column
            {
                Size = s_Size,
                Padding = new(Top: 46, Bottom: 34),
                Spacing = Theme.SmallGap,
            }.With(
                new Image("loot/card-frame") { Floating = true },
                Icon,
                new Node { Grow = 1, Width = TextWidth }.With(NameText, new ShrinkToFit().With(m_Stats)),
                new Node { Height = 30 }.With(KindText)
            )
        );
    }

    protected override void OnRefresh(LootData loot)
    {
        // An unknown unit counts as no unit, so the card keeps its name label, which reads as
        // question marks, and neither creature nor stats give it away.
        var unit = loot.IsUnknown ? null : loot.Unit;
        NameText.Active = unit is null;
        m_Creature.Active = m_Stats.Active = unit is not null;
        if (unit is null)
            return;
        Icon.Picture.Active = false;
        m_Creature.ShowUnit(Database.GetUnitScriptable(unit), loot.UnitShiny, flipX: true);
        // Unit was filled by the base Refresh just before this call, with the offer's level and
        // shininess.
        m_Stats.Refresh(Unit, shouldPulse: true);
    }

    protected override void Update()
    {
        base.Update();
        s_Hover.Update(Icon.Contents, Interactable && IsHighlighted, Time.Delta);
    }
}
