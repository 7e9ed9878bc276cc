using System.Globalization;

namespace Quelmoor.Engine;

/// <summary>Copies the log into "Player.log" until disposed. The file of the start before is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Player.log";
    const string PreviousFileName = "Player-prev.log";

    // A fault that repeats every frame must not fill the player's disk.
    const long MostBytes = 16 << 20;

    readonly Lock m_Lock = new();
    StreamWriter? m_Writer;

    /// <summary>The file that the log is copied into; null where it could not be opened.</summary>
    public string? FilePath { get; }

    /// <summary>A folder that cannot be written to is reported once, and the game goes on without the file.</summary>
    public LogFile(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(path))
                File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            var unbuffered = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            m_Writer = new(unbuffered) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed to open the log file: {exception.Message}");
        }
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (m_Lock)
            Close();
    }

    void Write(LogEntry entry)
    {
        lock (m_Lock)
        {
            try
            {
                string time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
                m_Writer?.WriteLine($"{time} {entry.Level, -7} {entry}");
                if (m_Writer?.BaseStream.Position > MostBytes)
                    Close();
            }
            catch (IOException)
            {
                Close();
            }
        }
    }

    void Close()
    {
        m_Writer?.BaseStream.Dispose();
        m_Writer = null;
    }
}
