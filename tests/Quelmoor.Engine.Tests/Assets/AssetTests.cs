/*
 * Checks how art is found, loaded, reported when broken and released, on a stage whose art folder
 * the tests write to. Some tests show images by key and read back the pixels. Others go through
 * the asset loader with an AssetReference, which holds the loaded asset until it is released.
 * Failures are read from the host's log, where a piece of broken art should appear once, and only
 * when something asks for it.
 */
namespace Quelmoor.Engine.Tests;

public sealed class AssetTests : DrawingTest
{
    AsyncAssetLoader Loader => Stage.Art.Loader;

    [Theory]
    [InlineData("icons/none", "Failed to find asset path from GUID: icons/none")]
    [InlineData("../art/flag", "Failed to find asset path from GUID: ../art/flag")]
    [InlineData("icons/none#portrait", "Failed to find asset path from GUID: icons/none")]
    [InlineData("flag#portrait", "Failed to find view: flag#portrait")]
    [InlineData("icons/torn", "Failed to load asset from path: icons/torn.svg")]
    [InlineData("icons/boxless", "Failed to load asset from path: icons/boxless.svg")]
    public void Missing_art_is_reported_once_and_shows_a_placeholder(string key, string error)
    {
        // Both broken files are written for every case, though only the last two cases ask for
        // them. When the art itself is missing, the error leaves out the view after the '#'. When
        // only the view is missing, it gives the whole key.
        WriteArt("icons/torn.svg", "<svg");
        WriteSvg("icons/boxless", "", viewBox: "");
        Show(new Image(key));
        // Shown a second time so that a failure that is not remembered would add a second error.
        Show(new Image(key));

        Assert.Equal("d0d", ColorsAt((30, 30)));
        Assert.Equal([error], Host.Errors);
    }

    [Fact]
    public async Task Art_read_ahead_in_the_background_leaves_its_failures_to_be_reported_when_it_is_drawn()
    {
        WriteArt("icons/torn.svg", "<svg");
        // Reading ahead meets the torn file as well but must keep quiet about it. The time limit
        // turns a hang into a failure.
        await Stage
            .Art.Resources.PrefetchAll<Sprite>()
            .WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
        Assert.Empty(Host.Errors);

        Show(new Image("flag") { Size = new(100, 50) });
        Show(new Image("icons/torn") { Position = new(0, 100) });
        Assert.Equal("f00", ColorsAt((30, 30)));
        Assert.Equal(["Failed to load asset from path: icons/torn.svg"], Host.Errors);
    }

    [Theory]
    [InlineData("flag", true, false)]
    [InlineData("flag", true, true)]
    [InlineData("torn", false, true)]
    [InlineData("none", false, false)]
    public void A_load_completes_once_on_the_main_thread(string key, bool succeeds, bool inBackground)
    {
        WriteArt("torn.svg", "<svg");
        // In real time a load may take several steps of the host. Otherwise the first step has to
        // finish it.
        Host.IsRealTime = inBackground;
        var reference = new AssetReference(key);
        List<int> threads = [];
        var handle = Loader.LoadAsync<Sprite>(reference);
        handle.Completed += _ => threads.Add(Environment.CurrentManagedThreadId);
        // Even a key that does not exist must not complete inside LoadAsync, or the handler added
        // just above would come too late.
        Assert.False(handle.IsDone);

        Host.Step();
        Assert.True(handle.IsDone || inBackground);
        // SpinUntil runs its condition on the calling thread, so the host is stepped from the
        // test's own thread throughout.
        SpinWait.SpinUntil(
            () =>
            {
                Host.Step();
                return handle.IsDone;
            },
            TimeSpan.FromMinutes(1)
        );

        // Comparing the whole list checks two things at once: the handler ran a single time, and
        // it ran on this thread.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal(succeeds, handle.Succeeded);
        Assert.Same(handle.Result, reference.Asset);
        Assert.Equal(succeeds ? 0 : 1, Host.Errors.Count());
    }

    [Fact]
    public void A_loaded_reference_warns_of_a_second_load_and_keeps_its_kind()
    {
        var reference = new AssetReference("flag");
        var sprite = Loader.Load<Sprite>(reference);

        Assert.Same(sprite, Loader.Load<Sprite>(reference));
        // The reference already holds a Sprite, so asking it for a Rig gives null rather than a
        // change of kind. This request and the repeated load before it make up the two warnings.
        Assert.Null(Loader.Load<Rig>(reference));
        Assert.Equal(2, Host.Entries.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("flag")));
    }

    [Fact]
    public void Releasing_art_frees_its_pixels_but_it_can_still_be_drawn()
    {
        // Two references to one key, because a reference keeps the kind it was first loaded as.
        var (sprite, rig) = (new AssetReference("flag"), new AssetReference("flag"));
        Show(new Image(Loader.Load<Sprite>(sprite)));
        Show(new Image("flag#right"));
        Show(new Figure { Rig = Loader.Load<Rig>(rig), Position = new(400) });
        DrawFrame();

        sprite.Release();
        rig.Release();

        Assert.Null(sprite.Asset);
        // Both references must be released before this. The image shown by key alone must not keep
        // any pixels either.
        Assert.Equal(0, Stage.Art.Rasters.Bytes);
        // The images are still on show, so their pixels have to be made again to give this colour.
        Assert.Equal("00f", ColorsAt((150, 50)));
    }
}
