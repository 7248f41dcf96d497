namespace Shotline.Game.Autoplay;

/// <summary>
/// What an autoplay run does once a level is won: which button of the complete panel it presses, and how many
/// levels it plays before the run ends.
/// </summary>
public sealed record AutoplayOptions
{
    /// <summary>The level button names the player may press on the complete panel, the first being the default.</summary>
    public static IReadOnlyList<string> Buttons { get; } = ["next", "homenext", "homeClearPanel"];

    /// <summary>The complete panel's button by the name it passes to the level's button dispatcher.</summary>
    public string Button { get; init; } = "next";

    /// <summary>Levels to play, at least one; more than one only with the next button, which leads to the following level.</summary>
    public int Levels { get; init; } = 1;

    /// <summary>Real seconds the player looks at the complete panel before pressing its button.</summary>
    public float PanelReadSeconds { get; init; } = 0.5f;

    /// <summary>Throws when the button is not one of <see cref="Buttons"/>, fewer than one level is asked for, or more than one with a home button.</summary>
    public void Validate()
    {
        if (!Buttons.Contains(Button, StringComparer.Ordinal))
            throw new ArgumentException($"The autoplay button '{Button}' is none of {string.Join(", ", Buttons)}.");
        if (Levels < 1) throw new ArgumentException($"The autoplay plays at least one level, not {Levels}.");
        // The home buttons lead to the menu, through which the player does not find its way to another level.
        if (Levels > 1 && Button != "next") throw new ArgumentException($"The autoplay plays more than one level only through next, not {Button}.");
    }

    /// <summary>Object name of the complete panel's button that passes <paramref name="button"/>.</summary>
    public static string ButtonObject(string button) => button switch
    {
        "next" => "NextButton",
        "homenext" => "HomeNextButton",
        "homeClearPanel" => "HomeClearButton",
        _ => throw new ArgumentException($"No complete-panel button passes '{button}'.", nameof(button)),
    };
}
