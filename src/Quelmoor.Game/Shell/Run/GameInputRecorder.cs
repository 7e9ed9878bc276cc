/*
 * Holds one record of a run's start and inputs, and either appends to it or feeds it back. While
 * recording, InitRecord installs a fresh record, Record extends it, and GetRecordFile and
 * SaveRecord export it. A successful Replay swaps in a record read from disk and changes the
 * state, which nothing here changes back. From then on Update offers the recorded inputs in order
 * to the input manager, under the same check as any other input.
 */
namespace Quelmoor.Game;

/// <summary>Records the inputs of a run, or plays a recording back in place of the player.</summary>
public sealed class GameInputRecorder(GameInputManager inputManager)
{
    public enum InputRecorderState
    {
        Record,
        Replay,
    }

    const float ReplayDelay = 0.5f;
    const Key StepKey = Key.F5;

    InputRecord m_CurrentRecord = new();
    bool m_StepReplay;
    /// <summary>
    /// Seconds counted only on frames when the next input could be taken, so the delay starts once
    /// the scene is ready for it.
    /// </summary>
    float m_ReplayElapsed;
    /// <summary>
    /// Keeps a press of the step key until an input has been sent, so a press made while the scene
    /// is busy still counts.
    /// </summary>
    bool m_NextStepValidated;

    public InputRecorderState CurrentState { get; private set; }
    public GameStartDefinition GameStart => m_CurrentRecord.GameStart;
    public GameSave GameSave => m_CurrentRecord.GameSave;

    bool IsRecording => CurrentState == InputRecorderState.Record;

    /// <summary>The recording of the run being played: none outside a run, or in a replay.</summary>
    public static string? GetCurrentRecordFile() =>
        GameManager.Exists ? GameManager.Instance.InputRecorder.GetRecordFile() : null;

    public void InitRecord(GameStartDefinition start) => Begin(new() { GameStart = start });

    public void InitRecord(GameSave save) => Begin(new() { GameSave = save });

    public void Record(InputData input)
    {
        if (IsRecording)
            m_CurrentRecord.Inputs.Add(input);
    }

    /// <summary>The text of the recording so far; nothing during a replay.</summary>
    public string? GetRecordFile()
    {
        try
        {
            return IsRecording ? SaveHelpers.ToCompressedJson(m_CurrentRecord) : null;
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, "Failed to get input record file");
            return null;
        }
    }

    public void SaveRecord()
    {
        if (IsRecording && VrellBuild.Development && m_CurrentRecord.IsValid())
            RecordFolder.Write(m_CurrentRecord);
    }

    /// <param name="stepReplay">Each input waits for a press of F5.</param>
    public bool Replay(string path, bool stepReplay)
    {
        try
        {
            // The state changes only after all the checks below, so a failed replay leaves it
            // alone, and a recorder that is still recording has this record replaced by the next
            // InitRecord.
            m_CurrentRecord = SaveHelpers.FromCompressedJson<InputRecord>(File.ReadAllText(path));
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, "Failed to use replay asset");
            return false;
        }
        if (!m_CurrentRecord.IsValid())
        {
            ZorvelError.Log("Failed to use replay asset: Invalid.");
            return false;
        }
        // FindIndex gives -1 when no input is unknown, so the pattern matches only a real index.
        if (m_CurrentRecord.Inputs.FindIndex(input => !input.HasKnownKinds()) is >= 0 and int unknown)
        {
            ZorvelError.Log(
                $"Failed to use replay asset: input {unknown} is of a kind that this version does not know."
            );
            return false;
        }
        (CurrentState, m_StepReplay) = (InputRecorderState.Replay, stepReplay);
        return true;
    }

    internal void Update()
    {
        if (IsRecording)
            return;
        m_NextStepValidated |= m_StepReplay && Stage.Current.Input.WasPressed(StepKey);
        if (m_CurrentRecord.Inputs is not [var next, ..] || !inputManager.CanProcessInput(next))
            return;

        m_ReplayElapsed += Time.Delta;
        // The delay must be exceeded, not just reached: with frames of 0.25 seconds the input goes
        // out on the third, at 0.75.
        if (m_ReplayElapsed <= ReplayDelay || (m_StepReplay && !m_NextStepValidated))
            return;
        inputManager.SetInput(next);
        m_CurrentRecord.Inputs.RemoveAt(0);
        (m_ReplayElapsed, m_NextStepValidated) = (0, false);
    }

    void Begin(InputRecord record)
    {
        record.Version = ApplicationManager.Version;
        // During a replay the loaded record has to stay, so the new one is dropped.
        if (IsRecording)
            m_CurrentRecord = record;
    }
}
