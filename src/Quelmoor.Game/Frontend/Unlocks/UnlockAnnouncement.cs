/*
 * Turns an unlock from the game data into the texts and pictures that a popup shows. Of is the way
 * in: it builds the title from the unlock's type and then splits. A key gets its name, description
 * and pictures by key, while other unlocks go through NameOf and the PicturesOf that switches on
 * type, with special run icons added in Levels. The database is looked up at each use, so nothing
 * is cached here.
 */
using static Quelmoor.Game.UnlockSprite;

namespace Quelmoor.Game;

/// <summary>What the popup of an unlock shows and says.</summary>
sealed record UnlockAnnouncement(string Title, string Subtitle, string Description, UnlockSprite[] Pictures)
{
    const string Table = "Unlocks";

    /// <summary>The icons of a batch of special runs.</summary>
    public Sprite?[] Levels { get; init; } = [];

    static GameDatabase Database => GameDatabase.Instance;
    static DatabaseScriptable Concepts => Database.Scriptable;
    static UnlockSprite SpecialRuns => Simple(Concepts.SpecialRunUnlockIcon.ToSprite());

    public static UnlockAnnouncement Of(PlayerUnlockScriptable unlock)
    {
        // The enum member's name is part of the table key: Unit looks up UnitTitle. Renaming or
        // adding a member calls for matching entries in the table.
        string title = Text($"{unlock.Type}Title");
        if (unlock.Type == PlayerUnlockType.Key)
        {
            string name = Concepts.GetKeyUnlockName(unlock.Key).GetLocalizedString();
            return new(title, name, Concepts.GetKeyUnlockDesc(unlock.Key).GetLocalizedString(), PicturesOf(unlock.Key));
        }
        // OfType drops the runs for which the database gives null, so Levels can be shorter than
        // the unlock's own list. A run without an icon gets the shared one.
        return new(title, NameOf(unlock) ?? "", Text($"{unlock.Type}Description"), PicturesOf(unlock))
        {
            Levels =
            [
                .. unlock
                    .SpecialRuns.Select(Database.GetSpecialRunScriptable)
                    .OfType<SpecialRunScriptable>()
                    .Select(run => run.Icon.ToSprite() ?? SpecialRuns.Sprite),
            ],
        };
    }

    static string Text(string key) => new LocalizedString(Table, key).GetLocalizedString();

    /// <summary>
    /// Null stands both for a type without a name of its own, such as a batch, and for a missing
    /// reference. Of turns either into an empty subtitle.
    /// </summary>
    static string? NameOf(PlayerUnlockScriptable unlock) =>
        unlock.Type switch
        {
            PlayerUnlockType.Unit => unlock.Unit?.GetLocalizedName(),
            PlayerUnlockType.Map or PlayerUnlockType.MapDiscover => unlock.Map?.BannerText.GetLocalizedString(),
            PlayerUnlockType.Starter => unlock.Starter?.Name.GetLocalizedString(),
            PlayerUnlockType.LoreFragment => unlock.LoreFragment?.GetLocalizedName(),
            _ => null,
        };

    /// <summary>
    /// A missing reference does not shorten the array: a Map unlock without its map still gives one
    /// picture, with a null sprite. An equipment batch gives one picture per item, so three items
    /// make three.
    /// </summary>
    static UnlockSprite[] PicturesOf(PlayerUnlockScriptable unlock) =>
        unlock.Type switch
        {
            PlayerUnlockType.Unit => [Portrait(unlock.Unit)],
            PlayerUnlockType.Map => [Simple(unlock.Map?.MapIcon.ToSprite())],
            PlayerUnlockType.Starter => [Simple(unlock.Starter?.Symbol.ToSprite())],
            PlayerUnlockType.MapDiscover => [MapDiscover(unlock.Map?.MapIcon.ToSprite())],
            PlayerUnlockType.EquipmentBatch =>
            [
                .. unlock.Equipments.Select(item => Simple(Database.GetItemSprite(item.Guid))),
            ],
            PlayerUnlockType.LoreFragment => [Simple(unlock.LoreFragment?.Icon.ToSprite() ?? "unlocks/page")],
            PlayerUnlockType.Trial => [TrialMode(TrialModeLevelView.GetRoman(unlock.Value))],
            PlayerUnlockType.SpecialRunBatch => [SpecialRuns],
            _ => [],
        };

    /// <summary>
    /// Cursed gives two pictures and Recycler one, by the map events tied to each. A key without a
    /// case gives an empty array, which leaves only the texts.
    /// </summary>
    static UnlockSprite[] PicturesOf(PlayerUnlockKeyType key) =>
        key switch
        {
            PlayerUnlockKeyType.Cursed => [MapEvent(Concepts.CursedChestEvent), MapEvent(Concepts.BlackMarketEvent)],
            PlayerUnlockKeyType.StoneHand => [MapEvent(Concepts.StoneHandEvent)],
            PlayerUnlockKeyType.Breakable => [MapEvent(Concepts.AncientChestEvent), MapEvent(Concepts.ThriftShopEvent)],
            PlayerUnlockKeyType.Recycler => [MapEvent(Concepts.RecyclerEvent)],
            PlayerUnlockKeyType.ShadowChest => [MapEvent(Concepts.ShadowChestEvent)],
            PlayerUnlockKeyType.Activation => [MapEvent(Concepts.MausoleumEvent)],
            PlayerUnlockKeyType.Trial => [TrialUnlock()],
            PlayerUnlockKeyType.SpecialRun => [SpecialRuns],
            PlayerUnlockKeyType.SeasonBeasts =>
            [
                .. ApplicationManager.Instance.GameScriptable.SeasonBeasts.Select(Portrait),
            ],
            _ => [],
        };

    /// <summary>
    /// The flag makes UnlockElementView lay its locket over the portrait's edges and use the wider
    /// inset.
    /// </summary>
    static UnlockSprite Portrait(UnitScriptable? unit) =>
        Simple(Database.GetUnitPortraitSprite(unit)) with
        {
            IsCropped = true,
        };
}
