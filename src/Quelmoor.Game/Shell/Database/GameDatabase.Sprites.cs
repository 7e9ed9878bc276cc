/*
 * Turns content assets and definitions into the sprites that the screens draw. Most methods find
 * the asset through the lookups of this class, take its art key or a placeholder, and convert it
 * with ToSprite, which passes null on. The Get methods that look up an asset by GUID throw if the
 * content lacks it, while the Find methods check first and answer null. Medals and frames share
 * one choice by ending.
 */
namespace Quelmoor.Game;

// The pictures of things. What has none of its own gets its kind's placeholder.
public sealed partial class GameDatabase
{
    public Sprite? GetStarterSprite(string guid) => GetStarterScriptable(guid).Symbol.ToSprite();

    /// <summary>Unless it is drawn apart, a portrait is a crop of the creature.</summary>
    public Sprite? GetUnitPortraitSprite(UnitScriptable? unit) =>
        unit is { PortraitSprite: null, IdleSprite: { } figure }
            ? $"{figure}#portrait"
            : Scriptable.GetUnitPortraitSprite(unit).ToSprite();

    public Sprite? GetUnitPortraitSprite(BaseUnitDefinition unit) => GetUnitPortraitSprite(GetUnitScriptable(unit));

    public Sprite? GetUnitIdleSprite(UnitScriptable? unit) => Scriptable.GetUnitIdleSprite(unit).ToSprite();

    public Sprite? GetUnitIdleSprite(BaseUnitDefinition unit) => GetUnitIdleSprite(GetUnitScriptable(unit));

    public Sprite? GetUnitHitSprite(BaseUnitDefinition unit) => GetUnitScriptable(unit).HitSprite.ToSprite();

    /// <summary>
    /// The placeholder stands in for a missing picture, not for a missing die, which throws.
    /// </summary>
    public Sprite? GetDieSprite(DieDefinition die) =>
        (GetDieScriptable(die).Sprite ?? Scriptable.PlaceholderDieSprite).ToSprite();

    public Sprite? GetActionSprite(string guid) =>
        (GetActionScriptable(guid).Sprite ?? Scriptable.PlaceholderActionSprite).ToSprite();

    public Sprite? GetItemSprite(string guid) =>
        (GetItemScriptable(guid).Sprite ?? Scriptable.PlaceholderItemSprite).ToSprite();

    public Sprite? GetItemSprite(BaseItemDefinition item) => GetItemSprite(item.Guid);

    // For GUIDs from a saved file, which the content may no longer have.
    public Sprite? FindActionSprite(string guid) => m_ActionDictionary.ContainsKey(guid) ? GetActionSprite(guid) : null;

    /// <summary>
    /// An unknown GUID gives null, while a known item without a picture still gets the placeholder.
    /// </summary>
    public Sprite? FindItemSprite(string guid) => m_ItemDictionary.ContainsKey(guid) ? GetItemSprite(guid) : null;

    /// <summary>
    /// An unknown name gives null, with no placeholder.
    /// </summary>
    public Sprite? GetNodeIcon(string name) => m_NodeIcons.GetValueOrDefault(name).ToSprite();

    public Sprite? GetUnitTypeSprite(UnitType type) => Scriptable.GetUnitTypeSprite(type).ToSprite();

    public Sprite? GetEndingMedalSprite(CompletionState completion) => GetEndingMedalSprite(EndingOf(completion));

    /// <summary>
    /// No medal is given for a run without either ending, though GetEndingFrame has a frame for
    /// that case.
    /// </summary>
    public Sprite? GetEndingMedalSprite(EndingType ending) =>
        ByEnding(ending, Scriptable.NeutralEndingMedal, Scriptable.DoorEndingMedal, null);

    public Sprite? GetEndingFrame(CompletionState completion) => GetEndingFrame(EndingOf(completion));

    public Sprite? GetEndingFrame(EndingType ending) =>
        ByEnding(ending, Scriptable.NeutralEndingFrame, Scriptable.DoorEndingFrame, Scriptable.NoEndingFrame);

    /// <summary>
    /// Neutral is tested first, so a state with both Neutral and Door counts as Neutral. With
    /// neither, the result is the default ending.
    /// </summary>
    static EndingType EndingOf(CompletionState completion) =>
        completion.HasFlag(CompletionState.Neutral) ? EndingType.Neutral
        : completion.HasFlag(CompletionState.Door) ? EndingType.Door
        : default;

    /// <summary>
    /// Tests in the same order as EndingOf, so an ending that carries both flags gets the neutral
    /// picture.
    /// </summary>
    static Sprite? ByEnding(EndingType ending, ArtKey? neutral, ArtKey? door, ArtKey? none) =>
        (
            ending.HasFlag(EndingType.Neutral) ? neutral
            : ending.HasFlag(EndingType.Door) ? door
            : none
        ).ToSprite();
}
