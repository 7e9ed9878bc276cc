/*
 * Sets up a button with a letter icon in place of text, a hover description, and a press that asks
 * the feedback manager to open the form.
 */
namespace Quelmoor.Game;

/// <summary>Opens the feedback form. It shows only in builds that have one.</summary>
public sealed class FeedbackButtonView : GenericButtonView
{
    public FeedbackButtonView()
    {
        var description = new HoverDescription(static () =>
            DescriptionPanelRequest.CreateGenericRequest(
                FeedbackFormView.Text("Title").GetLocalizedString(),
                "",
                FeedbackFormView.Text("ButtonDescription").GetLocalizedString()
            )
        );
        (Active, Text.Active, Content.Padding) = (VrellBuild.Feedback, false, Theme.SmallGap);
        Content.Add(new Image("ui/letter") { Size = Theme.Icon });
        Add(description);
        OnPressedCallback = () =>
        {
            // Hidden before TryShow, because that starts the capture of the screen and the
            // description would otherwise be open in the tester's picture.
            description.Hide();
            FeedbackFormManager.Instance.TryShow();
            SoundSFXType.MENU_BUTTON_PRESS.Play();
        };
    }
}
