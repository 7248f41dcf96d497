using Shotline.Trials.Fuzz;

namespace Shotline.Trials;

/// <summary>The trial commands: the input fuzz, the memory soak and the crash trials.</summary>
internal static class TrialCommands
{
    private const string Usage = """
        usage: Shotline.Trials fuzz [--frames N] [--seed S] [--scene NAME] [--episode E]
        """;

    public static int Run(string[] args)
    {
        try
        {
            return args.FirstOrDefault() switch
            {
                "fuzz" => FuzzCommand.Run(args[1..]),
                _ => Refuse("no trial named " + (args.FirstOrDefault() ?? "(none)")),
            };
        }
        catch (ArgumentException e)
        {
            return Refuse(e.Message);
        }
    }

    private static int Refuse(string why)
    {
        Console.Error.WriteLine($"trials: {why}");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
