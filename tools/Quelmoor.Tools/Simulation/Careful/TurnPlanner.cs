namespace Quelmoor.Tools;

/// <summary>
/// Orders a turn. It keeps a plan for the rest of the turn and, before every input, tries small changes to it: something
/// else first, the first thing last, one thing left out. Each is played through in the mind and judged by where it ends.
/// </summary>
sealed class TurnPlanner(CombatData combat, Foresight foresight)
{
    const int PassesForNewTurn = 3;

    /// <summary>Dice that keep coming back must not hold a line of thought up for ever.</summary>
    const int MaxForcedMoves = 24;
    const int MaxNestedChoices = 4;

    /// <summary>A change has to gain this much, so that moves which do nothing are never added.</summary>
    const double MinGain = 0.01;

    readonly Standing m_Standing = new(GameData.Instance);
    List<Move> m_Plan = [];
    double m_PlanScore;
    int m_PlannedTurn = -1;
    int m_ForcedMoves;

    /// <param name="Answer">For the choice that the input opens, if it opens one.</param>
    sealed record Move(InputData Input, InputData? Answer = null);

    public CombatData Combat => combat;

    bool IsChoosing => combat.ActionResolver.State == ActionResolverState.Choice;
    bool IsSameTurn => combat.CombatStatus == CombatStatus.Active && combat.TurnIndex == m_PlannedTurn;

    public InputData Choose(List<InputData> legal)
    {
        foresight.Begin();
        if (IsChoosing)
            return LegalInputs.Answers(combat).ToList() is [_, ..] answers
                ? answers.MaxBy(answer => Score([new(answer), .. m_Plan]))
                : InputData.CancelChoiceInput();

        bool isNewTurn = !IsSameTurn;
        if (isNewTurn)
            BeginTurn();
        m_Plan.RemoveAll(move => !LegalInputs.CanMake(combat, move.Input));
        Improve(
            [.. legal.Where(input => input.CombatType != CombatInputType.EndTurn).SelectMany(MovesOf)],
            isNewTurn ? PassesForNewTurn : 1
        );

        if (m_Plan is not [var next, ..])
            return ForcedMove(m_ForcedMoves++);
        m_Plan.RemoveAt(0);
        return next.Input;
    }

    void BeginTurn()
    {
        m_PlannedTurn = combat.TurnIndex;
        m_Standing.Reconsider();
        m_Plan =
        [
            .. combat
                .PlayerDice.Dice.Concat(combat.EnemyDice.Dice)
                .Where(die => !die.IsSettled)
                .Select(die => new Move(InputData.ResolveDieInput(die.ID))),
        ];
    }

    List<Move> MovesOf(InputData input) =>
        foresight.Try<List<Move>>(() =>
        {
            foresight.Imagine(input);
            return IsChoosing
                ? [.. LegalInputs.Answers(combat).Select(answer => new Move(input, answer))]
                : [new(input)];
        });

    void Improve(List<Move> moves, int passes)
    {
        m_PlanScore = Score(m_Plan);
        for (int pass = 0; pass < passes; pass++)
        {
            double before = m_PlanScore;
            foreach (Move move in moves.Where(move => move != m_Plan.FirstOrDefault()))
                Consider([move, .. Without(move)]);
            foreach (Move move in m_Plan.ToArray())
                Consider(IsOwed(move) ? [.. Without(move), move] : Without(move));
            if (m_Plan is [var first, _, ..] && !IsOwed(first))
                Consider([.. Without(first), first]);
            if (m_PlanScore == before)
                return;
        }
    }

    List<Move> Without(Move move) => m_Plan.FindAll(other => other.Input != move.Input);

    bool IsOwed(Move move) => combat.EnemyDice.GetDieFromID(move.Input.SourceDieID) is { IsSettled: false };

    void Consider(List<Move> plan)
    {
        if (!plan.SequenceEqual(m_Plan) && Score(plan) is var score && score > m_PlanScore + MinGain)
            (m_Plan, m_PlanScore) = (plan, score);
    }

    double Score(List<Move> plan) =>
        foresight.Expect(() =>
        {
            foreach (Move move in plan)
            {
                if (IsSameTurn && (IsChoosing || LegalInputs.CanMake(combat, move.Input)))
                    Imagine(move);
            }
            for (int i = 0; i < MaxForcedMoves && IsSameTurn; i++)
                Imagine(new(ForcedMove(i)));
            return m_Standing.InFight(combat);
        });

    void Imagine(Move move)
    {
        foresight.Imagine(move.Input);
        for (int depth = 0; IsChoosing && IsSameTurn; depth++)
        {
            List<InputData> answers = depth < MaxNestedChoices ? [.. LegalInputs.Answers(combat)] : [];
            foresight.Imagine(
                move.Answer is { } planned && answers.Contains(planned)
                    ? planned
                    : answers.FirstOrDefault(InputData.CancelChoiceInput())
            );
        }
    }

    /// <summary>Ends the turn, or plays an enemy die that stands in the way of that. They take turns, should one have no answer yet.</summary>
    InputData ForcedMove(int attempt) =>
        combat.EnemyDice.Dice.FindAll(die => !die.IsSettled) is [_, ..] owed
            ? InputData.ResolveDieInput(owed[attempt % owed.Count].ID)
            : InputData.EndTurnInput();
}
