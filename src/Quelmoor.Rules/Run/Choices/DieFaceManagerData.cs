/*
 * Keeps one die face pending between winning or buying it and placing it. Activate stores the
 * face, the player's dice and the source; ResolveInput then either cancels, which gives the face
 * back, or sets it on dice. Both paths end in Deactivate, which resumes the paused source and
 * empties the state. A non-null FaceAction is what marks the manager as active, so the three
 * stored values must be set and cleared together.
 */
namespace Quelmoor.Rules;

public enum DieFaceManagerStatus
{
    Inactive = 0,
    Active = 1,
}

public enum DieFaceManagementContextType
{
    Loot = 0,
    Shop = 1,
}

/// <summary>Where a face came from, so that cancelling can give it back.</summary>
public readonly record struct DieFaceManagementContext
{
    public DieFaceManagementContext(LootData loot) => (Type, Loot) = (DieFaceManagementContextType.Loot, loot);

    public DieFaceManagementContext(ShopItemData shopItem) =>
        (Type, ShopItem) = (DieFaceManagementContextType.Shop, shopItem);

    /// <summary>
    /// A default context also reads as Loot, since that is 0, but holds no loot. Test Loot and
    /// ShopItem for null to learn whether there is a source.
    /// </summary>
    public DieFaceManagementContextType Type { get; }
    public LootData? Loot { get; }
    public ShopItemData? ShopItem { get; }
}

/// <summary>Holds a face that was won or bought until the player has put it on the dice. Its source is paused meanwhile.</summary>
public sealed class DieFaceManagerData
{
    public ActionData? FaceAction { get; private set; }
    public DiceSetData? DiceSet { get; private set; }
    public DieFaceManagementContext Context { get; private set; }

    public DieFaceManagerStatus Status => IsActive() ? DieFaceManagerStatus.Active : DieFaceManagerStatus.Inactive;
    public GameData GameData => GameData.Instance;

    public bool IsActive() => FaceAction != null;

    /// <summary>
    /// Refuses a second face while one is pending, and keeps the first. Callers learn of this only
    /// from the false result and the log. Pausing the source is not done here.
    /// </summary>
    public bool Activate(ActionData action, DieFaceManagementContext context)
    {
        if (IsActive())
        {
            GameData.LogError("Failed to activate die face manager: already active.");
            return false;
        }
        (FaceAction, DiceSet, Context) = (action, GameData.PlayerDice, context);
        return true;
    }

    public void ResolveInput(InputData input)
    {
        var type = input.DieFaceManagementType;
        if (FaceAction == null)
            GameData.LogError("Failed to resolve die face input: not in active state.");
        else if (type == DieFaceManagementType.Cancel)
            Cancel();
        else if (type == DieFaceManagementType.SetFace)
            SetFaces(FaceAction, input.Faces ?? []);
        else
            GameData.LogError($"Failed to resolve die face input with type {type}: Unsupported type.");
    }

    public void Deactivate()
    {
        if (!IsActive())
        {
            GameData.LogError("Failed to deactivate die face manager: not in active state.");
            return;
        }

        // Must come before the state is cleared, because the context tells which source to resume.
        // A source that is not paused gets no request.
        if (Context.Loot != null && GameData.LootManager.IsPaused())
            GameData.LootManager.RequestResume();
        if (Context.ShopItem != null && GameData.CurrentShop?.IsPaused() == true)
            GameData.CurrentShop.RequestResume();
        (FaceAction, DiceSet, Context) = (null, null, default);
    }

    void Cancel()
    {
        // The face goes back to its source before Deactivate, which wipes the context and lets
        // that source resume.
        if (Context.ShopItem is { } offer)
            GameData.CurrentShop?.CancelBuy(offer);
        Context.Loot?.Uncollect();
        Deactivate();
    }

    void SetFaces(ActionData action, IReadOnlyList<DieFaceInput> faces)
    {
        // Too many faces reject the whole input before any die changes, and the manager stays
        // active for another try. Fewer than allowed are accepted.
        if (faces.Count > action.DieFaceCount)
        {
            GameData.LogError(
                $"Failed to set die faces: count \"{faces.Count}\" exceeds what is allowed for this action."
            );
            return;
        }

        foreach (var face in faces)
        {
            // An unknown die ID is logged and skipped, while the remaining faces are still set.
            if (DiceSet?.GetDieFromID(face.DieID) is { } die)
                die.SetFace(face.FaceIndex, action);
            else
                GameData.LogError($"Failed to set die face: ID {face.DieID} is invalid.");
        }
        Deactivate();
    }
}
