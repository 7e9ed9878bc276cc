namespace Quelmoor.Game;

/// <summary>Goes straight back to the title, from whatever scene it stands in.</summary>
public sealed class LoadIntroSceneButton : GenericButtonView
{
    public LoadIntroSceneButton(LocalizedString text)
        : base(text) => OnPressedCallback = () => Stage.Scenes.Load(SceneNames.Intro);
}
