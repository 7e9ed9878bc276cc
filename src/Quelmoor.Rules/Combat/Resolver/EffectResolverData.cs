namespace Quelmoor.Rules;

/// <summary>
/// The one place where effects happen. A resolution applies its effects at once and gathers their events; closing it
/// delivers those to the listeners, whose reactions are nested resolutions of their own.
/// </summary>
public sealed partial class EffectResolverData : IEventListener
{
    /// <summary>How many resolutions are closing right now.</summary>
    public int GlobalResolutionDepth { get; private set; }

    /// <summary>Names the outermost resolution, together with everything nested in it.</summary>
    public ulong ResolutionID { get; private set; }
    public SquadData? EnemySquad { get; private set; }
    public DiceSetData? EnemyDice { get; private set; }
    public bool IsCombatActive { get; private set; }
    public bool IsFirstTurn { get; private set; }

    static GameData Game => GameData.Instance;
    static SquadData PlayerSquad => Game.PlayerSquad;

    public void SetCombatActive(bool active)
    {
        IsCombatActive = active;
        IsFirstTurn |= active;
    }

    public void SetEnemySquad(SquadData? squad, DiceSetData? dice) => (EnemySquad, EnemyDice) = (squad, dice);

    public SquadData? GetOpponentSquad(SquadData squad) => BySide(squad, EnemySquad, PlayerSquad);

    public DiceSetData? GetDiceFromSquad(SquadData? squad) => BySide(squad, Game.PlayerDice, EnemyDice);

    /// <summary>One whole resolution of one effect; it returns when every reaction is over.</summary>
    public void Resolve(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext callContext
    )
    {
        ResolutionContext context = StartResolve(callContext, source);
        ResolveEffect(context, source, target, effect);
        EndResolve(context);
    }

    /// <summary>The same against a squad's leader, unless the squad is beaten.</summary>
    public void Resolve(BaseUnitData? source, SquadData? target, EffectData effect, ResolutionCallContext callContext)
    {
        if (target is not null && !target.IsInactive())
            Resolve(source, target.GetLeaderUnit(), effect, callContext);
    }

    public void ResolveAttack(BaseUnitData? source, SquadData? target, ResolutionCallContext callContext) =>
        Resolve(source, target, Game.GetAttackEffect(), callContext);

    /// <summary>Opens a resolution for any number of effects, whose events will all be delivered together.</summary>
    public ResolutionContext StartResolve(ResolutionCallContext callContext, BaseUnitData? source)
    {
        var context = new ResolutionContext(callContext);
        if (GlobalResolutionDepth == 0)
            ResolutionID++;
        if (!IsCombatActive || source is null || CombatData.Instance?.ActionResolver is not { } actions)
            return context;

        if (
            callContext.ActionResolutionContext == ActionResolutionContextType.Die
            && actions is { HasDieEvent: true, Die: { } die }
        )
        {
            actions.ConsumeDieEvent();
            context.EventBuffer.Append(EventData.AfterDieUsed(source, die));
        }
        if (callContext.SpellContextType != SpellContextType.None)
        {
            actions.ConsumeSpellEvent();
            context.EventBuffer.Append(EventData.AfterSpell(source));
        }
        return context;
    }

    public void ResolveEffect(ResolutionContext context, BaseUnitData? source, BaseUnitData? target, EffectData effect)
    {
        if (
            target is null
            || !effect.TryUse(Game.CombatID, Game.TurnID, ResolutionID)
            || !RollProbability(source, effect)
        )
            return;

        if (effect.Type == EffectType.Unit)
            ResolveUnitEffect(context, source, target, effect);
        else if (effect.Type == EffectType.Squad)
            ResolveSquadEffect(context, source, target, effect);
    }

    /// <summary>Rolls a chance that a trait gives and luck improves. A unit without the trait draws nothing.</summary>
    internal static bool RollLuckyTrait(BaseUnitData unit, UnitEffectTraitType trait) =>
        unit.HasTrait(trait) && Game.ResolverRNG.RollPercent(unit.GetTrait(trait) + Luck(unit));

    static bool RollProbability(BaseUnitData? source, EffectData effect)
    {
        int chance = effect.Definition.Probability;
        if (source is not null && chance > 0)
            chance += Luck(source);
        return Game.ResolverRNG.RollUnlessCertain(chance);
    }

    static int Luck(BaseUnitData unit) => unit.GetTrait(UnitEffectTraitType.Luck_AdditivePercent);

    T? BySide<T>(SquadData? squad, T? ofPlayer, T? ofEnemy)
        where T : class =>
        squad == PlayerSquad ? ofPlayer
        : squad is not null && squad == EnemySquad ? ofEnemy
        : null;

    void ForEachUnit(Action<BaseUnitData> visit)
    {
        PlayerSquad.ForEachPlace(visit);
        EnemySquad?.ForEachPlace(visit);
    }
}
