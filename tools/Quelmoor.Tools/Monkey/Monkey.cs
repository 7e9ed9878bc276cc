namespace Quelmoor.Tools;

/// <summary>
/// Plays the whole game headless with a <see cref="MonkeyHand"/>, in lives that each start the game afresh in a data
/// folder of their own. Half of the lives start as a newcomer, the others with everything unlocked. A life plays the
/// same frames for the same seed and number, whichever lives come before it and however many frames are asked for, so
/// that a fault found in a long run is found again by playing its life alone up to the fault's frame.
/// </summary>
sealed class Monkey(int seed, int firstLife = 1)
{
    // Long enough for several runs, short enough that a first start is seen often.
    const int UsualLifeFrames = 150_000;

    // A life that throws this often has nothing more to teach.
    const int MostExceptionsInLife = 20;

    const int LivesInSeed = 100_003;

    // How often, between two of its inputs in a run that accepts input, the monkey hands it to the bot, and for how
    // many frames at most.
    const double BotChance = 1.0 / 400;
    const int MostBotFrames = 6000;

    readonly List<MonkeyFault> m_Faults = [];
    readonly HashSet<string> m_Told = [];
    MonkeyHand? m_Hand;
    MonkeyWatch? m_Watch;
    int m_Life = firstLife - 1;
    int m_LifeFrame;
    bool m_Reporting;

    /// <summary>Where to save a picture of the last frame played, if anywhere.</summary>
    public string? Picture { get; init; }

    /// <summary>The most frames of each life; only a test of replays asks for shorter ones.</summary>
    public int LifeFrames { get; init; } = UsualLifeFrames;

    /// <summary>Told after each frame what it played, if anyone asks.</summary>
    public Action<MonkeyStep>? Stepped { get; init; }

    public long Frames { get; private set; }

    /// <summary>Those of the frames that the game's bot played.</summary>
    public long BotFrames { get; private set; }
    public int Lives => m_Life - firstLife + 1;
    public IReadOnlyList<MonkeyFault> Faults => m_Faults;

    /// <summary>The frames that the random hand played, by scene and by screen.</summary>
    public MonkeyTally Tally { get; } = new();

    public int Count(MonkeyFault.Kind kind) => m_Faults.Count(fault => fault.What == kind);

    /// <param name="frame">Called after each frame.</param>
    public void Play(long frames, Action frame)
    {
        Log.Written += Hear;
        try
        {
            while (Frames < frames)
                Live(Math.Min(LifeFrames, frames - Frames), frame);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    void Live(long frames, Action frame)
    {
        m_Life++;
        var dataFolder = Directory.CreateTempSubdirectory("monkey-");
        var tally = new MonkeyTally();
        try
        {
            using var host = new HeadlessHost(dataFolder.FullName);
            // Each life has a random stream of its own, so that one can be played again without those before it.
            var random = new System.Random(seed * LivesInSeed + m_Life);
            (m_Hand, m_Watch, m_LifeFrame) = (new(random, host), new(host.Stage), 0);
            Boot.Start(host.Stage, new($"M{seed}-{m_Life}"));
            PlayLife(host, random, tally, frames, frame);
            if (Picture is not null)
                SavePicture(host);
        }
        catch (InvalidOperationException)
        {
            // What the host throws again on closing was heard when it was logged.
        }
        finally
        {
            Tally.Add(tally);
            (m_Hand, m_Watch) = (null, null);
            dataFolder.Delete(recursive: true);
        }
    }

    /// <param name="tally">This life's alone, so that where the guide goes depends on nothing before it.</param>
    void PlayLife(HeadlessHost host, System.Random random, MonkeyTally tally, long frames, Action frame)
    {
        var bot = new BotStretch();
        bool veteran = m_Life % 2 == 0;
        var guide = new MonkeyGuide(host.Stage, tally, random, trueEndingFirst: m_Life % 4 >= 2);
        for (int exceptions = 0; m_LifeFrame < frames && !host.HasQuit && exceptions < MostExceptionsInLife; )
        {
            // Numbered before it is played, so that what it logs names the frames it takes to reach it.
            long played = m_LifeFrame++;
            Frames++;
            if (veteran && host.Stage.Scenes.IsLoaded(SceneNames.Intro))
            {
                PlayerProgressManager.Instance.UnlockAll();
                veteran = false;
            }
            bool botPlays = bot.IsPlaying || m_Hand!.IsIdle && SetsBotOff(bot, guide, random, played);
            if (botPlays)
                bot.Played();
            else
                m_Hand!.Play();
            try
            {
                host.Step();
            }
            catch (InvalidOperationException)
            {
                // Heard as it was logged; the game goes on after it, and so does the monkey.
                exceptions++;
            }
            if (botPlays)
                BotFrames++;
            frame();
            Stepped?.Invoke(Step(botPlays));
            if (!botPlays)
                tally.Count(host.Stage);
            if (!botPlays && m_Watch!.Check() is { } kind)
            {
                Report(kind, m_Watch.Describe());
                if (kind == MonkeyFault.Kind.DeadEnd)
                    break;
            }
        }
        bot.End();
    }

    MonkeyStep Step(bool botPlayed) =>
        new(
            m_Life,
            m_LifeFrame,
            m_Watch!.Scenes(),
            MonkeyWatch.Layers(),
            botPlayed ? "bot" : string.Join(" ", m_Hand!.Posted)
        );

    /// <param name="played">The frames of this life before the one about to be played.</param>
    bool SetsBotOff(BotStretch bot, MonkeyGuide guide, System.Random random, long played)
    {
        if (!IsRunWaiting())
            return guide.TryNewRun(bot, played);
        if (random.NextDouble() >= BotChance)
            return guide.TryCarry(bot, played);
        bot.Begin(random.Next(1, MostBotFrames));
        return true;
    }

    void SavePicture(HeadlessHost host)
    {
        using var picture = host.Capture();
        picture.SavePng(Picture!);
    }

    /// <summary>With nothing laid over the event, such as the pause menu, which the bot would play straight through.</summary>
    static bool IsRunWaiting() =>
        GameManager.Exists
        && GameManager.Instance.IsActive()
        && GameManager.Instance.InputManager.CanProcessInteraction()
        && MonkeyWatch.IsEventLayer(ControllerManager.Instance.CurrentLayerType);

    void Hear(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || m_Reporting)
            return;
        var kind = entry.Exception is null ? MonkeyFault.Kind.LoggedError : MonkeyFault.Kind.Exception;
        Report(kind, $"{entry.Message} {entry.Exception?.GetType().Name} in {m_Watch?.Describe()}");
    }

    void Report(MonkeyFault.Kind kind, string state)
    {
        var fault = new MonkeyFault(kind, seed, m_Life, m_LifeFrame, state, string.Join("; ", m_Hand?.Recent ?? []));
        m_Faults.Add(fault);

        // Errors were printed as they were logged; a fault of the monkey's own fails the verb by being logged.
        if (!m_Told.Add($"{kind} {state.Split('\n')[0]}"))
            return;
        m_Reporting = true;
        if (kind is MonkeyFault.Kind.DeadEnd or MonkeyFault.Kind.LostFocus)
            Log.Error(fault.ToString());
        else
            Console.Error.WriteLine(fault);
        m_Reporting = false;
    }
}
