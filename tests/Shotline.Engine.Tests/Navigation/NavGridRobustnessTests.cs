/*
 * Covers the limits of NavGrid: queries off the grid, bake settings that must be refused, and the
 * area worked out when the settings give none. The tests go straight from settings to NavGrid.Bake
 * and check either the exception type or the resulting grid.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using static Shotline.Engine.Tests.Navigation.NavFixtures;

namespace Shotline.Engine.Tests.Navigation;

public class NavGridRobustnessTests
{
    [Fact]
    public void FindPath_ReturnsFalseWithAnEmptyPath_WhenStartAndGoalAreFarOffTheGrid()
    {
        var grid = YardWithWall();
        // The list starts with a point in it, so an empty list afterwards proves that FindPath
        // clears old content even when it fails.
        var path = new List<Vector3> { Vector3.One };

        Assert.False(grid.FindPath(new Vector3(500f, 0f, 500f), new Vector3(-500f, 0f, 0f), path));
        Assert.Empty(path);
    }

    /// <summary>
    /// NaN needs its own case because a plain "less than or equal to zero" test is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bake_Throws_ForACellSizeThatIsNotPositive(float cellSize)
    {
        var settings = Yard;
        settings.cellSize = cellSize;

        Assert.Throws<ArgumentOutOfRangeException>(() => NavGrid.Bake([], settings));
    }

    [Fact]
    public void Bake_Throws_ForAnAreaTooLargeToHold()
    {
        var settings = new NavBakeSettings { worldMin = new Vector2(-5000f), worldMax = new Vector2(5000f) };

        Assert.Throws<ArgumentException>(() => NavGrid.Bake([], settings));
    }

    [Fact]
    public void Bake_TakesItsArea_FromTheObstaclesAndMargin_WhenNoneIsGiven()
    {
        var box = Bounds.FromMinMax(new Vector3(10f, 0f, 20f), new Vector3(30f, 2f, 25f));

        var grid = NavGrid.Bake([box], new NavBakeSettings { margin = 5f });

        Assert.Equal(new Vector2(5f, 15f), grid.origin);
        // The box spans x 10..30 and z 20..25. With 5 m added on every side that is 30 x 15 m, and
        // 60 x 30 cells makes 0.5 m per cell.
        Assert.Equal(60, grid.width);
        Assert.Equal(30, grid.depth);
    }
}
