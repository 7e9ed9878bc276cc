using System.Globalization;

namespace Quelmoor.Game;

/// <summary>Where a development build keeps the recordings of its latest runs.</summary>
static class RecordFolder
{
    const string FolderName = "Records";
    const int MostKept = 10;

    public static void Write(InputRecord record)
    {
        string name = $"Record_{DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture)}.txt";
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(Stage.Current.Host.DataFolder, FolderName));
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
