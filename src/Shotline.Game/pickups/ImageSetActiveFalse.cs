using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>Hides the object carrying its image, for scene bindings such as the end of an animation.</summary>
public sealed class ImageSetActiveFalse : Behaviour
{
    public void ImageFalse() => gameObject.SetActive(false);
}
