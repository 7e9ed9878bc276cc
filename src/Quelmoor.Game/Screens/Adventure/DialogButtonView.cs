namespace Quelmoor.Game;

/// <summary>One answer on a page of the dialog box. It is a sentence, so it may take several lines.</summary>
public sealed class DialogButtonView : GenericButtonView
{
    // A gloss would run through the first line.
    static readonly PanelStyle s_Plain = Theme.Button with { Gloss = default };

    public DialogButtonView()
    {
        (Slim, Style) = (true, s_Plain);
        (Text.Style, Text.Wraps, Text.Grow) = (Theme.InkedBody with { Size = 28 }, true, 1);
        Content.Anchor = Anchor.Fill;
        Content.Padding = Insets.Symmetric(Theme.PanelPadding, 12);
        PointerWrapper.OnEnter = () => SoundSFXType.ADVENTURE_CHOICE_HOVER.Play();
    }

    public void Refresh(DialogElement option)
    {
        Dictionary<string, string> arguments = new()
        {
            ["FirstValue"] = $"{option.FirstValue}",
            ["SecondValue"] = $"{option.SecondValue}",
        };
        if (option.UnitGuid is { Length: > 0 } unit)
            arguments["Minion"] = GameDatabase.Instance.GetUnitScriptable(unit).GetLocalizedName();
        Text.Text = LocalizationHelpers.GetLocalizedElement(
            option.Dialog,
            LocalizationHelpers.GetStoryText(option.DialogDebug),
            arguments
        );
        SetInteractable(option.Interactable);
    }
}
