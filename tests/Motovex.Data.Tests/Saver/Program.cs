using System.Globalization;
using Motovex.Data.Persistence;
using Motovex.Data.Tests;
using Motovex.Engine.Hosting;

// Saves a numbered record into the folder as fast as it can, one number higher each time, and prints each number once
// its save has returned, until it is killed. It starts from the record it finds there.
var folder = args[0];
var mode = Enum.Parse<FileSystemMode>(args[1]);
var store = new SaveStore(folder, new Preferences(folder));
var count = store.Load<SaveCount>(mode, SaveCount.Name)?.Count ?? 0;
Console.WriteLine("ready");
while (true)
{
    count++;
    if (!store.Save(SaveCount.Numbered(count), mode, SaveCount.Name))
        return 1;
    Console.WriteLine(count.ToString(CultureInfo.InvariantCulture));
}
