namespace Quelmoor.Game;

/// <summary>Saves square pictures of the middle of its node, on a clear ground, in the data folder.</summary>
public sealed class CaptureCamera : Behaviour
{
    const int Side = 1024;

    /// <returns>The path of the file.</returns>
    public string Capture(string name)
    {
        string file = string.Join('_', name.Split(Path.GetInvalidFileNameChars())) + ".png";
        string path = Path.Combine(Stage.Host.DataFolder, "Local", "Capture", file);
        using var picture = Stage.Capture(Node, new(Side, Side));
        picture.SavePng(path);
        return path;
    }
}
