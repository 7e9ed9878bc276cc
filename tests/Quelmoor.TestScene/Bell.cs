namespace Quelmoor.TestScene;

/// <summary>A control that plays a sound when it is clicked or submitted, and logs the device that did it.</summary>
sealed class Bell : Panel, IPressListener, IFocusListener
{
    const int Submit = 0;

    readonly AudioVoice m_Voice = Stage.Audio.CreateVoice();
    int m_Rings;

    public Bell()
        : base(Look.Button)
    {
        Size = new(280, 110);
        Add(new Label(Look.Title, "Ring"));
    }

    public void OnPointerClick(PointerEvent pointer) => Ring();

    public void OnSubmit(FocusEvent focus) => Ring();

    protected override void OnCreate()
    {
        Stage.Focus.Select(this);
        Stage.Input.Actions.Bindings.AddRange(new(Submit, Key.Enter), new(Submit, PadButton.South));
        Stage.Input.Actions.Pressed += (_, _) => Stage.Focus.Submit();
    }

    void Ring()
    {
        m_Voice.Clip = Stage.Sounds.Cues["menu_button_press"].Clips[0];
        m_Voice.Play();
        Log.Info($"Ring {++m_Rings}, by {Stage.Input.LastDevice}.");
    }
}
