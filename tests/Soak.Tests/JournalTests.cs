/*
 * Checks that a journal line gives back the record kind and state written into it, and that a line
 * cut short is refused.
 */
using TruckGame.Soak.Kill;

namespace TruckGame.Soak.Tests;

public sealed class JournalTests
{
    [Fact]
    public void Parse_ReadsWholeLinesBack_AndRefusesOnesAKillCutShort()
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal) { ["Coins"] = -5, ["Truck0"] = 3, ["FirstRun"] = 3 };
        var line = JournalStore.Line(JournalStore.SaveRecord, state);

        var read = JournalStore.Parse(line);
        Assert.NotNull(read);
        Assert.Equal(JournalStore.SaveRecord, read.Value.Kind);
        Assert.Equal(state, read.Value.State);
        // Tries each shorter prefix, from the empty string to the line lacking only its last
        // character.
        for (var cut = 0; cut < line.Length; cut++)
        {
            Assert.Null(JournalStore.Parse(line[..cut]));
        }
    }
}
