/*
 * Holds the script of the tutorials as a table from identifier to an ordered array of elements,
 * one for each bubble. TutorialManager checks that an identifier has an entry, then hands its
 * array to TutorialPageView, which plays it from first to last. Targets are given as functions,
 * called when the page opens or its bubble comes up, so building the table touches no scene. An
 * element without targets relies on its Focus to find a unit. The helpers in TutorialTargets, and
 * the null checks written here, allow for a combat, map or shrine that is no longer the active
 * scene.
 */
using static Quelmoor.Content.SoundSFXType;
using static Quelmoor.Game.TutorialFocus;
using static Quelmoor.Game.TutorialTargets;
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Game;

/// <summary>What the guide says in each tutorial, where it stands meanwhile, and what it points out.</summary>
public static class TutorialPages
{
    /// <summary>
    /// These anchors have to stay above All: static initialisers run in the order they are written,
    /// and a table built first would take the anchors' default values.
    /// </summary>
    static readonly Anchor s_Left = Anchor.At(0, 0.4f);
    static readonly Anchor s_Right = Anchor.At(1, 0.4f);
    static readonly Anchor s_Top = Anchor.Top;
    static readonly Anchor s_Bottom = Anchor.Bottom;
    /// <summary>
    /// The second number grows downward, so 0.66 stands lower than the 0.4 of s_Left. The 0.12 used
    /// for "DieFace_Place" is near the top by the same measure.
    /// </summary>
    static readonly Anchor s_LowLeft = Anchor.At(0, 0.66f);
    static readonly Anchor s_LowRight = Anchor.At(1, 0.66f);

    /// <summary>
    /// Entries are set through the indexer, so a second entry for the same identifier would
    /// silently replace the first. An identifier without an entry is logged by TutorialManager and
    /// not shown. Each array needs at least one element, because the page view reads the first
    /// before it starts its loop.
    /// </summary>
    public static IReadOnlyDictionary<TutorialIdentifier, TutorialElement[]> All { get; } =
        new Dictionary<TutorialIdentifier, TutorialElement[]>
        {
            [ShowEnemies] =
            [
                new("Enemies", s_Left, Foes) { SFXType = MENU_DIALOG_GASP },
                new("Enemies_Numbers", s_Left, () => [Combat?.EnemySquad.GetLeaderUnitView()?.Lifebar]),
            ],
            [ShowAllies] = [new("Allies", s_Right, Allies) { SFXType = MENU_DIALOG_CALL }],
            [ShowLeaders] =
            [
                new("Leaders", s_Top, Leaders),
                new("Leaders_Ability", s_Right) { Focus = PlayerUnitDescription, HasControllerText = true },
            ],
            [ShowDice] =
            [
                new("Dice_Yours", s_LowLeft, () => [Combat?.PlayerDice]) { HasControllerText = true },
                new("Dice_Enemy", s_LowRight, () => [Combat?.EnemyDice]) { SFXType = MENU_DIALOG_GASP },
                new("Dice_Order", s_LowRight, BothDiceRows) { SFXType = MENU_DIALOG_SMIRK },
                new("Dice_Preview", s_LowLeft, BothDiceRows) { HasControllerText = true },
            ],
            [ShowEndTurn] =
            [
                new("EndTurn", s_LowRight, () => [Combat?.EndTurnView])
                {
                    // Say plays the sound as the bubble opens; an element that sets none stays
                    // silent. With HasControllerText, a player on a controller gets the text under
                    // "EndTurn_Controller", and others get "EndTurn", so both keys have to exist
                    // in the table.
                    SFXType = MENU_DIALOG_CALL,
                    HasControllerText = true,
                },
            ],
            [ShowEnemyAbility] =
            [
                new("Turning", s_Right, Allies) { SFXType = MENU_DIALOG_SMIRK },
                new("EnemyAbility", s_Left) { Focus = EnemyUnitDescription },
            ],
            [ShowAllyStatus] = [new("AllyStatus", s_Right, AllyStatus) { HasControllerText = true }],
            [ShowFaint] =
            [
                new("Faint", s_Right) { Focus = PlayerDeadUnit, SFXType = MENU_DIALOG_GASP },
                new("Faint_Defeat", s_Right, Allies),
            ],
            [ShowSpell] =
            [
                new("Spell", s_Right) { Focus = PlayerSpellUnitDescription, HasControllerText = true },
                new("Spell_Mana", s_Right) { Focus = PlayerSpellUnitDescription },
            ],
            [ShowEnemyInfo] = [new("EnemyInfo", s_Right, () => [Combat?.EnemyInfoView]) { HasControllerText = true }],
            [ShowBoss] =
            [
                new("Boss", s_Left) { Focus = EnemyBossUnitDescription, SFXType = MENU_DIALOG_GASP },
                new("Boss_Die", s_LowRight, () => [Combat?.EnemyDice]),
            ],
            [ShowActivable] =
            [
                new("Activable", s_LowLeft, () => [Combat?.ActivableView])
                {
                    // Outside combat the function above still returns a list, holding a single
                    // null. The spotlight drops the null and closes its window, while the bubble
                    // is shown as usual.
                    SFXType = MENU_DIALOG_GIGGLE,
                    HasControllerText = true,
                },
            ],

            [ShowCombatItems] =
            [
                new("CombatItems", s_Top, () => [Run.TopHUD.CombatItemBar]) { HasControllerText = true },
            ],
            [ShowEquipment] =
            [
                new("Equipment", s_Right, () => [Squad.StashView]) { SFXType = MENU_DIALOG_GIGGLE },
                new("Equipment_Wear", s_Right, () => Squad.CardsInUse) { HasControllerText = true },
            ],
            [ShowUnitOrder] = [new("UnitOrder", s_Right, () => Squad.CardsInUse)],
            [ShowDieFaceManagement] =
            [
                new("DieFace", s_LowLeft, () => [Run.DieFaceManagement.ActionView]) { SFXType = MENU_DIALOG_GIGGLE },
                new("DieFace_Place", Anchor.At(0, 0.12f), () => Run.DieFaceManagement.Dice)
                {
                    HasControllerText = true,
                },
            ],

            [ShowPlayerManagement] =
            [
                new("PlayerManagement", s_LowLeft, () => [Run.PlayerManagementButton]) { HasControllerText = true },
            ],
            [ShowMap] =
            [
                new("Map", s_Bottom, OpenPlaces) { SFXType = MENU_DIALOG_CALL, HasControllerText = true },
                new("Map_Goal", s_Bottom, () => Map?.GraphView.Nodes ?? []),
            ],

            [ShowShrineUnit] =
            [
                new("ShrineUnit", s_Left, () => Shrine?.UnitChoiceView.Offers ?? []) { SFXType = MENU_DIALOG_CALL },
            ],
            [ShowShrineLeft] = [new("ShrineLeft", s_LowRight, () => [Shrine?.SubtitleText, Shrine?.ShrineIconList])],
            [ShowShrineShiny] =
            [
                new("ShrineShiny", s_Left, () => [Shrine?.UnitChoiceView.FindFirstShinyElement()])
                {
                    // The shiny offer is looked up when the bubble appears, not when the page is
                    // requested, so a page that waited in the queue points at what is on offer by
                    // then.
                    SFXType = MENU_DIALOG_GASP,
                },
            ],
            [ShowMana] = [new("Mana", s_Left, RecruitWithMana) { HasControllerText = true }],
        };
}
