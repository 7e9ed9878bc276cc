namespace Quelmoor.Rules;

public enum CombatSpeed
{
    Normal = 0,
    Fast = 1,
}

/// <summary>The options as stored. A new one is all zeros, not the defaults that a player should get.</summary>
public sealed class OptionsSave
{
    public const string FileName = "Options.json";

    public Vec2Int Resolution;
    public bool Fullscreen;
    public bool VSync;
    public string LocaleId = "";
    public int MasterVolume;
    public int MusicVolume;
    public int EffectsVolume;
    public CombatSpeed CombatSpeed;
}
