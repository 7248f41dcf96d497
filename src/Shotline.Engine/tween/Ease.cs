namespace Shotline.Engine.Tween;

/// <summary>How a tween's progress runs from 0 to 1 over its duration.</summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,

    /// <summary>Starts slow, speeds up (t squared).</summary>
    InQuad,

    /// <summary>Starts fast, slows to the end.</summary>
    OutQuad,

    /// <summary>Slow at both ends, fastest in the middle.</summary>
    InOutQuad,

    /// <summary>Like <see cref="InQuad"/>, more marked (t cubed).</summary>
    InCubic,

    /// <summary>Like <see cref="OutQuad"/>, more marked.</summary>
    OutCubic,

    /// <summary>Like <see cref="InOutQuad"/>, more marked.</summary>
    InOutCubic,

    /// <summary>Starts slow along a quarter sine.</summary>
    InSine,

    /// <summary>Ends slow along a quarter sine.</summary>
    OutSine,

    /// <summary>Slow at both ends along a half sine.</summary>
    InOutSine,

    /// <summary>Backs up a little below 0 before it goes.</summary>
    InBack,

    /// <summary>Overshoots a little past 1 and settles back.</summary>
    OutBack,
}
