namespace Quelmoor.Engine.Tests;

/// <summary>A black stage with an art folder of its own, at one pixel for every four units.</summary>
public abstract class DrawingTest : IDisposable
{
    const float UnitsPerPixel = 4;

    readonly DirectoryInfo m_Content = Directory.CreateTempSubdirectory("art-");

    protected DrawingTest()
    {
        Host = new(contentFolder: m_Content.FullName);
        Host.Window.PixelSize = new(480, 270);
        ZorvelError.LogAction = Log.Error;
        WriteSvg(
            "flag",
            """<rect width="100" height="100" fill="#f00"/><rect x="100" width="100" height="100" fill="#00f"/><view id="right" viewBox="100 0 100 100"/>""",
            "0 0 200 100"
        );
    }

    protected HeadlessHost Host { get; }
    protected Stage Stage => Host.Stage;

    public void Dispose()
    {
        ZorvelError.LogAction = null;
        Host.Dispose();
        m_Content.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void WriteArt(string path, string text) =>
        SafeFile.WriteAllText(Path.Combine(m_Content.FullName, "art", path), text);

    protected void WriteSvg(string key, string body, string viewBox = "0 0 200 200") =>
        WriteArt($"{key}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">{body}</svg>""");

    /// <summary>Puts a node's top left on the canvas's.</summary>
    protected T Show<T>(T node)
        where T : Node
    {
        (node.Anchor, node.Origin) = (Anchor.TopLeft, Vector2.Zero);
        Stage.Root.Add(node);
        return node;
    }

    /// <summary>The colours at points of the canvas, each as three hexadecimal digits.</summary>
    protected string ColorsAt(params (float X, float Y)[] points)
    {
        using var picture = Host.Capture();
        var colors = points.Select(point =>
            picture.Bitmap.GetPixel((int)(point.X / UnitsPerPixel), (int)(point.Y / UnitsPerPixel))
        );
        return string.Join(' ', colors.Select(color => $"{Digit(color.Red)}{Digit(color.Green)}{Digit(color.Blue)}"));
    }

    protected void DrawFrame()
    {
        Host.Step();
        Host.Capture().Dispose();
    }

    static string Digit(byte channel) => $"{(channel + 8) / 17:x}";
}
