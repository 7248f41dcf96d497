using Shotline.Engine.Core;
using Shotline.Game.Ads.Local;

namespace Shotline.Game.AltMenu;

/// <summary>
/// Esc in the classic menu: steps back from the top-most shown panel (the step added last is asked first), and
/// does nothing while one of the <see cref="blockers"/> (a loading screen) is shown.
/// </summary>
public sealed class MenuBackKey : Behaviour
{
    public List<GameObject> blockers = [];

    private readonly List<(GameObject panel, Action back)> steps = [];

    /// <summary>While <paramref name="panel"/> is shown, Esc runs <paramref name="back"/>.</summary>
    public void Add(GameObject panel, Action back) => steps.Add((panel, back));

    protected override void Update()
    {
        if (AdvertOverlay.BackPressed) Back();
    }

    /// <summary>Steps back once, as Esc does.</summary>
    public void Back()
    {
        foreach (var blocker in blockers)
            if (blocker != null && blocker.activeInHierarchy) return;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (!steps[i].panel.activeInHierarchy) continue;
            steps[i].back();
            return;
        }
    }
}
