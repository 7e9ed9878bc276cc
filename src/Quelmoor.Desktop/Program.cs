/*
 * Starts the program: sets up the native heap, preloads the content, then parses the command line
 * and hands the options to Launcher, whose exit code becomes the process's own.
 */
using System.CommandLine;
using Quelmoor.Content;
using Quelmoor.Desktop;
using Quelmoor.Game;

var dataDir = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where saves, options and logs are kept, in place of the user's own folder",
    HelpName = "DIR",
};
var seed = new Option<string>("--seed") { Description = "The seed of every new run" };
var replay = new Option<FileInfo>("--replay")
{
    Description = "Plays a recording back in place of the player",
    HelpName = "FILE",
};
var showcase = new Option<string>("--showcase")
{
    Description = "Shows a creature in place of the game, to take stills of it",
    HelpName = "CREATURE",
    Arity = ArgumentArity.ZeroOrOne,
};

// Ahead of the preloading and parsing, so that the heap limits are in place before either
// allocates.
NativeHeap.SetUp();
GameContent.Preload(ContentLoader.DefaultFolder);
var command = new RootCommand("Quelmoor, a roguelike of creatures and dice.") { dataDir };
if (VrellBuild.Development)
{
    command.Add(seed);
    command.Add(replay);
    command.Add(showcase);
}
command.SetAction(arguments =>
{
    // Without the option this is null, a bare "--showcase" gives "", and "--showcase rat" gives
    // "rat".
    string? creature = arguments.GetResult(showcase) is null ? null : arguments.GetValue(showcase) ?? "";
    var options = new StartOptions(arguments.GetValue(seed), arguments.GetValue(replay)?.FullName, creature);
    return Launcher.Run(arguments.GetValue(dataDir)?.FullName, host => Boot.Start(host.Stage, options));
});
return command.Parse(args).Invoke();
