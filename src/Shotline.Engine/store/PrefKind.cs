namespace Shotline.Engine.Store;

/// <summary>The kind of a stored value, as written in the <c>kind</c> column of the database.</summary>
internal enum PrefKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
