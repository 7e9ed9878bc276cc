/*
 * Makes the actions that test dice show, each passing through Named for its name and a new GUID.
 * The static fields keep one instance and one GUID for the whole run, so dice and scripted rolls
 * can refer to the same action. Inflict, Gain and Choice instead make a new action on each call,
 * so a test that needs the same one twice must hold on to it.
 */
namespace Quelmoor.Rules.Tests;

/// <summary>Actions for test fights. The named ones are known to every fight by their GUIDs.</summary>
static class Face
{
    public static readonly ActionData Idle = Named("Idle", new IdleActionData());
    public static readonly ActionData Attack = Named("Attack", new AttackActionData());
    public static readonly ActionData Strong = Named("Strong", new AttackStrongActionData());
    public static readonly ActionData Critical = Named("Critical", new AttackCriticalActionData());
    public static readonly ActionData Clash = Named("Clash", new AttackClashActionData());
    public static readonly ActionData Repeat = Named("Repeat", new RepeatActionData());
    public static readonly ActionData Spell = Named("Spell", new SpellActionData());
    public static readonly ActionData Lock = Named("Lock", new LockActionData());
    public static readonly ActionData Switch = Named("Switch", new SwitchActionData());
    public static readonly ActionData EndTurn = Named("EndTurn", new EndTurnActionData());

    /// <summary>
    /// A named action added above has to be listed here as well, since nothing gathers the fields
    /// by itself.
    /// </summary>
    public static ActionData[] All => [Idle, Attack, Strong, Critical, Clash, Repeat, Spell, Lock, Switch, EndTurn];

    /// <summary>An effect on the opposing leader.</summary>
    public static ActionData Inflict(EffectDefinition effect) =>
        Named("Inflict", new DefaultEffectActionData { ActionEffect = effect });

    /// <summary>An effect on the unit that acts.</summary>
    public static ActionData Gain(EffectDefinition effect) =>
        Named("Gain", new DefaultEffectActionData { ActionEffect = effect, ApplyToSelf = true });

    /// <summary>
    /// Only the GUIDs of the choices are stored, so the actions themselves must be known to the
    /// fight by other means.
    /// </summary>
    public static ActionData Choice(ChoiceActionCondition auto, params ActionData[] choices) =>
        Named(
            "Choice",
            new ChoiceActionData
            {
                ChoiceGuids = [.. choices.Select(choice => choice.Guid)],
                AutoChoiceCondition = auto,
            }
        );

    /// <summary>
    /// Changes the action it is given and returns that same object, so naming an action again would
    /// replace its GUID and break references to the old one.
    /// </summary>
    public static ActionData Named(string name, ActionData action)
    {
        (action.Name, action.Guid) = (name, Troupe.NewGuid("action"));
        return action;
    }
}
