using System.Globalization;
using TruckGame.Host;

// Fault-injection helper: keeps saving stored progress until it is killed. Every save holds one
// generation: the keys "A", "B", "C" and "Generation" all equal the same number, and the number
// only grows, so a reader can tell a whole state from a mix.
//
// It speaks on its standard streams so that the test never has to guess how fast it runs:
// "loaded N" once the store is open (N is the generation it found), then it waits for a line on
// standard input before it writes anything, then "saved N" after every save that has returned.
var folder = args[0];
using var log = new Log(toConsole: false);
var store = FileProgressStore.Open(folder, log);
var generation = store.GetInt("Generation");
var output = Console.Out;
output.WriteLine("loaded " + generation.ToString(CultureInfo.InvariantCulture));
output.Flush();
if (Console.In.ReadLine() == null)
{
    return;
}
while (true)
{
    generation++;
    store.SetInt("Generation", generation);
    store.SetInt("A", generation);
    store.SetInt("B", generation);
    store.SetInt("C", generation);
    store.Save();
    output.WriteLine("saved " + generation.ToString(CultureInfo.InvariantCulture));
    output.Flush();
}
