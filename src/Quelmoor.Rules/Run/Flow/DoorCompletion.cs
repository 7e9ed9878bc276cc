namespace Quelmoor.Rules;

/// <summary>The four parts of the door to the last world. Each is opened, for good, by reaching it with one starter.</summary>
[Flags]
public enum DoorCompletion
{
    None = 0,
    Warrior = 1,
    Storm = 2,
    Wrath = 4,
    Pain = 8,
    All = Warrior | Storm | Wrath | Pain,
}
