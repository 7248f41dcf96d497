namespace Shotline.Engine.Animation;

/// <summary>
/// The primitive a body part is drawn with, at unit size before its object's scale: a cube of side 1, a sphere
/// of diameter 1, a capsule 2 high and 1 across.
/// </summary>
public enum PrimitiveShape { Box, Sphere, Capsule }
