namespace Quelmoor.Engine;

/// <summary>Spare nodes under one parent. They are handed out inactive, and whoever frees one deactivates it.</summary>
public sealed class SceneObjectPool<T>(Node parent, Func<T> template, int chunkSize)
    : BasePool<T>(chunkSize, () => Instantiate(parent, template))
    where T : Node
{
    static T Instantiate(Node parent, Func<T> template)
    {
        var element = template();
        element.Active = false;
        parent.Add(element);
        return element;
    }
}
