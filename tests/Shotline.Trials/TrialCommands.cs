/*
 * Picks a trial by the first argument and hands it the rest, which the command parses itself. A
 * command's return value becomes the exit code, while a bad command line gives 2, apart from the 1
 * that fuzz and crash return for faults.
 */
using Shotline.Trials.Crash;
using Shotline.Trials.Fuzz;
using Shotline.Trials.Soak;

namespace Shotline.Trials;

/// <summary>The trial commands: the input fuzz, the memory soak and the crash trials.</summary>
internal static class TrialCommands
{
    /// <summary>
    /// Leaves out crash-child, which CrashLane starts as the process it kills.
    /// </summary>
    private const string Usage = """
        usage: Shotline.Trials fuzz [--frames N] [--seed S] [--scene NAME] [--episode E [--record FILE]]
               Shotline.Trials fuzz-replay FILE
               Shotline.Trials soak [--levels N] [--seed S]
               Shotline.Trials crash [--trials N] [--seed S] [--lanes L] [--longest SECONDS]
        """;

    public static int Run(string[] args)
    {
        try
        {
            // With no arguments the switch sees null and takes the last arm, so args[1..] never
            // runs on an empty array.
            return args.FirstOrDefault() switch
            {
                "fuzz" => FuzzCommand.Run(args[1..]),
                "fuzz-replay" => FuzzCommand.Replay(args[1..]),
                "soak" => SoakCommand.Run(args[1..]),
                "crash" => CrashCommand.Run(args[1..]),
                "crash-child" => CrashChild.Run(args[1..]),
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
