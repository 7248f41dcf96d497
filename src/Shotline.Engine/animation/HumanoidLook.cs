using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>Colours and carriage of a primitive humanoid. The defaults are a plain figure in blue; the game keeps its own looks.</summary>
public sealed class HumanoidLook
{
    /// <summary>How the body carries itself (chooses the pose family).</summary>
    public HumanoidStyle style { get; init; } = HumanoidStyle.Civilian;
    /// <summary>Head and forearms.</summary>
    public Color skin { get; init; } = new(0.87f, 0.7f, 0.55f, 1f);
    /// <summary>The body.</summary>
    public Color torso { get; init; } = new(0.35f, 0.45f, 0.6f, 1f);
    /// <summary>Upper arms (sleeves).</summary>
    public Color arms { get; init; } = new(0.35f, 0.45f, 0.6f, 1f);
    /// <summary>Both legs.</summary>
    public Color legs { get; init; } = new(0.25f, 0.25f, 0.3f, 1f);

    /// <summary>Vest over the torso; none when null.</summary>
    public Color? vest { get; init; }

    /// <summary>Helmet on the head; none when null.</summary>
    public Color? helmet { get; init; }

    /// <summary>Whether a rifle is held in both hands.</summary>
    public bool rifle { get; init; }
}
