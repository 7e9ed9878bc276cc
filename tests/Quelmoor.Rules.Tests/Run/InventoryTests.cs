/*
 * Checks how equipment and consumables move between units, the stash and use, and that refused
 * moves leave everything where it was. xUnit makes a new instance for each test case, so each
 * begins with the outfits that the constructor hands out. The theories write moves as short
 * commands, which Parse turns into inputs through the name table, and compare the outcome with the
 * one-line summary from Outfits. Expected messages contain instance numbers, so they depend on the
 * order in which items are given.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Rules.Tests;

public sealed class InventoryTests
{
    // The fox, the owl and the stash. The idol is cursed, the fox is full, and the elk wears nothing.
    const string Dressed = "ring idol | helm | belt cape";

    /// <summary>
    /// The first fight has no loot table, and the second gives the repeatable item another combat
    /// to return in.
    /// </summary>
    readonly Journey m_Journey = Realm.Along(Stops.Combat(loot: null), Stops.Combat()).Begin();
    readonly Dictionary<string, InstanceID> m_IDs;

    /// <summary>
    /// The order of the Give calls sets the item numbers seen in the messages: ring 2, idol 3, helm
    /// 4, belt 5 and cape 6. Units are counted separately, so the fox is unit 1 and the owl unit 2.
    /// The stranger's 99 belongs to no unit.
    /// </summary>
    public InventoryTests() =>
        m_IDs = new()
        {
            ["ring"] = m_Journey.Give("ring", "fox"),
            ["idol"] = m_Journey.Give("idol", "fox", EquipmentAlteration.Cursed),
            ["helm"] = m_Journey.Give("helm", "owl"),
            ["belt"] = m_Journey.Give("belt"),
            ["cape"] = m_Journey.Give("cape"),
            ["fox"] = m_Journey.Unit("fox").ID,
            ["owl"] = m_Journey.Unit("owl").ID,
            ["stranger"] = new(99),
        };

    /// <summary>
    /// A unit that wears nothing leaves its part blank, which is why one expected string has two
    /// spaces between the bars.
    /// </summary>
    string Outfits =>
        $"{Journey.Names(m_Journey.Unit("fox").EquippedItems)} | {Journey.Names(m_Journey.Unit("owl").EquippedItems)} | {m_Journey.Stash}";

    [Theory]
    [InlineData("equip owl belt", "ring idol | helm belt | cape")]
    [InlineData("unequip fox ring", "idol | helm | belt cape ring")]
    [InlineData("discard fox ring", "idol | helm | belt cape")]
    [InlineData("discard stash belt", "ring idol | helm | cape")]
    [InlineData("swap stash belt fox ring", "belt idol | helm | ring cape")]
    [InlineData("swap fox ring stash belt", "belt idol | helm | ring cape")]
    [InlineData("swap stash cape owl empty", "ring idol | helm cape | belt")]
    [InlineData("swap owl helm stash empty", "ring idol |  | belt cape helm")]
    [InlineData("swap fox ring owl helm", "helm idol | ring | belt cape")]
    [InlineData("swap fox ring owl empty", "idol | helm ring | belt cape")]
    [InlineData("swap fox idol fox ring", "idol ring | helm | belt cape")]
    [InlineData("swap stash belt stash cape", "ring idol | helm | cape belt")]
    public void Equipment_moves_with_the_traits_it_lends(string command, string outfits)
    {
        m_Journey.Do(Parse(command));

        Assert.Equal(outfits, Outfits);
        // Each piece lends one point of the trait, so a trait left behind or applied twice makes
        // the two numbers differ. The elk is checked as well, with zero for both.
        Assert.All(
            m_Journey.Units,
            unit => Assert.Equal(unit.EquippedCount, unit.GetTrait(UnitEffectTraitType.ClashAttack_Immunity))
        );
    }

    [Theory]
    [InlineData("equip fox belt", "Failed to equip item with ID 5 to unit with ID 1: Target unit is full.")]
    [InlineData("equip owl ring", "Failed to equip item with ID 2 to unit with ID 2: couldn't remove from inventory.")]
    [InlineData("equip stranger belt", "Failed to equip item belt from unit 99: invalid unit.")]
    [InlineData("unequip fox idol", "Failed to unequip item with ID 3 from unit with ID 1: Cursed equipment.")]
    [InlineData("unequip fox helm", "Failed to unequip item with ID 4 from unit with ID 1: Invalid equipment.")]
    [InlineData("discard fox idol", "Failed to discard item with ID 3 from unit with ID 1: Cursed equipment.")]
    [InlineData("swap fox empty owl helm", "Failed to swap equipment: Invalid source item.")]
    [InlineData("swap owl helm fox empty", "Failed to swap equipment: Target unit is full.")]
    [InlineData("swap fox idol stash empty", "Failed to swap equipment: Source item is cursed.")]
    [InlineData("swap stash belt fox idol", "Failed to swap equipment: Target item is cursed.")]
    [InlineData("swap owl helm fox idol", "Failed to swap equipment: Target item is cursed.")]
    [InlineData("swap fox ring stash helm", "Failed to swap equipment: Failed to fetch target item.")]
    [InlineData("swap stash helm stash belt", "Failed to swap equipment: Failed to fetch source item.")]
    [InlineData("swap fox ring owl belt", "Failed to fetch equipment 5 from unit 2: invalid equipment.")]
    [InlineData("swap fox ring stranger empty", "Failed to equip item ring from unit 99: invalid unit.")]
    public void A_refused_move_drops_nothing(string command, string message)
    {
        // Comparing all outfits after the refusal catches an item that was taken from its source
        // before the target turned it down.
        m_Journey.Refuses(Parse(command), message);
        Assert.Equal(Dressed, Outfits);
    }

    [Fact]
    public void A_full_stash_takes_an_exchange_but_nothing_more()
    {
        m_Journey.FillStash();

        m_Journey.Refuses(
            Parse("unequip fox ring"),
            "Failed to unequip item with ID 2 to unit with ID 1: Inventory is full."
        );
        m_Journey.Refuses(Parse("swap fox ring stash empty"), "Failed to swap equipment: Inventory is full.");
        // The stash holds three items, here belt, cape and cape. An exchange keeps it at three,
        // with the ring taking the belt's place, whereas the two moves above would have made it
        // four.
        Assert.Equal("ring cape cape", m_Journey.Do(Parse("swap fox ring stash belt")).Stash);
    }

    [Fact]
    public void A_leaving_unit_gives_up_its_last_items_first()
    {
        // The stash has one free place and the owl now wears helm and crown. The crown was put on
        // last and takes that place, so the helm stays on the owl.
        m_Journey.Give("crown", "owl");
        m_Journey.Game.UnequipItemsToStash(m_Journey.Unit("owl"));
        Assert.Equal("ring idol | helm | belt cape crown", Outfits);
    }

    [Fact]
    public void A_stack_is_used_up_one_by_one_out_of_combat()
    {
        // The run starts with a salve, so the loaded one joins its stack and the bomb is the
        // second entry, with number 7. This is the live list, which shrinks as items are used up.
        var held = m_Journey
            .Do(CheatLoadItem("salve"), CheatLoadItem("bomb"), CheatAlterHealth(m_IDs["fox"], -10))
            .Game.PlayerInventory.Consumables;
        // Both inputs are made now because the bomb moves to index 0 once the salves are gone.
        var (salve, bomb) = (
            ResolveItemPlayerManagementInput(held[0].ID),
            ResolveItemPlayerManagementInput(held[1].ID)
        );

        m_Journey.Refuses(bomb, "Failed to resolve item with ID 7: Consumable is not allowed out of combat.");
        // One of the two salves is used, so the stack still counts as an entry beside the bomb.
        Assert.Equal(2, m_Journey.Do(salve).Game.PlayerInventory.Consumables.Count);
        // The fox goes from 20 to 26 through two heals of 3. The tuple is evaluated from left to
        // right, so the names are read after the second salve is spent.
        Assert.Equal((26, "bomb"), (m_Journey.Do(salve).Unit("fox").Health, Journey.Names(held)));
    }

    [Fact]
    public void A_repeatable_item_comes_back_for_every_combat_and_others_are_spent()
    {
        var held = m_Journey.Do(CheatLoadItem("sling")).Walk().Game.PlayerInventory.Consumables;
        // The starting salve is at index 0 and the sling at 1. The input is kept because using the
        // salve removes it and shifts the sling.
        var sling = ResolveItemCombatInput(held[1].ID);

        m_Journey
            .Do(ResolveItemCombatInput(held[0].ID), sling)
            .Refuses(sling, "Failed to resolve item with ID 7: Consumable is already used.");
        Assert.Equal("sling", Journey.Names(held));
        // Two items were used in the first fight, so a count of 1 shows that the count starts
        // again with each combat.
        Assert.Equal(1, m_Journey.Fight().Walk().Do(sling).Game.CurrentCombat!.ItemUsedCount);
    }

    /// <summary>
    /// A swap names the source owner and item, then the target owner and item; a verb that is not
    /// listed is also read as a swap.
    /// </summary>
    InputData Parse(string command)
    {
        string[] words = command.Split(' ');
        // "stash" and "empty" are not in the table and become the default ID, which means the
        // stash in an owner's place and a free slot in an item's. A misspelt name is read the same
        // way.
        var ids = Array.ConvertAll(words[1..], word => m_IDs.GetValueOrDefault(word));
        return words[0] switch
        {
            "equip" => EquipItemInput(ids[0], ids[1]),
            "unequip" => UnequipItemInput(ids[0], ids[1]),
            "discard" => DiscardItemInput(ids[0], ids[1]),
            _ => SwapEquipmentInput(ids[0], ids[1], ids[2], ids[3]),
        };
    }
}
