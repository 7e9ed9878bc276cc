namespace Quelmoor.Game;

/// <summary>
/// A key's name as the player reads it: in the player's language for a key that bears a word or an arrow, and as the
/// keyboard's own layout prints it for a key that bears a letter or a sign.
/// </summary>
public static class KeyNames
{
    const string Table = "Keys";

    public static string Of(Key key)
    {
        var stage = Stage.Current;
        var name = new LocalizedString(Table, key.ToString());
        return stage.Localization.Has(name) ? stage.Localization.Get(name) : stage.Host.GetKeyName(key);
    }
}
