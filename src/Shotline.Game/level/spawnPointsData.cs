namespace Shotline.Game.Level;

/// <summary>One candidate enemy spawn point: its distance from the player when the list was built, and its world position.</summary>
public sealed class spawnPointsData(float distance, float x, float y, float z)
{
    public float distance = distance;
    public float x = x, y = y, z = z;
}
