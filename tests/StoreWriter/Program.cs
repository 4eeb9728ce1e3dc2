using System.Globalization;
using TruckGame.Host;

// Fault-injection helper: keeps saving stored progress until it is killed. Every save holds one
// generation: the keys "A", "B", "C" and "Generation" all equal the same number, and the number
// only grows, so a reader can tell a whole state from a mix.
var folder = args[0];
using var log = new Log(toConsole: false);
var store = FileProgressStore.Open(folder, log);
var generation = store.GetInt("Generation");
Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();
while (true)
{
    generation++;
    store.SetInt("Generation", generation);
    store.SetInt("A", generation);
    store.SetInt("B", generation);
    store.SetInt("C", generation);
    store.Save();
}
