namespace Quelmoor.Rules;

[Flags]
public enum RerollModifier
{
    None = 0,

    /// <summary>Steps to the next face instead of drawing one.</summary>
    Sequential = 1,

    /// <summary>Lands on another action than the current one, if the die has any.</summary>
    ForceNewAction = 2,
}

public sealed partial class DieData
{
    public int CurrentFaceIndex { get; private set; }

    /// <summary>Lets a view notice a roll that landed on the same face.</summary>
    public int RollCount { get; private set; }

    /// <summary>A random roll draws exactly once from the dice stream; a scripted or sequential one not at all.</summary>
    /// <param name="rollOverride">The action to land on; ignored when no face carries it.</param>
    public void Reroll(string? rollOverride, RerollModifier modifier)
    {
        RollCount++;
        Locked = Used = false;
        if (Faces.Count == 0)
            return;

        string? avoided = modifier.HasFlag(RerollModifier.ForceNewAction) ? GetCurrentFace()?.Guid : null;
        bool sequential = modifier.HasFlag(RerollModifier.Sequential) || Status.Has(DieEffectStatusType.Mechanical);
        CurrentFaceIndex = FindFace(rollOverride) ?? (sequential ? NextFace(avoided) : RandomFace(avoided));
    }

    int? FindFace(string? actionGuid) =>
        actionGuid is not null && Faces.FindIndex(face => face.Action.Guid == actionGuid) is >= 0 and var index
            ? index
            : null;

    int NextFace(string? avoided)
    {
        int index = CurrentFaceIndex;
        for (int steps = 0; steps < Faces.Count; steps++)
        {
            index = (index + 1) % Faces.Count;
            if (Faces[index].Action.Guid != avoided)
                break;
        }
        return index;
    }

    int RandomFace(string? avoided)
    {
        Span<int> candidates = stackalloc int[Faces.Count];
        int count = 0;
        for (int i = 0; i < Faces.Count; i++)
        {
            if (Faces[i].Action.Guid != avoided)
                candidates[count++] = i;
        }

        Random stream = GameData.Instance.DieRNG;
        return count > 0 ? candidates[stream.Next(count)] : stream.Next(Faces.Count);
    }
}
