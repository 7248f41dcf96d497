using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>
/// How a <see cref="NavGrid"/> is baked: the area it covers, its cell size and the agent it is made for.
/// Lengths are metres; heights are world Y.
/// </summary>
public sealed class NavBakeSettings
{
    /// <summary>Lower X,Z corner of the area. When it equals <see cref="worldMax"/>, the area is the obstacles' extent plus <see cref="margin"/>.</summary>
    public Vector2 worldMin { get; set; }

    /// <summary>Upper X,Z corner of the area.</summary>
    public Vector2 worldMax { get; set; }

    /// <summary>Padding around the obstacles when the area is taken from them, in metres.</summary>
    public float margin { get; set; } = 5f;

    /// <summary>Side of one square cell in metres.</summary>
    public float cellSize { get; set; } = 0.5f;

    /// <summary>Obstacles are grown by this much so an agent's centre keeps this far from them (metres).
    /// Keep it at least half a cell so thin walls always block.</summary>
    public float agentRadius { get; set; } = 0.5f;

    /// <summary>Obstacles whose bottom is this far or more above the floor leave room to walk under them (metres).</summary>
    public float agentHeight { get; set; } = 1.8f;

    /// <summary>Tops up to this far above the floor can be stepped onto and count as floor (metres).</summary>
    public float maxStepHeight { get; set; } = 0.4f;

    /// <summary>World Y of the ground.</summary>
    public float floorHeight { get; set; }

    /// <summary>The same settings with a fixed area.</summary>
    public NavBakeSettings WithArea(Vector2 min, Vector2 max) => new()
    {
        worldMin = min, worldMax = max, margin = margin, cellSize = cellSize, agentRadius = agentRadius,
        agentHeight = agentHeight, maxStepHeight = maxStepHeight, floorHeight = floorHeight,
    };

    internal bool HasArea => worldMax.X > worldMin.X && worldMax.Y > worldMin.Y;

    internal void Validate()
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be more than 0 metres.");
        if (agentRadius < 0f) throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "The agent radius cannot be negative.");
        if (maxStepHeight < 0f) throw new ArgumentOutOfRangeException(nameof(maxStepHeight), maxStepHeight, "The step height cannot be negative.");
    }
}
