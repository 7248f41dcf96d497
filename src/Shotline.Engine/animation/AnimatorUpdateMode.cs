namespace Shotline.Engine.Animation;

/// <summary>Which clock advances an <see cref="Animator"/> or a <see cref="ClipPlayer"/>.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: slowed by the time scale and frozen at 0.</summary>
    Normal,

    /// <summary>Real frame time, whatever the time scale (menus, pause screens).</summary>
    UnscaledTime,
}
