namespace Quelmoor.Game.Tests;

/// <summary>The options screen by itself, with the clock stopped as the pause menu stops it.</summary>
public abstract class OptionsScreenTest : GameTest
{
    protected static OptionsSave Options => OptionsManager.Instance.Save;

    protected OptionsView Open(Device hand = Device.Pointer)
    {
        (Pilot.Hand, Time.Scale) = (hand, 0);
        var view = Pilot.ShowAlone(new OptionsView());
        view.OnBackPressedAction = view.Hide;
        view.Show(LayerType.OptionsPage, LayerType.OptionsPage_Bindings);
        Host.Run(seconds: 0.25);
        return view;
    }
}
