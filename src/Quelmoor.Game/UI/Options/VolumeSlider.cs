/*
 * Pairs a slider with a number label and converts between the slider's fraction and the
 * whole-number volume in the options. A drag goes outwards through the store delegate and is then
 * applied to the audio, while Refresh brings a saved volume back in.
 */
using System.Globalization;

namespace Quelmoor.Game;

/// <summary>A slider with its volume beside it. A change is heard at once.</summary>
public sealed class VolumeSlider : Row, IHasVrellSelectable
{
    readonly Label m_Value = new(Theme.ButtonText) { Width = 68, Align = Anchor.Right };

    /// <param name="store">Puts a volume into the options.</param>
    internal VolumeSlider(Action<OptionsManager, int> store)
    {
        Spacing = Theme.Gap;
        Slider.OnValueChanged = value =>
        {
            // Rounding is needed because a bare cast would cut 28.9999 down to 28. Exact halves go
            // to the even neighbour, so 2.5 becomes 2.
            int volume = (int)MathF.Round(value * OptionsManager.FullVolume, MidpointRounding.ToEven);
            ShowNumber(volume);
            // Stored before the audio is applied, so that the new volume is in the options by
            // then.
            store(OptionsManager.Instance, volume);
            OptionsManager.Instance.ApplyAudioOptions();
        };
        Add(Slider, m_Value);
    }

    public CustomSlider Slider { get; } = new() { Grow = 1 };
    public VrellSelectable Selectable => Slider.Selectable;
    public string Text => m_Value.Text;

    internal void Refresh(int volume)
    {
        // The cast comes before the division; whole-number division would give 0 for anything
        // below full volume.
        Slider.Value = (float)volume / OptionsManager.FullVolume;
        ShowNumber(volume);
    }

    void ShowNumber(int volume) => m_Value.Text = volume.ToString(CultureInfo.InvariantCulture);
}
