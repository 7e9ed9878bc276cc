namespace Quelmoor.Tools;

/// <summary>
/// Records a run, then continues it from each of its saves up to the next, comparing after every input. Whatever a save
/// loses is missing from every later stretch too, so it shows in the one where it comes to matter.
/// </summary>
sealed class ReloadCheck : IDisposable
{
    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("quelmoor-");
    readonly List<SavePoint> m_Saves = [];

    /// <summary>The unbroken run before any input, and after each.</summary>
    readonly List<RunState> m_States = [];

    public ReloadCheck() => SaveHelpers.UseFolder(m_Folder.FullName);

    /// <summary>How far into the run the check has come; none until it begins.</summary>
    public int? InputsReplayed { get; private set; }

    public void Dispose() => m_Folder.Delete(recursive: true);

    public void RecordState(GameData game) => m_States.Add(RunState.Of(game));

    public void RecordSave(GameSave save)
    {
        save.SetMetadata("simulated", elapsedTime: 0);
        SaveHelpers.SaveJsonBase64(GameSave.FileName, save);
        var read = SaveHelpers.LoadJsonBase64<GameSave>(GameSave.FileName);
        if (!read.IsValid())
            throw new RunFault(FaultKind.Mismatch, $"The {save.Step} save cannot be read back.");
        m_Saves.Add(new(read, inputCount: m_States.Count, GameData.Instance));
    }

    public void Verify(GameDefinition content, List<InputData> inputs)
    {
        foreach (var (i, point) in m_Saves.Index())
        {
            InputsReplayed = point.InputCount;
            var driver = point.Continue(content, m_States[point.InputCount].Status);
            Compare(driver.Game, point);

            int end = m_Saves.ElementAtOrDefault(i + 1)?.InputCount ?? inputs.Count;
            foreach (InputData input in inputs[point.InputCount..end])
            {
                InputsReplayed++;
                if (!(point.SkipsLastPage && input.Type == InputType.Dialog))
                    driver.Send(input);
                Compare(driver.Game, point);
            }
        }
    }

    void Compare(GameData continued, SavePoint point)
    {
        RunState expected = m_States[InputsReplayed ?? 0];
        if (point.SkipsLastPage && expected.Status == GameStatus.Adventure)
            return;

        if (expected.FindDifference(RunState.Of(continued)) is { } difference)
            throw new RunFault(
                FaultKind.Mismatch,
                $"Continued from the {point.Step} save of input {point.InputCount}: {difference}"
            );
    }
}
