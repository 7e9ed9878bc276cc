/*
 * Lists tutorial steps under explicit numbers from 0 to 22, with 8 left out, so reordering the
 * members changes no value.
 */
namespace Quelmoor.Rules;

public enum TutorialIdentifier
{
    ShowEnemies = 0,
    ShowAllies = 1,
    ShowLeaders = 2,
    ShowDice = 3,
    ShowEndTurn = 4,
    ShowEquipment = 5,
    ShowCombatItems = 6,
    ShowPlayerManagement = 7,
    ShowDieFaceManagement = 9,
    ShowMap = 10,
    ShowFaint = 11,
    ShowEnemyInfo = 12,
    ShowBoss = 13,
    ShowSpell = 14,
    ShowEnemyAbility = 15,
    ShowShrineUnit = 16,
    ShowShrineLeft = 17,
    ShowAllyStatus = 18,
    ShowShrineShiny = 19,
    ShowActivable = 20,
    ShowMana = 21,
    ShowUnitOrder = 22,
}
