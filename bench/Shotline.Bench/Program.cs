/*
 * Finds the bench sections by reflection, runs the chosen ones in name order against one shared
 * report, and exits with 2 when no argument names a section.
 */
using Shotline.Bench;
using Shotline.Engine.Core;

// Usage: dotnet run -c Release --project bench/Shotline.Bench [-- section ...]
// With no arguments every section runs.
Log.Handler = DiscardingLogHandler.Instance;
// Creating by type needs a public parameterless constructor, so a section without one throws here.
var sections = typeof(IBenchSection).Assembly.GetTypes()
    .Where(t => typeof(IBenchSection).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
    .Select(t => (IBenchSection)Activator.CreateInstance(t)!)
    .OrderBy(s => s.Name)
    .ToList();
var wanted = args.Length == 0 ? sections : sections.Where(s => args.Contains(s.Name)).ToList();
if (wanted.Count == 0)
{
    Console.Error.WriteLine($"unknown section; choose from: {string.Join(", ", sections.Select(s => s.Name))}");
    return 2;
}
var report = new BenchReport();
foreach (var section in wanted)
{
    Console.WriteLine($"[{section.Name}]");
    section.Run(report);
}
return 0;
