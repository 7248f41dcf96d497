using System.Globalization;

namespace Shotline.Trials.Fuzz;

/// <summary>One thing that went wrong in an episode: an exception that left the frame loop, or an error line the game logged.</summary>
public sealed record FuzzFault(int Seed, string Scene, int Episode, int Frame, string Kind, string Message, string? Detail)
{
    /// <summary>The command that runs this episode again and keeps it as a recording (for <c>fuzz-replay</c> or the game's <c>--replay</c>).</summary>
    public string Replay => string.Create(CultureInfo.InvariantCulture,
        $"bash .ci/fuzz.sh --seed {Seed} --scene {Scene} --episode {Episode} --record fuzz-{Scene}-{Episode}.rec");

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Kind} in scene {Scene}, seed {Seed}, episode {Episode}, frame {Frame}: {Message}{(Detail == null ? "" : Environment.NewLine + Detail)}{(Seed == -1 ? "" : Environment.NewLine + "  again: " + Replay)}");
}
