using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Keeps two numbers in the store: how often the sandbox was opened, and the seconds spent in it.</summary>
public sealed class SandboxCounter : Behaviour
{
    public const string VisitsKey = "SandboxVisits";
    public const string SecondsKey = "SandboxSeconds";

    public int visits { get; private set; }

    protected override void Start()
    {
        visits = Prefs.Current.GetInt(VisitsKey) + 1;
        Prefs.Current.SetInt(VisitsKey, visits);
        InvokeRepeating(nameof(Tick), 1f, 1f);
    }

    private void Tick() => Prefs.Current.SetInt(SecondsKey, Prefs.Current.GetInt(SecondsKey) + 1);
}
