namespace Quelmoor.Tools;

/// <summary>
/// Lets a player think "what if?" on the run itself, and leaves no trace. The run's streams are out of its reach: whatever
/// is left to chance falls as the player's own fancy has it, and so tells nothing of what will really happen.
/// </summary>
sealed class Foresight(GameData game, System.Random rng)
{
    /// <summary>How many times a line of play is tried when it involves chance.</summary>
    const int Samples = 3;

    readonly Checkpoint m_Checkpoint = new();
    readonly int[] m_Seeds = new int[Samples];
    Random m_Fancy = new(0);
    int m_Untouched;
    bool m_MetChance;

    /// <summary>Starts from the run as it is now. All lines of play tried from here have the same luck.</summary>
    public void Begin()
    {
        m_Checkpoint.Capture(game);
        for (int i = 0; i < Samples; i++)
            m_Seeds[i] = rng.Next(1, int.MaxValue);
    }

    /// <summary>The mean of what a line of play comes to.</summary>
    public double Expect(Func<double> play)
    {
        double total = Try(play);
        if (!m_MetChance)
            return total;

        for (int sample = 1; sample < Samples; sample++)
            total += Try(play, sample);
        return total / Samples;
    }

    public T Try<T>(Func<T> play, int sample = 0)
    {
        m_Fancy = new(m_Seeds[sample]);
        game.EventRNG = game.DieRNG = game.ResolverRNG = game.LootRNG = m_Fancy;
        (m_Untouched, m_MetChance) = (m_Fancy.LastInt, false);
        try
        {
            return play();
        }
        finally
        {
            m_Checkpoint.Restore();
        }
    }

    public void Imagine(in InputData input)
    {
        RunDriver.Resolve(game, input);

        // The next turn's rolls come into no judgement.
        if (input is not { Type: InputType.Combat, CombatType: CombatInputType.EndTurn })
            m_MetChance |= m_Fancy.LastInt != m_Untouched;
    }
}
