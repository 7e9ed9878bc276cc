namespace Quelmoor.Tools;

/// <summary>Something that the monkey ran into, with all it takes to find it again.</summary>
sealed record MonkeyFault(MonkeyFault.Kind What, int Seed, int Life, int Frame, string State, string Inputs)
{
    public enum Kind
    {
        Exception,
        LoggedError,
        DeadEnd,
        LostFocus,
    }

    public override string ToString() =>
        $"Monkey found {What} at frame {Frame} of life {Life} (./dev monkey --seed {Seed} --life {Life} --frames {Frame}): {State}. "
        + $"Last inputs: {Inputs}";
}
