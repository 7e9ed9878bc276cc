using System.Collections.Concurrent;

namespace Quelmoor.Game;

/// <summary>The root asset of a content folder, loaded once for the life of the process.</summary>
public static class GameContent
{
    static readonly ConcurrentDictionary<string, Task<LoadedContent>> s_Loads = [];

    /// <summary>Begins loading on other threads, so that it overlaps with opening the window.</summary>
    public static void Preload(string folder) => Load(folder);

    /// <exception cref="BrokenContentException">There is a mistake in the content.</exception>
    public static GameScriptable Get(string folder) => Load(folder).GetAwaiter().GetResult().RequireGame();

    static Task<LoadedContent> Load(string folder) =>
        s_Loads.GetOrAdd(folder, static folder => Task.Run(() => ContentLoader.Load(folder)));
}
