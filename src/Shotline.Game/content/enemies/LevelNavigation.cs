using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// Bakes the level's walking grid once the level has switched its map on, before the first wave, so no
/// enemy waits on a bake mid-fight. The grid covers the playable area of every map.
/// </summary>
public sealed class LevelNavigation : Behaviour
{
    /// <summary>Half the side of the square the grid covers, centred on the world origin, metres.</summary>
    public const float HalfExtent = 75f;

    public NavGrid? grid;

    protected override void Start() =>
        grid = NavGrid.Bake(gameObject.scene, new NavBakeSettings
        {
            worldMin = new Vector2(-HalfExtent),
            worldMax = new Vector2(HalfExtent),
        });
}
