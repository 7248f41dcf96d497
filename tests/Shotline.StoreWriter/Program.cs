using System.Globalization;
using Shotline.Engine.Store;

// Usage: Shotline.StoreWriter DIRECTORY COUNT
// Writes "Write<i>" = i and "LastWrite" = i for i = 0 .. COUNT-1 into DIRECTORY/prefs.db and prints i on its
// own line once both writes have returned. The durability test kills this process part-way through and
// checks that every printed write is in the file.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: Shotline.StoreWriter DIRECTORY COUNT");
    return 2;
}
using var prefs = Prefs.Open(args[0]);
var output = Console.Out;
for (var i = 0; i < count; i++)
{
    prefs.SetInt("Write" + i.ToString(CultureInfo.InvariantCulture), i);
    prefs.SetInt("LastWrite", i);
    output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
    output.Flush();
}
return 0;
