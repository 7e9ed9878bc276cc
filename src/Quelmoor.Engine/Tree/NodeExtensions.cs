namespace Quelmoor.Engine;

public static class NodeExtensions
{
    /// <summary><see cref="Node.Add"/> as an expression, so that the code of a screen can have the screen's shape.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components)
        where T : Node
    {
        node.Add(components);
        return node;
    }
}
