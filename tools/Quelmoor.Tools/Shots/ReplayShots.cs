/*
 * Pictures fights while their replay is in flight, and the visual effects as strips. Moment starts
 * a skirmish, presses a die and stops the clock partway through the replay. The effect table pairs
 * each label with the call that shows it, and Flavor builds the same kind of pair for damage
 * flavours, so EffectStrips can treat both alike. The shots use Shot.OfGame without a device,
 * because its settling second would carry the replay past the wanted moment.
 */
using Effect = (string Name, Quelmoor.Tools.EffectStrips.Show Show);

namespace Quelmoor.Tools;

sealed class ReplayShots : IShotSet
{
    static readonly Effect[] s_Effects =
    [
        ("Hit", (vfx, at) => vfx.ShowHitVFX(at)),
        ("Critical hit", (vfx, at) => vfx.ShowCriticalHitVFX(at)),
        ("Death", (vfx, at) => vfx.ShowDeathVFX(at)),
        ("Miss", (vfx, at) => vfx.ShowMissVFX(at)),
        ("Guard off", (vfx, at) => vfx.ShowGuardOffVFX(at)),
        ("Relentless", (vfx, at) => vfx.ShowRelentlessOffVFX(at)),
        ("Heal", (vfx, at) => vfx.ShowHealVFX(at)),
        ("Restore", (vfx, at) => vfx.ShowRestoreVFX(at)),
        ("Revive", (vfx, at) => vfx.ShowReviveVFX(at)),
        ("Buff", (vfx, at) => vfx.ShowBuffVFX(at)),
        ("Guard on", (vfx, at) => vfx.ShowGuardOnVFX(at)),
        ("Focus", (vfx, at) => vfx.ShowFocusVFX(at)),
        ("Debuff", (vfx, at) => vfx.ShowDebuffVFX(at)),
        ("Blame", (vfx, at) => vfx.ShowBlameVFX(at)),
        ("Spawn", (vfx, at) => vfx.ShowSpawnVFX(at)),
        ("Reaction", (vfx, at) => vfx.ShowEffectVFX(at, Vector2.UnitX)),
        ("Dodge", (vfx, at) => vfx.ShowDodgeVFX(at)),
    ];

    public IEnumerable<Shot> Shots =>
        [
            Moment("replay-hit", "Attack", seconds: 0.55f),
            Moment("replay-sweep", "Sweep", seconds: 0.7f),
            Moment("replay-clash", "Clash", seconds: 0.8f),
            Moment("replay-projectile", "Venom", seconds: 0.5f),
            Moment("replay-status", "Sunder", seconds: 1),
            Moment("replay-buff", "Rally", seconds: 0.75f),
            Moment("replay-knock-out", "Wallop", seconds: 1, foeHealth: 2),
            Shot.OfGame("replay-reaction", Reaction),
            Shot.OfGame("effects-statuses", EffectStrips.ShowLoops),
            .. EffectStrips.Of(
                "effects",
                s_Effects.Concat(Enum.GetValues<UnitEffectDamageFlavorType>().Skip(1).Select(Flavor))
            ),
        ];

    static Effect Flavor(UnitEffectDamageFlavorType flavor) =>
        ($"{flavor}", (vfx, at) => vfx.ShowDamageFlavorVFX(at, flavor));

    /// <summary>
    /// The face is both put among the dice and pressed, so one name serves for the two. Foes have
    /// 14 health unless told otherwise; the knock-out shot gives 2.
    /// </summary>
    static Shot Moment(string name, string face, float seconds, int foeHealth = 14) =>
        Shot.OfGame(
            name,
            pilot =>
            {
                pilot.StartFight(new Skirmish { Dice = ["Brace", face], FoeHealth = foeHealth });
                pilot.Press(pilot.Die(face));
                // Waiting for progress above zero makes the seconds count from the start of the
                // replay, not from the press: "replay-hit" is taken 0.55 seconds into it.
                pilot.WaitUntil(() => pilot.Combat.HighlightManager.Progress > 0);
                pilot.Host.Run(seconds);
            }
        );

    static void Reaction(GamePilot pilot)
    {
        pilot.StartFight(new Skirmish { Dice = ["Widdershins"] });
        pilot.Press(pilot.Die("Widdershins"));
        // The search for the trigger feedback comes before the last quarter second, so that time
        // is counted from the feedback and not from the press.
        pilot.Find<EffectFeedbackView>(text => text.Type == EffectFeedbackType.Trigger);
        pilot.Host.Run(seconds: 0.25f);
    }
}
