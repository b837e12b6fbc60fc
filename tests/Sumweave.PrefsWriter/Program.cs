using Sumweave.Engine.Storage;
using Sumweave.PrefsWriter;

// The writer the soak test kills: it saves the preference file at args[0] over and over, every save
// one consistent set (each cell holds the save's number), and prints "saved N" once save N is on disk.
// It starts by printing "ready N", N the number of the save it found; problems go to standard error.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Sumweave.PrefsWriter PREFS_FILE");
    return 2;
}

using var store = new FilePreferenceStore(args[0], warning => Console.Error.WriteLine(warning));
var save = store.GetInt(SoakValues.SaveKey);
Console.WriteLine($"ready {save}");
while (true)
{
    save++;
    SoakValues.Write(store, save);
    store.Flush();
    Console.WriteLine($"saved {save}");
}
