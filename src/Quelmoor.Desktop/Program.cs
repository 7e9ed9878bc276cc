using System.CommandLine;
using Quelmoor.Content;
using Quelmoor.Desktop;
using Quelmoor.Game;

var dataDir = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where saves, options and logs are kept, in place of the user's own folder",
    HelpName = "DIR",
};
GameContent.Preload(ContentLoader.DefaultFolder);
var command = new RootCommand("Quelmoor, a roguelike of creatures and dice.") { dataDir };
command.SetAction(arguments => Launcher.Run(arguments.GetValue(dataDir)?.FullName, host => Boot.Start(host.Stage)));
return command.Parse(args).Invoke();
