namespace Quelmoor.Rules;

/// <summary>The statuses of a unit. Each is a count, and the unit has the status while its count is above 0.</summary>
public enum UnitEffectStatusType
{
    /// <summary>The next attack deals double.</summary>
    Focus = 0,

    /// <summary>Heals at the end of the turn.</summary>
    Regen = 1,

    /// <summary>The next attack received deals nothing.</summary>
    Guard = 2,

    /// <summary>Attacks miss, until the sleeper is attacked.</summary>
    Sleep = 3,

    /// <summary>Attacking hurts the attacker.</summary>
    Confusion = 4,

    /// <summary>Hurts at the start of the turn.</summary>
    Poison = 5,

    /// <summary>Hurts whenever the squad changes its leader.</summary>
    Bleed = 6,

    /// <summary>The holder's next rotation of its own squad misses.</summary>
    Entangle = 7,

    /// <summary>The next attack misses.</summary>
    Blind = 8,

    /// <summary>Hurts attackers.</summary>
    Thorn = 9,

    /// <summary>Spell charges; kept through death.</summary>
    Mana = 10,

    /// <summary>Attacks received deal half as much again.</summary>
    Vulnerable = 11,

    /// <summary>Attacks deal a quarter less.</summary>
    Weak = 12,

    /// <summary>Attacks received deal the count on top.</summary>
    Target = 13,

    /// <summary>Attacks at the end of the turn.</summary>
    Rage = 14,

    /// <summary>Attacks again once it has dealt the count in damage.</summary>
    Rush = 15,

    /// <summary>Attacks miss for the rest of the turn.</summary>
    Incapacitated = 16,

    /// <summary>Survives a lethal attack.</summary>
    Relentless = 17,

    /// <summary>Dying takes the unit out of play for good.</summary>
    Blight = 18,

    /// <summary>The next attack heals the attacker.</summary>
    Leech = 19,

    /// <summary>Draws the next attack on the squad.</summary>
    Taunt = 20,

    /// <summary>Attacks received deal nothing, as long as some ally stands in the open.</summary>
    Sneaky = 21,

    /// <summary>The next attack received deals double.</summary>
    Frozen = 22,

    /// <summary>Does nothing by itself; abilities count it.</summary>
    Energy = 23,

    /// <summary>Strikes when the count reaches a threshold.</summary>
    Petrified = 24,

    /// <summary>Raises its dead holder; kept through death.</summary>
    Resurrection = 25,
}
