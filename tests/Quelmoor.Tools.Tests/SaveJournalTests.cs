/*
 * Notes several writes in a SaveJournal, adds a torn last line as a kill would leave it, and
 * checks which contents the journal still allows for each file.
 */
namespace Quelmoor.Tools.Tests;

public sealed class SaveJournalTests
{
    [Fact]
    public void After_a_kill_a_file_may_be_as_last_written_or_being_written_but_no_older()
    {
        string path = Path.GetTempFileName();
        try
        {
            var journal = new SaveJournal(path);
            byte[][] states =
            [
                [1],
                [2],
                [3],
            ];
            foreach (var state in states)
                journal.Note("Run.sav", state);
            journal.Note("Options.json", [9]);
            // A note cut short by the kill.
            File.AppendAllText(path, "Run.sav\tABC");

            var allowed = journal.Read();

            // Of the writes 1, 2 and 3, the last may have been cut short, which leaves 2 on disk,
            // but 1 is too old. The strict comparison refuses any extra hash.
            Assert.Equivalent(new[] { SaveJournal.Hash([2]), SaveJournal.Hash([3]) }, allowed["Run.sav"], strict: true);
            Assert.Equivalent(new[] { SaveJournal.Hash([9]) }, allowed["Options.json"], strict: true);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
