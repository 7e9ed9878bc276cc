using System.Globalization;

namespace Quelmoor.Game;

/// <summary>Where a development build keeps the recordings of its latest runs.</summary>
/// <remarks>
/// On a real clock a recording is compressed and written in the background, since a long run would hold up the frame
/// that ends it. That work touches only its own file: what came of it is logged on the main thread, at the next frame
/// or when the application ends, which first waits for it, so that a quit cannot cut a recording short.
/// </remarks>
static class RecordFolder
{
    const string FolderName = "Records";
    const int MostKept = 10;

    static Task<Outcome>? s_Pending;

    public static void Write(InputRecord record)
    {
        string name = $"Record_{DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture)}.txt";
        string path = Path.Combine(Stage.Current.Host.DataFolder, FolderName);
        Finish();
        if (Stage.Current.Host.IsRealTime)
            s_Pending = Task.Run(() => Write(record, path, name));
        else
            Report(Write(record, path, name));
    }

    /// <summary>Logs the recording written in the background, once it is on disk.</summary>
    public static void ReportWritten()
    {
        if (s_Pending is { IsCompleted: true })
            Finish();
    }

    /// <summary>Waits for the recording being written, and logs what came of it.</summary>
    public static void Finish()
    {
        if (s_Pending is not { } pending)
            return;
        s_Pending = null;
        Report(pending.GetAwaiter().GetResult());
    }

    static Outcome Write(InputRecord record, string path, string name)
    {
        try
        {
            var folder = Directory.CreateDirectory(path);
            MakeRoom(folder);
            SafeFile.WriteAllText(Path.Combine(folder.FullName, name), SaveHelpers.ToCompressedJson(record));
            return new(name, null);
        }
        catch (Exception exception)
        {
            return new(name, exception);
        }
    }

    static void Report(Outcome outcome)
    {
        if (outcome.Failure is { } exception)
            ZorvelError.Log(exception, $"Failed to save record {outcome.Name}");
        else
            Log.Info($"Saved record: \"{outcome.Name}\"");
    }

    static void MakeRoom(DirectoryInfo folder)
    {
        var records = folder.GetFiles("*Record_*.txt");
        if (records.Length < MostKept)
            return;
        var oldest = records.MinBy(file => file.LastWriteTimeUtc)!;
        oldest.Delete();
        File.Delete(oldest.FullName + ".meta");
    }

    readonly record struct Outcome(string Name, Exception? Failure);
}
