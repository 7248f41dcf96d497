using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Trials.Common;

namespace Shotline.Trials.Crash;

/// <summary>
/// <c>crash-child DIR SEED</c>: the game as a real process on the save in DIR, from the first scene through the
/// menus into levels and back, without end, until it is killed. It reports each write that returned on
/// standard output (see <see cref="ChildLine"/>), so what it printed survives the kill.
/// </summary>
internal static class CrashChild
{
    public static int Run(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            throw new ArgumentException("crash-child takes a folder and a seed");
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        var gate = new object();
        void Emit(params string[] fields)
        {
            lock (gate) output.WriteLine(ChildLine.Of(fields));
        }
        Log.Handler = new LineLog(Emit);
        using var store = Prefs.Open(args[0]);
        Emit(ChildLine.Start);
        var known = StoreSnapshot.Take(store);
        var counter = store.GetInt(ChildLine.CounterKey);
        using var host = HeadlessHost.Start(GameScenes.StartScene, store, services: new EngineServices { RandomSeed = seed, LogHandler = Log.Handler });
        var rounds = new AutoplayRounds(host);
        var scene = "";
        // The first frame is the scene's build inside Start, above.
        while (true)
        {
            Report(store, known, Emit);
            Emit(ChildLine.End);
            var now = SceneManager.GetActiveScene().name;
            if (now != scene) Emit(ChildLine.Scene, scene = now);
            store.SetInt(ChildLine.CounterKey, ++counter);
            Emit(ChildLine.Write, ChildLine.CounterKey, "i" + counter.ToString(CultureInfo.InvariantCulture));
            Emit(ChildLine.Frame);
            rounds.Step();
        }
    }

    // Every game key whose value changed since the last report; every write of the frame has returned by now.
    private static void Report(Prefs store, Dictionary<string, string> known, Action<string[]> emit)
    {
        foreach (var (key, token) in StoreSnapshot.Take(store))
        {
            if (key == ChildLine.CounterKey) continue;
            if (known.TryGetValue(key, out var before) && before == token) continue;
            known[key] = token;
            emit([ChildLine.Write, key, token]);
        }
    }

    private sealed class LineLog(Action<string[]> emit) : ILogHandler
    {
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level < LogLevel.Warning) return;
            emit([ChildLine.Log, level.ToString(), exception == null ? message : $"{message}: {exception.GetType().Name}: {exception.Message}"]);
        }
    }
}
