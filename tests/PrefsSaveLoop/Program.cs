using Engine;
using PrefsSaveLoop;

// "loop <folder>": continue the counter stored in the folder, save after every step, print "ready" after the first save.
// "folder": print the current user's preference folder.
if (args is ["folder"])
{
    Console.WriteLine(PreferenceDataFolder.ForCurrentUser());
    return 0;
}
if (args is not ["loop", var folder])
{
    Console.Error.WriteLine("usage: PrefsSaveLoop loop <folder> | PrefsSaveLoop folder");
    return 2;
}

var store = new FilePreferenceStore(folder, new ConsoleLog());
var first = store.GetInt(SaveLoopContent.CounterKey) + 1;
for (var n = first; ; n++)
{
    SaveLoopContent.Write(store, n);
    store.Save();
    if (n == first)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}
