namespace Shotline.Engine.UI;

/// <summary>How a slider looks: the track, the fill from its left end to the value, and the handle on the value.</summary>
/// <param name="track">The full length of the slider.</param>
/// <param name="fill">The part up to the value.</param>
/// <param name="handle">The handle; null for a slider without one (a progress bar).</param>
/// <param name="trackThickness">Height of the track as a share of the slider's height (the handle spans it all).</param>
public sealed record SliderLook(BoxLook track, BoxLook fill, BoxLook? handle, float trackThickness = 0.3f)
{
    /// <summary>Grey track, white fill, a white round handle: the look of an unstyled slider.</summary>
    public static readonly SliderLook Plain = new(new BoxLook(new Core.Color(0.4f, 0.4f, 0.4f)), BoxLook.Plain,
        new BoxLook(Core.Color.white, 0f, Sprite.Circle));
}
