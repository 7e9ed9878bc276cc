namespace Quelmoor.Pilot;

/// <summary>The game as a trial runs it: on a copy of a good data folder, with its hangs and crashes as faults.</summary>
static class TrialGame
{
    public static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.GetFiles("*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to.FullName, Path.GetRelativePath(from.FullName, file.FullName));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            file.CopyTo(target);
        }
    }

    /// <summary>Starts the game on the folder, does this in it and closes it, whatever happens on the way.</summary>
    /// <returns>The errors that the game logged.</returns>
    public static List<string> Play(string folder, Action<HeadlessHost> play, List<string> faults)
    {
        HeadlessHost? host = null;
        try
        {
            host = new HeadlessHost(folder);
            play(host);
        }
        catch (TimeoutException hang)
        {
            faults.Add($"hung: {hang.Message}");
        }
        catch (Exception crash)
        {
            faults.Add($"crashed: {crash.InnerException?.ToString() ?? crash.ToString()}");
        }
        finally
        {
            try
            {
                host?.Dispose();
            }
            catch (Exception crash)
            {
                faults.Add($"crashed on closing: {crash.InnerException?.Message ?? crash.Message}");
            }
        }
        return host?.Errors.ToList() ?? [];
    }
}
