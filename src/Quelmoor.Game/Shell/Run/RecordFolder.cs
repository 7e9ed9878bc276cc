using System.Globalization;

namespace Quelmoor.Game;

/// <summary>Where a development build keeps the recordings of its latest runs.</summary>
static class RecordFolder
{
    const string FolderName = "Records";
    const int MostKept = 10;

    /// <remarks>On a real clock it is written in the background: compressing a long run holds up the frame that ends it.</remarks>
    public static void Write(InputRecord record)
    {
        string name = $"Record_{DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture)}.txt";
        string path = Path.Combine(Stage.Current.Host.DataFolder, FolderName);
        if (Stage.Current.Host.IsRealTime)
            Task.Run(() => Write(record, path, name));
        else
            Write(record, path, name);
    }

    static void Write(InputRecord record, string path, string name)
    {
        try
        {
            var folder = Directory.CreateDirectory(path);
            MakeRoom(folder);
            SafeFile.WriteAllText(Path.Combine(folder.FullName, name), SaveHelpers.ToCompressedJson(record));
            Log.Info($"Saved record: \"{name}\"");
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, $"Failed to save record {name}");
        }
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
}
