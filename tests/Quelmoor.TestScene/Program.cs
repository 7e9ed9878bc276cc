/*
 * Starts the test scene in one of three ways, chosen by the arguments, and returns 2 with a usage
 * text for anything else. Both still and picture go through RunToStill, so they show the same
 * moment.
 */
using Quelmoor.Desktop;
using Quelmoor.TestScene;

const int StillFrame = 50;

switch (args)
{
    case ["play", var dataFolder]:
        return Launcher.Run(
            dataFolder,
            host => host.Stage.Root.Add(new Sampler(), new PadKeys(), new WindowReporter())
        );
    case ["still", var dataFolder]:
        return Launcher.Run(dataFolder, host => RunToStill(host.Stage));
    case ["picture", var file]:
        SavePicture(file);
        return 0;
    default:
        Console.Error.WriteLine(
            """
            play DATA_DIR     the scene in a window
            still DATA_DIR    one moment of it, held in a window
            picture FILE      the same moment from the headless host, as a PNG
            """
        );
        return 2;
}

static void RunToStill(Stage stage)
{
    // Seeded before the sampler exists, so that its random draws repeat from run to run.
    GlobalRandom.Seed(0);
    stage.Root.Add(new Sampler());
    for (int frame = 0; frame < StillFrame; frame++)
        stage.Step(HeadlessHost.FrameSeconds);
    // Holds the scene at this frame while the window stays open.
    Time.Scale = 0;
}

static void SavePicture(string file)
{
    using var host = new HeadlessHost();
    host.Window.PixelSize = new(1280, 720);
    RunToStill(host.Stage);
    using var picture = host.Capture();
    picture.SavePng(file);
}
