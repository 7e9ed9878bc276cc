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

GameContent.Preload(ContentLoader.DefaultFolder);
var command = new RootCommand("Quelmoor, a roguelike of creatures and dice.") { dataDir };
if (VrellBuild.Development)
{
    command.Add(seed);
    command.Add(replay);
}
command.SetAction(arguments =>
{
    var options = new StartOptions(arguments.GetValue(seed), arguments.GetValue(replay)?.FullName);
    return Launcher.Run(arguments.GetValue(dataDir)?.FullName, host => Boot.Start(host.Stage, options));
});
return command.Parse(args).Invoke();
