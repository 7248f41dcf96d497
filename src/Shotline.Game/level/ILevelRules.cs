namespace Shotline.Game.Level;

/// <summary>
/// What a level scene does differently from the main set's level: where its level number is kept, how the won
/// level pays, and where its end buttons lead. The level controller asks these when its <see cref="GameManager.rules"/> is set.
/// </summary>
public interface ILevelRules
{
    /// <summary>The stored level number, brought into a table of <paramref name="tableLength"/> entries.</summary>
    int Level(int tableLength);

    /// <summary>Pays the won level and returns the coins paid.</summary>
    int PayWin();

    /// <summary>Pays the won level's coins once more (the doubled reward) and returns the coins paid again.</summary>
    int PayAgain();

    /// <summary>Runs the level button <paramref name="name"/>, or returns false to leave it to the controller.</summary>
    bool Button(string name, GameManager level);
}
